using Sugarfall.Engine.Objects;
using Sugarfall.Engine.Rendering;
using Sugarfall.Engine.Resources;

namespace Brackwen.Utils;

/// <summary>
/// Cycles a scene sprite through <see cref="Sprites"/> at <see cref="speed"/> frames per second.
/// The frame follows the game time, so every such animation runs in step with the others.
/// </summary>
public class FrameAnimation : Component
{
    /// <summary>The sequence shown while playing.</summary>
    public List<Sprite> Sprites = new List<Sprite>();

    /// <summary>The rest sprite shown by <see cref="ResetStatus"/>.</summary>
    public Sprite defaultSprites;

    /// <summary>Frames per second.</summary>
    public float speed = 10f;

    /// <summary>Whether the sequence is playing.</summary>
    public bool startAnimation = true;

    /// <summary>The renderer that shows the frames.</summary>
    public SpriteRenderer spriteRenderer;

    protected override void OnStart() => spriteRenderer ??= GetComponent<SpriteRenderer>();

    protected override void OnUpdate()
    {
        if (!startAnimation || spriteRenderer == null) return;
        var frame = FrameIndex(Context.Clock.Time, speed, Sprites.Count);
        if (frame < 0) return;
        var sprite = Sprites[frame];
        if (spriteRenderer.Sprite != sprite) spriteRenderer.Sprite = sprite;
    }

    /// <summary>Stops playing and shows the rest sprite.</summary>
    public void ResetStatus()
    {
        startAnimation = false;
        spriteRenderer ??= GetComponent<SpriteRenderer>();
        if (spriteRenderer != null) spriteRenderer.Sprite = defaultSprites;
    }

    /// <summary>⌊time × speed⌋ mod count, or −1 with no frames.</summary>
    internal static int FrameIndex(double time, float speed, int count)
    {
        if (count <= 0) return -1;
        var i = (long)Math.Floor(time * speed) % count;
        return (int)(i < 0 ? i + count : i);
    }
}
