using Sugarfall.Engine.Audio;
using Sugarfall.Engine.Core;
using Sugarfall.Engine.Objects;

namespace Sugarfall.Engine.Resources;

/// <summary>
/// Resources of one game by path: templates and sprites registered in code, audio clips, and text
/// assets read from <see cref="ResourceDirectory"/> ("Levels/12" is "Levels/12.json" there) or
/// registered in memory. A missing path answers null and is logged once.
/// </summary>
public sealed class ResourceStore(GameContext ctx)
{
    private readonly Dictionary<string, Template> templates = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Sprite> sprites = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AudioClip> clips = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> texts = new(StringComparer.Ordinal);
    private readonly HashSet<string> reportedMissing = new(StringComparer.Ordinal);
    private readonly List<ResourceRequest> pending = new();

    /// <summary>The folder of text resources ("assets/Resources" copied next to the program).</summary>
    public string? ResourceDirectory { get; set; }

    public IReadOnlyDictionary<string, Sprite> Sprites => sprites;
    public IReadOnlyDictionary<string, AudioClip> Clips => clips;
    public IEnumerable<string> TemplatePaths => templates.Keys;

    public void RegisterTemplate(string path, Func<SceneObject> build) => templates[path] = new Template(path, build);
    public void RegisterSprite(Sprite sprite) => sprites[sprite.Name] = sprite;
    public void RegisterClip(AudioClip clip) => clips[clip.Name] = clip;
    /// <summary>A text resource held in memory; it wins over a file of the same path.</summary>
    public void RegisterText(string path, string text) => texts[path] = text;

    public bool HasTemplate(string path) => templates.ContainsKey(path);

    public Template? LoadTemplate(string path)
    {
        if (templates.TryGetValue(path, out var t)) return t;
        Missing("template", path);
        return null;
    }

    public Sprite? LoadSprite(string name)
    {
        if (sprites.TryGetValue(name, out var s)) return s;
        Missing("sprite", name);
        return null;
    }

    /// <summary>A sprite without logging when it is absent (callers with their own fallback).</summary>
    public Sprite? FindSprite(string name) => sprites.GetValueOrDefault(name);

    public AudioClip? LoadClip(string name)
    {
        if (clips.TryGetValue(name, out var c)) return c;
        Missing("audio clip", name);
        return null;
    }

    public TextAsset? LoadText(string path)
    {
        var text = ReadText(path);
        if (text != null) return new TextAsset(path, text);
        Missing("text", path);
        return null;
    }

    /// <summary>Whether a text resource exists at the path, without logging.</summary>
    public bool TextExists(string path) => texts.ContainsKey(path) || FindTextFile(path) != null;

    /// <summary>
    /// The names of the text resources directly in <paramref name="folder"/> ("Levels" gives "1", "2", …):
    /// those registered in code and the files of the resource directory, without extension, each once.
    /// </summary>
    public List<string> TextNames(string folder)
    {
        var names = new HashSet<string>(StringComparer.Ordinal);
        var prefix = folder.TrimEnd('/') + "/";
        foreach (var key in texts.Keys)
            if (key.StartsWith(prefix, StringComparison.Ordinal) && key.IndexOf('/', prefix.Length) < 0) names.Add(key[prefix.Length..]);
        if (ResourceDirectory != null && !folder.Contains("..", StringComparison.Ordinal) && !Path.IsPathRooted(folder))
        {
            var dir = Path.Combine(ResourceDirectory, folder);
            try
            {
                if (Directory.Exists(dir))
                    foreach (var file in Directory.EnumerateFiles(dir))
                        if (Array.IndexOf(TextExtensions, Path.GetExtension(file)) >= 0) names.Add(Path.GetFileNameWithoutExtension(file));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                ctx.Log.Exception($"listing {dir}", e);
            }
        }
        return names.ToList();
    }

    private string? ReadText(string path)
    {
        if (texts.TryGetValue(path, out var t)) return t;
        var file = FindTextFile(path);
        if (file == null) return null;
        try { return File.ReadAllText(file); }
        catch (Exception e)
        {
            ctx.Log.Exception($"reading {file}", e);
            return null;
        }
    }

    private string? FindTextFile(string path)
    {
        if (ResourceDirectory == null || path.Contains("..", StringComparison.Ordinal) || Path.IsPathRooted(path)) return null;
        foreach (var ext in TextExtensions)
        {
            var f = Path.Combine(ResourceDirectory, path + ext);
            if (File.Exists(f)) return f;
        }
        return null;
    }

    private static readonly string[] TextExtensions = [".json", ".txt", ""];

    /// <summary>Instantiates a template by path; null (logged) when it is missing or its builder throws.</summary>
    public SceneObject? Instantiate(string path, Transform? parent = null, bool worldPositionStays = false)
    {
        var t = LoadTemplate(path);
        return t == null ? null : Instantiate(t, parent, worldPositionStays);
    }

    internal SceneObject? Instantiate(Template t, Transform? parent, bool worldPositionStays)
    {
        SceneObject? root = null;
        using (ctx.Objects.BeginBuild())
        {
            try
            {
                root = t.Build();
                if (parent != null) root.Transform.SetParent(parent, worldPositionStays);
            }
            catch (Exception e)
            {
                ctx.Log.Exception($"template {t.Path}", e);
                if (root != null) ctx.Objects.DestroyNow(root);
                root = null;
            }
        }
        return root;
    }

    /// <summary>Loads a template, sprite, clip or text asynchronously: the request is done next frame.</summary>
    public ResourceRequest LoadAsync(string path)
    {
        var r = new ResourceRequest(path);
        pending.Add(r);
        return r;
    }

    internal void ProcessPending()
    {
        if (pending.Count == 0) return;
        foreach (var r in pending.ToArray())
        {
            r.Asset = templates.GetValueOrDefault(r.Path) as object
                      ?? sprites.GetValueOrDefault(r.Path) as object
                      ?? clips.GetValueOrDefault(r.Path) as object
                      ?? (ReadText(r.Path) is { } text ? new TextAsset(r.Path, text) : null);
            if (r.Asset == null) Missing("resource", r.Path);
            r.IsDone = true;
        }
        pending.Clear();
    }

    private void Missing(string kind, string path)
    {
        if (reportedMissing.Add(kind + ":" + path)) ctx.Log.Write($"missing {kind}===>{path}");
    }
}
