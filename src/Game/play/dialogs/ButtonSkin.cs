using Sugarfall.Engine.Objects;
using Sugarfall.Engine.UI;

/// <summary>A button's picture that shows its pressed state while the pointer holds it down.</summary>
public class ButtonSkin : Component, IPointerDownHandler, IPointerUpHandler
{
    /// <summary>The button's image.</summary>
    public Image image;
    /// <summary>Picture at rest.</summary>
    public string normalSprite;
    /// <summary>Picture while held.</summary>
    public string pressedSprite;

    protected override void OnCreate() => image ??= GetComponent<Image>();

    /// <summary>Shows the pressed picture.</summary>
    public void OnPointerDown(PointerEvent e)
    {
        if (image != null && pressedSprite != null) image.SpriteName = pressedSprite;
    }

    /// <summary>Back to the picture at rest.</summary>
    public void OnPointerUp(PointerEvent e)
    {
        if (image != null && normalSprite != null) image.SpriteName = normalSprite;
    }

    // Hidden while held (the dialog closed under the pointer): it comes back at rest.
    protected override void OnDisable()
    {
        if (image != null && normalSprite != null) image.SpriteName = normalSprite;
    }
}
