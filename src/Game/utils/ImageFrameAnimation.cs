using Sugarfall.Engine.Objects;
using Sugarfall.Engine.Resources;
using Sugarfall.Engine.UI;

namespace Brackwen.Utils;

/// <summary>The interface counterpart of <see cref="FrameAnimation"/>: cycles an image through <see cref="Sprites"/>.</summary>
public class ImageFrameAnimation : Component
{
    /// <summary>The sequence shown while playing.</summary>
    public List<Sprite> Sprites = new List<Sprite>();

    /// <summary>The rest sprite shown by <see cref="ResetStatus"/>.</summary>
    public Sprite defaultSprites;

    /// <summary>Frames per second.</summary>
    public float speed = 10f;

    /// <summary>Whether the sequence is playing.</summary>
    public bool startAnimation = true;

    /// <summary>The image that shows the frames.</summary>
    public Image image;

    protected override void OnStart() => image ??= GetComponent<Image>();

    protected override void OnUpdate()
    {
        if (!startAnimation || image == null) return;
        var frame = FrameAnimation.FrameIndex(Context.Clock.Time, speed, Sprites.Count);
        if (frame < 0) return;
        var sprite = Sprites[frame];
        if (image.Sprite != sprite) image.Sprite = sprite;
    }

    /// <summary>Stops playing and shows the rest sprite.</summary>
    public void ResetStatus()
    {
        startAnimation = false;
        image ??= GetComponent<Image>();
        if (image != null) image.Sprite = defaultSprites;
    }
}
