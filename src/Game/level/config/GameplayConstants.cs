/// <summary>
/// The named durations (in seconds) and amounts of the board, the game scene, the map and the reward dialogs,
/// in one place, grouped by concern. The files of each concern name the ones they use
/// (<see cref="GameBoard.SwapTime"/> is <see cref="TimeSwapMoveCandies"/>). Durations "times the speed
/// factor" are scaled by the board's <see cref="GameBoard.moveTimeSpeed"/>.
/// </summary>
public static class GameplayConstants
{
    // Exchanges and presses.

    /// <summary>Seconds an accepted exchange slides.</summary>
    public const float TimeSwapMoveCandies = 0.18f;
    /// <summary>Seconds each half of a refused exchange (there and back) slides.</summary>
    public const float TimeFailedSwap = 0.13f;
    /// <summary>Seconds between a combination's slide and its effect.</summary>
    public const float TimeComboResolveDelay = 0.1f;
    /// <summary>Seconds from the start of the exchange after which a combination with a plain piece also resolves its colour match.</summary>
    public const float TimeComboMatchDelay = 0.23f;
    /// <summary>Two presses closer together than this (real seconds) set off a striped, wrapped or butterfly candy.</summary>
    public const float TimeDoubleTap = 0.3f;

    // Falls and the refill.

    /// <summary>Seconds of the first cell of a fall and of each diagonal step.</summary>
    public const float TimeTileFalling = 0.15f;
    /// <summary>Seconds of every further cell of a fall.</summary>
    public const float TimeTileFallingNextCell = 0.075f;
    /// <summary>Seconds each wave of falling pieces starts later than the one before.</summary>
    public const float TimeBetweenFallWaves = 0.03f;
    /// <summary>Seconds (times the speed factor) every refill waits, on top of its caller's delay, before pieces fall.</summary>
    public const float TimeBeforeRefill = 0.15f;
    /// <summary>Seconds (times the speed factor) the refill waits further after a special candy, a combination or a booster went off, or a match made a special candy.</summary>
    public const float TimeRefillDelayAfterSpecial = 0.2f;
    /// <summary>Seconds between two looks at a board that is still busy.</summary>
    public const float TimeBetweenCheckTileMoving = 0.1f;
    /// <summary>Seconds between two looks at a board that is busy exploding, making a special candy or swapping, for the refill and the move hint.</summary>
    public const float TimeBetweenBusyBoardChecks = 0.15f;
    /// <summary>Seconds the refill pauses when the tween engine runs low on free sequences, so running ones can finish.</summary>
    public const float TimeWaitForFreeTweens = 2f;
    /// <summary>Seconds the refill waits after the pieces have landed before it looks whether the board is full.</summary>
    public const float TimeAfterRefillPass = 0.02f;
    /// <summary>Seconds the board may look stuck before the watchdog restarts the refill.</summary>
    public const float TimeRefillWatchdog = 2f;
    /// <summary>How many stuck cycles (nothing moving, board not full) a refill waits through before it gives up (a count).</summary>
    public const int MaxRefillStuckCycles = 30;

    // Explosions and special candies.

    /// <summary>Seconds of the pause after each wave of explosions when a routine has two or three waves.</summary>
    public const float TimeBetweenStepCandiesExplosion = 0.18f;
    /// <summary>Seconds (times the speed factor) the copies of a match fly into the cell of the special candy it makes.</summary>
    public const float TimeGenerateSpecialCandiesDelay = 0.15f;
    /// <summary>Seconds after the copies have gathered before the special candy takes its cell.</summary>
    public const float TimeSpecialCandyAfterGather = 0.05f;
    /// <summary>Charge a charge bar needs to hand out its reward, in charge points.</summary>
    public const float ChargeBarFull = 100f;
    /// <summary>Seconds a charge-bar reward blocks the next one.</summary>
    public const float TimeChargeRewardGuard = 1.5f;

    // Combinations of two special candies.

    /// <summary>Seconds the effect of a striped candy with a wrapped candy, of two butterflies and of a butterfly combination holds the refill.</summary>
    public const float TimeComboHold = 0.18f;
    /// <summary>Seconds before the lines of a striped candy with a wrapped candy go off.</summary>
    public const float TimeStripedWithSquareBombDelay = 0.9f;
    /// <summary>Seconds before the burst of two butterflies.</summary>
    public const float TimeTwoButterflyBombDelay = 0.1f;
    /// <summary>Seconds before the area of two wrapped candies explodes.</summary>
    public const float TimeTwoSquareBombDelay = 1.8f;
    /// <summary>Seconds the animation of two colour bombs plays before the board clears.</summary>
    public const float TimeTwoColorBombDelay = 2.8f;
    /// <summary>How many butterflies a pair of butterflies sends out (a count).</summary>
    public const int TwoButterflyBombButterflies = 3;

    // The butterfly's flight.

    /// <summary>Seconds (times the speed factor) a butterfly waits before it picks its target.</summary>
    public const float TimeButterflyTakeOff = 0.2f;
    /// <summary>Seconds (times the speed factor) before arrival a butterfly starts turning back upright.</summary>
    public const float TimeButterflyTurnBackLead = 0.2f;
    /// <summary>Seconds (times the speed factor) the turn back takes; the landing follows it.</summary>
    public const float TimeButterflyTurnBack = 0.3f;
    /// <summary>Seconds of flight per world unit of distance, before the speed factor.</summary>
    public const float TimeButterflyFlightPerUnit = 0.25f;
    /// <summary>Seconds of the shortest flight, before the speed factor.</summary>
    public const float TimeButterflyFlightMin = 0.5f;
    /// <summary>Seconds of the longest flight, before the speed factor.</summary>
    public const float TimeButterflyFlightMax = 1.2f;

    // The colour bomb's strike, in seconds (times the speed factor) from its start.

    /// <summary>Seconds to the lightning-start glow.</summary>
    public const float TimeColorBombLightningStart = 0.1f;
    /// <summary>Seconds to the spin.</summary>
    public const float TimeColorBombSpin = 0.2f;
    /// <summary>Seconds to the bolts of a plain strike at a given colour.</summary>
    public const float TimeColorBombLightning = 0.3f;
    /// <summary>Seconds to the bolts when the bomb chooses the colour itself.</summary>
    public const float TimeColorBombChosenColorLightning = 0.6f;
    /// <summary>Seconds to the bolts at the candies a combination turned.</summary>
    public const float TimeColorBombGeneratedLightning = 0.2f;
    /// <summary>Seconds to the strike: the struck candies are booked.</summary>
    public const float TimeColorBombStrike = 1.7f;
    /// <summary>Seconds to the bomb's own end.</summary>
    public const float TimeColorBombEnd = 1.75f;
    /// <summary>Seconds to the explosions and the refill after a plain strike.</summary>
    public const float TimeColorBombGravity = 1.8f;
    /// <summary>Seconds (times the speed factor) the explosions of each candy a combination turned wait before they run.</summary>
    public const float TimeGeneratedTileExplosion = 0.5f;
    /// <summary>Seconds between the checks whether the last turned candy's explosions are over.</summary>
    public const float TimeBetweenGeneratedTileChecks = 0.1f;
    /// <summary>How many checks a turned candy makes before it stops waiting for the one before it (a count).</summary>
    public const int MaxGeneratedTileChecks = 20;
    /// <summary>How many random cells a colour bomb tries when it chooses a colour itself (a count).</summary>
    public const int ColorBombColorTries = 101;

    // Scores, in points.

    /// <summary>Points per cascade pass, times the pass number.</summary>
    public const int ScoreCascadePass = 30;
    /// <summary>Points per piece of a match that makes a colour bomb or a wrapped candy.</summary>
    public const int ScoreLargeSpecialExtra = 10;
    /// <summary>Points per piece of a match that makes a striped candy or a butterfly.</summary>
    public const int ScoreSmallSpecialExtra = 5;
    /// <summary>Points of every in-game booster use.</summary>
    public const int ScoreBoosterUse = 1000;
    /// <summary>Points for each candy a colour bomb's plain strike explodes.</summary>
    public const int ScoreColorBombStrikePiece = 10;
    /// <summary>Points for each special candy a colour bomb's combination makes.</summary>
    public const int ScoreColorBombGenerated = 200;
    /// <summary>Points of two striped candies.</summary>
    public const int ScoreTwoStripedBomb = 200;
    /// <summary>Points of a striped candy with a wrapped candy.</summary>
    public const int ScoreStripedWithSquareBomb = 300;
    /// <summary>Points for every candy the lines of a striped candy with a wrapped candy take.</summary>
    public const int ScoreStripedWithSquareBombPiece = 10;
    /// <summary>Points of two butterflies.</summary>
    public const int ScoreTwoButterflyBomb = 200;
    /// <summary>Points of two wrapped candies.</summary>
    public const int ScoreTwoSquareBomb = 400;
    /// <summary>Points for every piece in the area of two wrapped candies.</summary>
    public const int ScoreTwoSquareBombPiece = 10;
    /// <summary>Points of a butterfly with a striped candy.</summary>
    public const int ScoreButterflyWithStripedBomb = 200;
    /// <summary>Points of a butterfly with a wrapped candy.</summary>
    public const int ScoreButterflyWithSquareBomb = 300;
    /// <summary>Points of a colour bomb with a striped candy, a wrapped candy or a butterfly.</summary>
    public const int ScoreColorWithSpecial = 1000;
    /// <summary>Points of two colour bombs.</summary>
    public const int ScoreTwoColorBomb = 2000;
    /// <summary>Points for every piece the board clear of two colour bombs takes.</summary>
    public const int ScoreTwoColorBombPiece = 40;
    /// <summary>Points of each move the end bonus turns into a striped candy.</summary>
    public const int ScoreAwardMove = 400;

    // The end bonus.

    /// <summary>Seconds (times the board's speed factor) between two moves the end bonus turns into striped candies.</summary>
    public const float TimeBetweenRewardedCandiesCreation = 0.2f;
    /// <summary>Seconds (times the board's speed factor) between two batches of special candies the end bonus sets off.</summary>
    public const float TimeBetweenRewardedCandiesBatches = 0.2f;
    /// <summary>How many special candies the end bonus sets off together in each pass (a count).</summary>
    public const int RewardedCandiesBatchSize = 3;
    /// <summary>Seconds between the board coming to rest after a win and the end-bonus dialog.</summary>
    public const float TimeBeginRewardedCandiesDialog = 1.0f;
    /// <summary>Seconds the end-bonus dialog shows before the bonus starts.</summary>
    public const float TimeRewardedCandiesDialog = 1.5f;

    // The game scene: start, hints, added moves and the end.

    /// <summary>Seconds the goals dialog shows before it closes by itself.</summary>
    public const float TimeLevelGoalsDialog = 1f;
    /// <summary>Seconds between the goals dialog closing and play starting.</summary>
    public const float TimeLevelGoalsDialogClose = 0.35f;
    /// <summary>Seconds after play starts before the first pre-level booster lands (and before a video's free booster is announced).</summary>
    public const float TimeFirstStartBooster = 0.2f;
    /// <summary>Seconds a video's free booster is announced before it is given.</summary>
    public const float TimeStartBoosterRewardShown = 1.5f;
    /// <summary>Seconds between two pre-level boosters landing.</summary>
    public const float TimeBetweenStartBoosters = 0.2f;
    /// <summary>Seconds after a level starts before its hint shows.</summary>
    public const float TimeBeforeLevelHint = 1.5f;
    /// <summary>Seconds after play starts before the first no-moves check.</summary>
    public const float TimeFirstNoMovesCheck = 0.5f;
    /// <summary>Seconds between the no-moves check and the move hint.</summary>
    public const float TimeBetweenRandomMatchSuggestions = 3.0f;
    /// <summary>Seconds between the shuffling notice and the new candies.</summary>
    public const float TimeShuffleNotice = 1f;
    /// <summary>Seconds the charge-bar lesson stays up.</summary>
    public const float TimePowerHint = 3.5f;
    /// <summary>Seconds between two moves added one by one (extra moves bought or won).</summary>
    public const float TimeBetweenAddedMoves = 0.1f;
    /// <summary>Seconds between the end of play and the end dialog, and (times the speed factor) between the end bonus and its banner.</summary>
    public const float TimeEndGameDialogDelay = 0.75f;
    /// <summary>Seconds the level-completed banner plays before the win dialog.</summary>
    public const float CompletedLevelAnamation = 2.2f;

    // The level map.

    /// <summary>Seconds after the map's automatic dialog step before the map takes presses.</summary>
    public const float TimeMapClickableAfterAutoDialog = 0.3f;

    // Rewards and the shop.

    /// <summary>Seconds the lucky wheel turns before it stops on its prize.</summary>
    public const float TimeLuckyWheelSpin = 8f;
    /// <summary>Seconds from a reward dialog's loading to its prize being given.</summary>
    public const float TimeRewardGrant = 0.5f;
    /// <summary>Seconds a reward dialog shows its prize before the prize flies off and the dialog closes.</summary>
    public const float TimeRewardShown = 1f;
    /// <summary>Seconds from a coin bundle's purchase to its boosters and unlimited lives.</summary>
    public const float TimeBundleGifts = 1f;
}
