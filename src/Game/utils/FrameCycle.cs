using Sugarfall.Engine.Objects;
using Sugarfall.Engine.Resources;

namespace Brackwen.Utils;

/// <summary>
/// Cycles a shown sprite through <see cref="Sprites"/> at <see cref="speed"/> frames per second. The frame
/// follows the game time, so every such animation runs in step with the others. A subclass says where
/// the sprite is shown: a scene sprite (<see cref="FrameAnimation"/>) or an interface image
/// (<see cref="ImageFrameAnimation"/>).
/// </summary>
public abstract class FrameCycle : Component
{
    /// <summary>The sequence shown while playing.</summary>
    public List<Sprite> Sprites = new List<Sprite>();

    /// <summary>The rest sprite shown by <see cref="ResetStatus"/>.</summary>
    public Sprite defaultSprites;

    /// <summary>Frames per second.</summary>
    public float speed = 10f;

    /// <summary>Whether the sequence is playing.</summary>
    public bool startAnimation = true;

    /// <summary>Finds the display on this object when none was given; false when there is none.</summary>
    protected abstract bool FindDisplay();

    /// <summary>The sprite the display shows.</summary>
    protected abstract Sprite Shown { get; set; }

    protected override void OnStart() => FindDisplay();

    protected override void OnUpdate()
    {
        if (!startAnimation || !FindDisplay()) return;
        var frame = FrameIndex(Context.Clock.Time, speed, Sprites.Count);
        if (frame < 0) return;
        var sprite = Sprites[frame];
        if (Shown != sprite) Shown = sprite;
    }

    /// <summary>Stops playing and shows the rest sprite.</summary>
    public void ResetStatus()
    {
        startAnimation = false;
        if (FindDisplay()) Shown = defaultSprites;
    }

    /// <summary>⌊time × speed⌋ mod count, or −1 with no frames.</summary>
    internal static int FrameIndex(double time, float speed, int count)
    {
        if (count <= 0) return -1;
        var i = (long)Math.Floor(time * speed) % count;
        return (int)(i < 0 ? i + count : i);
    }
}
