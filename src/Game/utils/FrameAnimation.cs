using Sugarfall.Engine.Rendering;
using Sugarfall.Engine.Resources;

namespace Brackwen.Utils;

/// <summary>Cycles a scene sprite through its frames (see <see cref="FrameCycle"/>).</summary>
public class FrameAnimation : FrameCycle
{
    /// <summary>The renderer that shows the frames.</summary>
    public SpriteRenderer spriteRenderer;

    protected override bool FindDisplay() => (spriteRenderer ??= GetComponent<SpriteRenderer>()) != null;

    protected override Sprite Shown
    {
        get => spriteRenderer.Sprite;
        set => spriteRenderer.Sprite = value;
    }
}
