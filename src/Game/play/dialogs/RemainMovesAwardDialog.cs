using System.Collections;
using Brackwen.Utils;
using Sugarfall.Engine.Routines;

/// <summary>The notice that the moves left over become a bonus: it chimes and closes itself after 1.5 s.</summary>
public class RemainMovesAwardDialog : BaseDialog
{
    /// <summary>The notice closes by itself as the end bonus goes on: the back key does nothing here.</summary>
    public override void OnBackPressed() { }

    /// <summary>Seconds the notice stays.</summary>
    public const float ShowTime = GameplayConstants.TimeRewardedCandiesDialog;

    protected override void OnStart()
    {
        base.OnStart();
        SoundsManager.instance?.PlaySound(SoundKeys.CompletedLevel, false);
        StartRoutine(CloseLater());
    }

    private IEnumerator CloseLater()
    {
        yield return Wait.Seconds(ShowTime);
        Close();
    }
}
