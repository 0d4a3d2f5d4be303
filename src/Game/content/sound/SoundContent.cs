using Brackwen.Utils;
using Sugarfall.Engine.Core;
using Sugarfall.Engine.Objects;

/// <summary>
/// Installs the game's sounds: every clip (registered by name with the resources) and the template
/// of the sound manager, "Prefabs/SoundsManager", which holds the manager, its pool of sound objects
/// and all the clips. <see cref="SoundsManager.EnsureInstance"/> builds it when a game needs it.
/// </summary>
public static class SoundContent
{
    /// <summary>The pooled sound object's template.</summary>
    public const string SoundObjectPath = "Prefabs/SoundObject";

    /// <summary>Sound objects made in advance: enough for a burst of overlapping effects and the music.</summary>
    public const int PoolSize = 8;

    public static void Install(GameContext ctx)
    {
        var clips = SoundCatalog.CreateClips();
        foreach (var clip in clips) ctx.Resources.RegisterClip(clip);
        ctx.Resources.RegisterTemplate(SoundObjectPath, SoundObject.Build);
        ctx.Resources.RegisterTemplate(SoundsManager.TemplatePath, () => BuildManager(ctx, clips));
    }

    private static SceneObject BuildManager(GameContext ctx, List<Sugarfall.Engine.Audio.AudioClip> clips)
    {
        var root = new SceneObject("SoundsManager");
        var pool = root.AddComponent<ObjectPool>();
        pool.templateObject = ctx.Resources.LoadTemplate(SoundObjectPath);
        pool.parent = root;
        pool.initialSize = PoolSize;
        var manager = root.AddComponent<SoundsManager>();
        manager.soundsPool = pool;
        manager.sounds.AddRange(clips);
        return root;
    }
}
