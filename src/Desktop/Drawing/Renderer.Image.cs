using System.Numerics;
using Sugarfall.Engine.Rendering;
using Sugarfall.Engine.UI;
using RlColor = Raylib_cs.Color;

namespace Sugarfall.Desktop.Drawing;

internal sealed partial class Renderer
{
    // Canvas units per sprite pixel at the usual 100 pixels per unit.
    private const float ReferencePixelsPerUnit = 100f;

    private void DrawImage(Image img, in DrawItem it)
    {
        var rt = img.RectTransform;
        if (rt == null) return;
        var rect = rt.LocalRect;
        if (rect.Width <= 0 || rect.Height <= 0) return;
        var sprite = img.Sprite ?? (img.SpriteName != null ? ctx.Resources.FindSprite(img.SpriteName) : null);
        var tex = sprite == null && img.SpriteName == null ? Textures.White : Textures.Get(sprite, img.SpriteName);
        var m = it.World * screenToView;
        var c = Tint(it.Color, sprite);
        float x0 = rect.X, y0 = rect.Y, x1 = rect.XMax, y1 = rect.YMax;

        if (img.PreserveAspect && sprite != null && sprite.Height > 0 && img.Type != ImageType.Sliced)
        {
            var aspect = sprite.Width / (float)sprite.Height;
            if (rect.Width / rect.Height > aspect)
            {
                var w = rect.Height * aspect;
                x0 = rect.X + (rect.Width - w) / 2; x1 = x0 + w;
            }
            else
            {
                var h = rect.Width / aspect;
                y0 = rect.Y + (rect.Height - h) / 2; y1 = y0 + h;
            }
        }

        switch (img.Type)
        {
            case ImageType.Sliced when sprite != null && sprite.Border != Vector4.Zero:
                var k = ReferencePixelsPerUnit / sprite.PixelsPerUnit;
                var b = sprite.Border;
                Rl.NineSlice(tex.Id, m, x0, y0, x1, y1, b * k,
                    new Vector4(b.X / sprite.Width, b.Y / sprite.Height, b.Z / sprite.Width, b.W / sprite.Height), c);
                break;
            case ImageType.Filled:
                DrawFilled(img, tex.Id, m, x0, y0, x1, y1, c);
                break;
            default:
                Rl.Quad(tex.Id, m, x0, y0, x1, y1, 0, 0, 1, 1, c);
                break;
        }
    }

    private void DrawFilled(Image img, uint tex, in Matrix3x2 m, float x0, float y0, float x1, float y1, RlColor c)
    {
        var amount = Math.Clamp(img.FillAmount, 0f, 1f);
        if (amount <= 0) return;
        float w = x1 - x0, h = y1 - y0;
        switch (img.FillMethod)
        {
            case FillMethod.Horizontal:
                // Origin 0 fills from the left edge, 1 from the right.
                if (img.FillOrigin == 1) Rl.Quad(tex, m, x1 - w * amount, y0, x1, y1, 1 - amount, 0, 1, 1, c);
                else Rl.Quad(tex, m, x0, y0, x0 + w * amount, y1, 0, 0, amount, 1, c);
                break;
            case FillMethod.Vertical:
                // Origin 0 fills from the bottom, 1 from the top (texture v runs downward).
                if (img.FillOrigin == 1) Rl.Quad(tex, m, x0, y1 - h * amount, x1, y1, 0, 0, 1, amount, c);
                else Rl.Quad(tex, m, x0, y0, x1, y0 + h * amount, 0, 1 - amount, 1, 1, c);
                break;
            case FillMethod.Radial360:
                DrawRadial(img, tex, m, x0, y0, x1, y1, amount, c);
                break;
        }
    }

    /// <summary>
    /// A pie of the rectangle: a fan of triangles from the centre, starting at the origin's side
    /// (0 bottom, 1 right, 2 top, 3 left) and turning clockwise or not by the fill amount. The rim
    /// is split at the corners, so the pie's edge follows the rectangle exactly.
    /// </summary>
    private void DrawRadial(Image img, uint tex, in Matrix3x2 m, float x0, float y0, float x1, float y1, float amount, RlColor c)
    {
        var centre = new Vector2((x0 + x1) / 2, (y0 + y1) / 2);
        var half = new Vector2((x1 - x0) / 2, (y1 - y0) / 2);
        var start = (img.FillOrigin & 3) switch { 0 => -MathF.PI / 2, 1 => 0f, 3 => MathF.PI, _ => MathF.PI / 2 };
        var dir = img.FillClockwise ? -1f : 1f;
        var sweep = amount * MathF.Tau;
        // Angles of the corners seen from the centre, counter-clockwise from +x.
        var cornerAngle = MathF.Atan2(half.Y, half.X);
        Span<float> corners = [cornerAngle, MathF.PI - cornerAngle, MathF.PI + cornerAngle, MathF.Tau - cornerAngle];

        // How far along the fill each corner lies; the ones inside the sweep, nearest first.
        Span<float> along = stackalloc float[4];
        var count = 0;
        for (var i = 0; i < 4; i++)
        {
            var d = Wrap((corners[i] - start) * dir);
            if (d <= 1e-5f || d >= sweep) continue;
            var j = count++;
            while (j > 0 && along[j - 1] > d) { along[j] = along[j - 1]; j--; }
            along[j] = d;
        }
        var n = 0;
        fan[n++] = RimPoint(centre, half, start);
        for (var i = 0; i < count; i++) fan[n++] = RimPoint(centre, half, start + along[i] * dir);
        fan[n++] = RimPoint(centre, half, start + sweep * dir);

        var size = half * 2;
        for (var i = 0; i + 1 < n; i++)
            Rl.Triangle(tex, m, centre, fan[i], fan[i + 1], Uv(centre, x0, y1, size), Uv(fan[i], x0, y1, size), Uv(fan[i + 1], x0, y1, size), c);
    }

    private static float Wrap(float a)
    {
        a %= MathF.Tau;
        return a < 0 ? a + MathF.Tau : a;
    }

    private static Vector2 Uv(Vector2 p, float x0, float yTop, Vector2 size) => new((p.X - x0) / size.X, (yTop - p.Y) / size.Y);

    /// <summary>Where a ray from the centre at <paramref name="angle"/> leaves the rectangle.</summary>
    private static Vector2 RimPoint(Vector2 centre, Vector2 half, float angle)
    {
        var d = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        var tx = MathF.Abs(d.X) > 1e-6f ? half.X / MathF.Abs(d.X) : float.MaxValue;
        var ty = MathF.Abs(d.Y) > 1e-6f ? half.Y / MathF.Abs(d.Y) : float.MaxValue;
        return centre + d * MathF.Min(tx, ty);
    }
}
