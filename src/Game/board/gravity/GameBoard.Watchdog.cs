using Sugarfall.Engine.Core;

public partial class GameBoard
{
    /// <summary>Seconds the board may look stuck before the watchdog restarts the refill.</summary>
    public const float WatchdogSeconds = GameplayConstants.TimeRefillWatchdog;

    /// <summary>
    /// The watchdog, run every frame before input. It restarts a refill 2 s after the board is seen idle
    /// but not full (forcing the fill to count as complete), locked although idle and full, or unlocked
    /// without a running suggestion routine. True means no input is taken this frame.
    /// </summary>
    public bool ResetGameStatues()
    {
        var idle = specialCandyExploding <= 0 && creatingSpecailCandy == 0 && !explodingAllTiles && !HasTileMoving();
        var complete = IsCompleteFill();
        if (!complete && idle && waitingForExplodeTiles.Count == 0 && waitingForNeighbourExplodeTiles.Count == 0)
        {
            specialCandyExploding = 0;
            creatingSpecailCandy = 0;
            if (WatchdogDue())
            {
                forceCompleteFill = true;
                Log.Write("not complete fill ====>" + inputLocked);
                StartRoutine(ApplyGravityAsync(0f));
            }
            return true;
        }
        if (inputLocked && complete && idle)
        {
            specialCandyExploding = 0;
            creatingSpecailCandy = 0;
            if (WatchdogDue())
            {
                Log.Write("lock ====>" + inputLocked);
                StartRoutine(ApplyGravityAsync(0f));
            }
            return true;
        }
        if (complete && !inputLocked && suggestedMatchCoroutine == null && !InTutorialMode())
        {
            if (WatchdogDue())
            {
                StartRoutine(ApplyGravityAsync(0f));
                Log.Write("no suggested Match ====>");
            }
            return true;
        }
        resetApplyGravityTime = 0f;
        return false;
    }

    // Starts the timing when none runs; true (and the timing restarted) once it has run past its limit.
    private bool WatchdogDue()
    {
        var now = Time.RealTime;
        if (resetApplyGravityTime == 0f)
        {
            resetApplyGravityTime = now;
            return false;
        }
        if (now - resetApplyGravityTime <= WatchdogSeconds) return false;
        resetApplyGravityTime = now;
        return true;
    }

    private bool InTutorialMode() => gameHelpInfo is IGravityTutorial tutorial && tutorial.IsTutorialMode;
}
