using Sugarfall.Engine.Animation;

public partial class GameUi
{
    /// <summary>The animation controller of the character peeking over the bottom bar; null without one.</summary>
    public Animator topGirlArmature;

    /// <summary>
    /// Plays the character: <see cref="GirlAnimationType.Idle"/> its greeting "show" (then it rests),
    /// <see cref="GirlAnimationType.Prompt"/> "show-tishi1" once, <see cref="GirlAnimationType.Happy"/> "show-tishi2" once.
    /// </summary>
    public void ShowGirlAnimation(GirlAnimationType type)
    {
        if (topGirlArmature == null || !topGirlArmature.Owner.ActiveInHierarchy) return;
        topGirlArmature.SetTrigger(type switch
        {
            GirlAnimationType.Prompt => "show-tishi1",
            GirlAnimationType.Happy => "show-tishi2",
            _ => "show",
        });
    }
}
