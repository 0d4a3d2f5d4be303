using Sugarfall.Engine.Objects;
using Sugarfall.Engine.Resources;
using Sugarfall.Engine.UI;

namespace Brackwen.Utils;

/// <summary>A two-state picture on an image (the sound and music switches).</summary>
public class SpriteSwapper : Component
{
    public Sprite enabledSprite;
    public Sprite disabledSprite;

    /// <summary>The image whose sprite is switched, looked up on creation.</summary>
    public Image image;

    protected override void OnCreate() => image ??= GetComponent<Image>();

    /// <summary>Shows the enabled sprite for true, else the disabled one.</summary>
    public void SetEnabled(bool b)
    {
        if (image == null) return;
        image.Sprite = b ? enabledSprite : disabledSprite;
    }

    /// <summary>Switches to the other sprite.</summary>
    public void SwapSprite()
    {
        if (image == null) return;
        SetEnabled(image.Sprite != enabledSprite);
    }
}
