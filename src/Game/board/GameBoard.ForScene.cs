using Sugarfall.Engine.Core;

// Members the game scene calls whose real behaviour comes with later work on the board (the
// end-of-level bonus, boosters). Until then they do the least that keeps an attempt honest.
public partial class GameBoard
{
    /// <summary>The in-level display (set by the scene); the board reports to it through <see cref="hud"/>.</summary>
    public GameUi gameUi;

    /// <summary>Reads this frame's touch while a booster is armed (the boosters' actions come later).</summary>
    public void HandleBoosterInput(InGameBoosterButton button) { }

    /// <summary>Score the special candies still on the board are worth when the bonus is skipped (none yet).</summary>
    public int RemainingSpecialCandiesScore() => 0;

    /// <summary>Places a pre-level booster on the board (logged until boosters exist).</summary>
    public void AwardBoosterAtBegin(BoosterType booster) => Log.Write("pre-level booster not placed yet===>" + booster);

    /// <summary>A booster was armed: the move suggestion stops.</summary>
    public void OnBoosterModeEnabled() { }

    /// <summary>The armed booster was put down.</summary>
    public void OnBoosterModeDisabled() { }

    /// <summary>The end-of-level bonus for a won moves level; until it exists, straight on to the win dialog.</summary>
    public void AwardSpecialCandies()
    {
        Log.Write("end bonus not built yet, straight to the win dialog===>" + currentLimit);
        (gameScene as GameScene)?.OpenWinDialogWithAds();
    }
}
