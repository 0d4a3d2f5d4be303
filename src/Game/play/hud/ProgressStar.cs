using Sugarfall.Engine.Animation;
using Sugarfall.Engine.Objects;
using Sugarfall.Engine.Resources;
using Sugarfall.Engine.UI;

/// <summary>One of the three stars on the score bar: off until its threshold is reached, then lit with a pop.</summary>
public class ProgressStar : Component
{
    /// <summary>The star's picture.</summary>
    public Image image;
    /// <summary>Picture of the lit star.</summary>
    public Sprite onSprite;
    /// <summary>Picture of the star not yet reached.</summary>
    public Sprite offSprite;
    /// <summary>The star's animation controller ("StarPop").</summary>
    public Animator animator;

    /// <summary>True while the star shows lit.</summary>
    public bool IsLit => image != null && image.Sprite == onSprite && onSprite != null;

    /// <summary>Shows the star off.</summary>
    public void ResetStatus()
    {
        if (image != null) image.Sprite = offSprite;
    }

    /// <summary>Lights the star with its pop.</summary>
    public void Activate()
    {
        if (image != null) image.Sprite = onSprite;
        animator?.SetTrigger("StarPop");
    }
}
