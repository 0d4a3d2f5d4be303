using System.Numerics;
using Raylib_cs;
using Sugarfall.Engine.Core;
using Sugarfall.Engine.UI;
using EngineColor = Sugarfall.Engine.Rendering.Color;

namespace Sugarfall.Desktop.Drawing;

/// <summary>
/// Draws interface texts: a TrueType font baked once as a signed-distance atlas and drawn through a
/// small shader, so glyphs stay crisp at every size, rotation and scale; falls back to the built-in
/// bitmap font. Lays out alignment, wrapping inside the rect and an outline without allocating.
/// </summary>
internal sealed unsafe class TextDrawer : IDisposable
{
    private const int BaseSize = 48;
    // The distance field of the atlas: 0.5 on the outline, falling by this much per pixel of the
    // base size outward (the font loader's fixed scale), so about two pixels of reach.
    private const float FieldPerPixel = 64f / 255f;
    private const float LowestThreshold = 0.06f;

    private const string FragmentShader = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform float threshold;
        out vec4 finalColor;
        void main()
        {
            float d = texture(texture0, fragTexCoord).a;
            float w = max(fwidth(d) * 0.7, 0.004);
            float a = smoothstep(threshold - w, threshold + w, d);
            finalColor = vec4(fragColor.rgb * colDiffuse.rgb, fragColor.a * colDiffuse.a * a);
        }
        """;

    private readonly GameContext ctx;
    private readonly Font font;
    private readonly bool sdf;
    private readonly bool ownsFont;
    private readonly Shader shader;
    private readonly int thresholdLoc;
    private readonly int[] glyphOf = new int[0x10000];
    private readonly int fallbackGlyph;
    private (int Start, int End)[] lines = new (int, int)[16];
    private int lineCount;

    /// <summary>
    /// Finds the font and computes its distance-field glyphs on the thread pool (plain CPU work), so
    /// it overlaps with opening the window; <see cref="TextDrawer(GameContext, Task{PreparedFont})"/> makes the atlas.
    /// </summary>
    public static Task<PreparedFont> Prepare() => Task.Run(() =>
    {
        var path = FontLocator.Find();
        if (path == null) return new PreparedFont(null, 0);
        byte[] data;
        try { data = File.ReadAllBytes(path); }
        catch (Exception) { return new PreparedFont(path, 0); }
        var codepoints = Codepoints();
        fixed (byte* d = data)
        fixed (int* cps = codepoints)
        {
            // The loader warns about every glyph taller than the base size; they are fine with the field's
            // padding. The log level is shared, so the window's own messages below Error wait meanwhile.
            Raylib.SetTraceLogLevel(TraceLogLevel.Error);
            var glyphs = Raylib.LoadFontData(d, data.Length, BaseSize, cps, codepoints.Length, FontType.Sdf);
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            return new PreparedFont(path, (nint)glyphs);
        }
    });

    /// <summary>A font file and its glyphs with their distance fields (0 when they could not be made).</summary>
    public readonly record struct PreparedFont(string? Path, nint Glyphs);

    public TextDrawer(GameContext ctx, Task<PreparedFont> prepared)
    {
        this.ctx = ctx;
        Array.Fill(glyphOf, -1);
        var (path, glyphs) = prepared.Result;
        if (path != null && TryBuildSdf((GlyphInfo*)glyphs, out font))
        {
            shader = Raylib.LoadShaderFromMemory(null, FragmentShader);
            sdf = Raylib.IsShaderValid(shader);
            thresholdLoc = sdf ? Raylib.GetShaderLocation(shader, "threshold") : -1;
            ownsFont = true;
            if (!sdf) ctx.Log.Write("text shader did not compile, drawing the font without it===>" + path);
        }
        else
        {
            ctx.Log.Write("no TrueType font found, using the built-in font===>" + (path ?? "none"));
            font = Raylib.GetFontDefault();
        }
        for (var i = 0; i < font.GlyphCount; i++)
        {
            var cp = font.Glyphs[i].Value;
            if ((uint)cp < glyphOf.Length) glyphOf[cp] = i;
        }
        fallbackGlyph = glyphOf['?'] >= 0 ? glyphOf['?'] : 0;
        FontName = path != null && ownsFont ? Path.GetFileName(path) : "built-in";
    }

    /// <summary>The font in use, for the start-up log.</summary>
    public string FontName { get; }

    private static bool TryBuildSdf(GlyphInfo* glyphs, out Font result)
    {
        result = default;
        if (glyphs == null) return false;
        var count = Codepoints().Length;
        Rectangle* recs = null;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, count, BaseSize, 0, 1);
        var f = new Font
        {
            BaseSize = BaseSize,
            GlyphCount = count,
            GlyphPadding = 0,
            Glyphs = glyphs,
            Recs = recs,
            Texture = Raylib.LoadTextureFromImage(atlas),
        };
        Raylib.UnloadImage(atlas);
        Raylib.SetTextureFilter(f.Texture, TextureFilter.Bilinear);
        if (!Raylib.IsFontValid(f)) return false;
        result = f;
        return true;
    }

    /// <summary>Printable ASCII, Latin-1 and the few symbols the interface uses.</summary>
    private static int[] Codepoints()
    {
        var list = new List<int>();
        for (var c = 32; c < 127; c++) list.Add(c);
        for (var c = 160; c < 256; c++) list.Add(c);
        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2190, 0x2192, 0x2605, 0x2665, 0x00D7, 0x221E]);
        return list.Distinct().ToArray();
    }

    private int Glyph(char ch) => glyphOf[ch] >= 0 ? glyphOf[ch] : fallbackGlyph;

    private float Advance(int glyph)
    {
        var g = font.Glyphs[glyph];
        // The built-in font has no advances: its glyphs sit one pixel apart.
        return g.AdvanceX != 0 ? g.AdvanceX : font.Recs[glyph].Width + 1;
    }

    /// <summary>Draws a text through <paramref name="toView"/> (canvas units → view pixels).</summary>
    public void Draw(Text text, in Matrix3x2 toView, EngineColor color)
    {
        var rt = text.RectTransform;
        if (rt == null) return;
        var s = text.Value;
        var rect = rt.LocalRect;
        var scale = text.FontSize / font.BaseSize;
        var lineHeight = text.FontSize;
        Layout(s, scale, text.Wrap ? rect.Width : 0);

        // How strongly the view magnifies canvas units decides how thin an outline can get.
        var pixelScale = MathF.Sqrt(MathF.Abs(toView.M11 * toView.M22 - toView.M12 * toView.M21));
        var fill = Rl.ToRaylib(color);
        var outline = text.Outline;
        var hasOutline = outline.A > 0 && text.OutlineWidth > 0 && color.A > 0;
        var fillThreshold = text.Bold ? 0.44f : 0.5f;

        if (sdf) Raylib.BeginShaderMode(shader);
        if (hasOutline)
        {
            var oc = Rl.ToRaylib(outline.WithAlpha(outline.A * color.A));
            // The field reaches about two base pixels out; a wider outline adds offset copies.
            var widthBase = text.OutlineWidth / scale;
            var threshold = MathF.Max(LowestThreshold, fillThreshold - widthBase * FieldPerPixel);
            var reached = (fillThreshold - threshold) / FieldPerPixel * scale;
            var extra = text.OutlineWidth - reached;
            SetThreshold(sdf ? threshold : 0.5f);
            if (!sdf || extra > 0.25f / MathF.Max(pixelScale, 1e-3f))
            {
                var r = sdf ? extra : text.OutlineWidth;
                for (var k = 0; k < 8; k++)
                {
                    var a = k * MathF.PI / 4;
                    Emit(s, rect, text.Alignment, scale, lineHeight, new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r), toView, oc);
                }
            }
            else Emit(s, rect, text.Alignment, scale, lineHeight, Vector2.Zero, toView, oc);
        }
        SetThreshold(fillThreshold);
        Emit(s, rect, text.Alignment, scale, lineHeight, Vector2.Zero, toView, fill);
        if (sdf) Raylib.EndShaderMode();
    }

    private void SetThreshold(float value)
    {
        if (!sdf) return;
        // Uniforms are not part of the batch: draw what is queued before changing one.
        Rlgl.DrawRenderBatchActive();
        Raylib.SetShaderValue(shader, thresholdLoc, value, ShaderUniformDataType.Float);
    }

    /// <summary>Breaks the text into lines: at newlines, and at spaces (or anywhere, for a long word) past the width.</summary>
    private void Layout(string s, float scale, float maxWidth)
    {
        lineCount = 0;
        var lineStart = 0;
        var lineWidth = 0f;
        var lastSpace = -1;
        for (var i = 0; i < s.Length; i++)
        {
            var ch = s[i];
            if (ch == '\n')
            {
                AddLine(lineStart, i);
                lineStart = i + 1;
                lineWidth = 0;
                lastSpace = -1;
                continue;
            }
            var adv = Advance(Glyph(ch)) * scale;
            if (maxWidth > 0 && ch != ' ' && lineWidth + adv > maxWidth && i > lineStart)
            {
                if (lastSpace >= lineStart)
                {
                    AddLine(lineStart, lastSpace);
                    lineStart = lastSpace + 1;
                    lineWidth = Measure(s, lineStart, i, scale);
                }
                else
                {
                    AddLine(lineStart, i);
                    lineStart = i;
                    lineWidth = 0;
                }
                lastSpace = -1;
            }
            if (ch == ' ') lastSpace = i;
            lineWidth += adv;
        }
        AddLine(lineStart, s.Length);
    }

    private void AddLine(int start, int end)
    {
        if (lineCount == lines.Length) Array.Resize(ref lines, lines.Length * 2);
        lines[lineCount++] = (start, end);
    }

    private float Measure(string s, int start, int end, float scale)
    {
        while (end > start && s[end - 1] == ' ') end--;
        var w = 0f;
        for (var i = start; i < end; i++) w += Advance(Glyph(s[i])) * scale;
        return w;
    }

    private void Emit(string s, Sugarfall.Engine.Core.Rect rect, TextAlign align, float scale, float lineHeight,
        Vector2 offset, in Matrix3x2 toView, Color c)
    {
        var blockHeight = lineCount * lineHeight;
        var row = (int)align / 3;   // 0 upper, 1 middle, 2 lower
        var column = (int)align % 3; // 0 left, 1 centre, 2 right
        var top = row switch
        {
            0 => rect.YMax,
            1 => rect.Y + rect.Height / 2 + blockHeight / 2,
            _ => rect.Y + blockHeight,
        };
        var tex = font.Texture.Id;
        float texW = font.Texture.Width, texH = font.Texture.Height;
        for (var l = 0; l < lineCount; l++)
        {
            var (start, end) = lines[l];
            var width = Measure(s, start, end, scale);
            var x = column switch
            {
                0 => rect.X,
                1 => rect.X + (rect.Width - width) / 2,
                _ => rect.XMax - width,
            } + offset.X;
            var lineTop = top - l * lineHeight + offset.Y;
            for (var i = start; i < end; i++)
            {
                var gi = Glyph(s[i]);
                var g = font.Glyphs[gi];
                var r = font.Recs[gi];
                if (s[i] != ' ' && r.Width > 0 && r.Height > 0)
                {
                    var gx = x + g.OffsetX * scale;
                    var gy = lineTop - g.OffsetY * scale;
                    Rl.Quad(tex, toView, gx, gy - r.Height * scale, gx + r.Width * scale, gy,
                        r.X / texW, r.Y / texH, (r.X + r.Width) / texW, (r.Y + r.Height) / texH, c);
                }
                x += Advance(gi) * scale;
            }
        }
    }

    public void Dispose()
    {
        if (!ownsFont) return;
        if (sdf) Raylib.UnloadShader(shader);
        Raylib.UnloadTexture(font.Texture);
        Raylib.UnloadFontData(font.Glyphs, font.GlyphCount);
        Raylib.MemFree(font.Recs);
    }
}
