using Sugarfall.Engine.Resources;
using Sugarfall.Engine.UI;

namespace Brackwen.Utils;

/// <summary>The interface counterpart of <see cref="FrameAnimation"/>: cycles an image through its frames (see <see cref="FrameCycle"/>).</summary>
public class ImageFrameAnimation : FrameCycle
{
    /// <summary>The image that shows the frames.</summary>
    public Image image;

    protected override bool FindDisplay() => (image ??= GetComponent<Image>()) != null;

    protected override Sprite Shown
    {
        get => image.Sprite;
        set => image.Sprite = value;
    }
}
