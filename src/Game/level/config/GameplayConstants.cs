/// <summary>
/// The board's and the game scene's named durations in seconds, in one place. The files of each concern
/// name the ones they use (<see cref="GameBoard.SwapTime"/> is <see cref="TimeSwapMoveCandies"/>).
/// </summary>
public static class GameplayConstants
{
    /// <summary>Seconds between the no-moves check and the move hint.</summary>
    public const float TimeBetweenRandomMatchSuggestions = 3.0f;
    /// <summary>Seconds (times the board's speed factor) between two moves the end bonus turns into striped candies.</summary>
    public const float TimeBetweenRewardedCandiesCreation = 0.2f;
    /// <summary>Seconds (times the board's speed factor) between two batches of special candies the end bonus sets off.</summary>
    public const float TimeBetweenRewardedCandiesBatches = 0.2f;
    /// <summary>Seconds of the first cell of a fall and of each diagonal step.</summary>
    public const float TimeTileFalling = 0.15f;
    /// <summary>Seconds between the end of play and the end dialog, and (times the speed factor) between the end bonus and its banner.</summary>
    public const float TimeEndGameDialogDelay = 0.75f;
    /// <summary>Seconds between the board coming to rest after a win and the end-bonus dialog.</summary>
    public const float TimeBeginRewardedCandiesDialog = 1.0f;
    /// <summary>Seconds the end-bonus dialog shows before the bonus starts.</summary>
    public const float TimeRewardedCandiesDialog = 1.5f;
    /// <summary>Seconds between two looks at a board that is still busy.</summary>
    public const float TimeBetweenCheckTileMoving = 0.1f;
    /// <summary>Seconds between two looks at a board that is busy exploding, making a special candy or swapping, for the refill and the move hint.</summary>
    public const float TimeBetweenBusyBoardChecks = 0.15f;
    /// <summary>Seconds the refill pauses when the tween engine runs low on free sequences, so running ones can finish.</summary>
    public const float TimeWaitForFreeTweens = 2f;
    /// <summary>Seconds the refill waits after the pieces have landed before it looks whether the board is full.</summary>
    public const float TimeAfterRefillPass = 0.02f;
    /// <summary>Seconds between two moves added one by one (extra moves bought or won).</summary>
    public const float TimeBetweenAddedMoves = 0.1f;
    /// <summary>Seconds after a level starts before its hint shows.</summary>
    public const float TimeBeforeLevelHint = 1.5f;
    /// <summary>Seconds (times the speed factor) the copies of a match fly into the cell of the special candy it makes.</summary>
    public const float TimeGenerateSpecialCandiesDelay = 0.15f;
    /// <summary>Seconds an accepted exchange slides.</summary>
    public const float TimeSwapMoveCandies = 0.18f;
    /// <summary>The pause after each wave of explosions when a routine has two or three waves.</summary>
    public const float TimeBetweenStepCandiesExplosion = 0.18f;
    /// <summary>Seconds the level-completed banner plays before the win dialog.</summary>
    public const float CompletedLevelAnamation = 2.2f;
}
