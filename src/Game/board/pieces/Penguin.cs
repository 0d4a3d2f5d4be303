using Sugarfall.Engine.Animation;
using Sugarfall.Engine.Rendering;

/// <summary>A penguin held under a cover; only its skeletal animation is ever visible.</summary>
public class Penguin : SpecialBlock
{
    public SkeletonAnimation skeletonAnimation;

    protected override void OnStart()
    {
        var sprite = GetComponent<SpriteRenderer>();
        if (sprite != null) sprite.Enabled = false;
        skeletonAnimation ??= GetComponentInChildren<SkeletonAnimation>(true);
        skeletonAnimation?.Play("idle");
    }
}
