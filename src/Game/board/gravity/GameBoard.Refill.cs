using System.Collections;
using Brackwen.Utils;
using Sugarfall.Engine.Core;
using Sugarfall.Engine.Routines;

public partial class GameBoard
{
    /// <summary>Stuck cycles (nothing moving, board not full) after which a refill gives up.</summary>
    public const int MaxStuckCycles = GameplayConstants.MaxRefillStuckCycles;

    /// <summary>Starts play: the first refill fills the empty cells and resolves any matches already there.</summary>
    public void StartGame() => StartRoutine(ApplyGravityAsync(0f));

    /// <summary>
    /// The refill routine: locks input, runs gravity passes until nothing moves (all within one frame),
    /// plays the queued moves in waves, waits for them to settle and repeats until the board is full;
    /// then resolves cascades, or unlocks input, restarts the suggestions and asks the scene whether the
    /// level has ended.
    /// </summary>
    public IEnumerator ApplyGravityAsync(float delay)
    {
        if (selectTileBox != null && selectTileBox.ActiveSelf)
        {
            selectTileBox.SetActive(false);
            lastClickSelectedTile = null;
        }
        gameSuggestedMatch.StopSuggestions();
        inputLocked = true;
        yield return Wait.Seconds((delay + GameplayConstants.TimeBeforeRefill) * moveTimeSpeed);
        checkTimes = 0;

        var tweens = Context.Tweens;
        while (true)
        {
            currentMoveSequence = 0;
            currentMoveSequenceDic.Clear();
            inputLocked = true;

            if (!HasTileMoving() && !IsCompleteFill())
            {
                var wasStuck = checkTimes >= MaxStuckCycles;
                checkTimes++;
                if (wasStuck)
                {
                    Log.Write("checkTimes========>One " + checkTimes);
                    ToastMessageUtils.ShowMessageLog("checkTimes One" + checkTimes, ToastMessageUtils.Position.bottom, 5f);
                    specialCandyExploding = 0;
                    creatingSpecailCandy = 0;
                    break;
                }
            }

            var waits = 0;
            var passes = 0;
            var passLimit = 4 * width * height + 20;
            while (true)
            {
                inputLocked = true;
                // Between the waves of an explosion the pieces booked for a later wave must stay in their
                // cells: a pass now would let them fall, and their wave would clear the cell they left.
                if (specialCandyExploding > 0 || creatingSpecailCandy != 0 || currentlySwapping || explodingAllTiles)
                {
                    waits++;
                    yield return Wait.Seconds(GameplayConstants.TimeBetweenBusyBoardChecks);
                }
                else
                {
                    currentMoveSequence++;
                    ApplyGravityInternal();
                    // Pieces that keep moving for ever (a doorway feeding itself) must not hang the frame.
                    if (++passes > passLimit)
                    {
                        Log.Write("gravity passes without end===>" + passes);
                        break;
                    }
                }
                if (waits > maxLoopTimes)
                {
                    Log.Write("checkTimes========>Two " + checkTimes);
                    ToastMessageUtils.ShowMessageLog("checkTimes Two" + checkTimes, ToastMessageUtils.Position.bottom, 5f);
                    break;
                }
                if (tweens.NeedWaitTime || !(hasTileFill || specialCandyExploding > 0)) break;
            }

            switchFillAlgorithms = false;
            if (hasPuaseTween) UpdateDelayMoving();
            if (tweens.NeedWaitTime)
            {
                yield return Wait.Seconds(GameplayConstants.TimeWaitForFreeTweens);
                tweens.NeedWaitTime = false;
            }

            while (HasTileMoving() || specialCandyExploding > 0) yield return Wait.Seconds(GameplayConstants.TimeBetweenCheckTileMoving);
            yield return Wait.Seconds(GameplayConstants.TimeAfterRefillPass);
            if (IsCompleteFill() && !HasTileMoving()) break;
        }

        // Finish.
        DetectPossibleSwaps();
        if (gameHelpInfo is IGravityTutorial tutorial && tutorial.IsTutorialMode && tutorial.TutorialStep != 0) tutorial.LeaveTutorialMode();
        explodeTileIdxs.Clear();
        bookExplodeTileIdxs.Clear();
        generatingSpecialTileIdxs.Clear();
        CheckAllCandyPosition();
        applyGravityTime2 = Time.RealTime;
        if (applyGravityTime2 - applyGravityTime1 <= 0.15f)
        {
            Log.Write("have error=========>");
            inputLocked = false;
            gameSuggestedMatch.RestartSuggestions();
            yield break;
        }
        applyGravityTime1 = applyGravityTime2;
        if (!HandleMatches(false, true))
        {
            if (hasPlayerOperating)
            {
                hasPlayerOperating = false;
                jellySpread.ExpandExpandJelly();
                explodedExpandJelly = false;
            }
            inputLocked = false;
            resetApplyGravityTime = 0f;
            gameSuggestedMatch.RestartSuggestions();
        }

        // End check, once the turn has settled.
        while (HasTileMoving() || specialCandyExploding > 0 || HasWaitingForClearMatches() || !IsCompleteFill())
            yield return Wait.Seconds(GameplayConstants.TimeBetweenCheckTileMoving);
        gameScene.CheckEndGame();
    }

    /// <summary>Logs every piece that sits more than one unit away from its cell in both directions (nothing is corrected).</summary>
    public void CheckAllCandyPosition()
    {
        if (isSkipEndAward) return;
        for (var i = 0; i < tiles.Count && i < tilePositions.Count; i++)
        {
            var tile = tiles[i];
            if (tile == null) continue;
            var d = tile.Transform.Position - tilePositions[i];
            if (MathF.Abs(d.X) <= 1f || MathF.Abs(d.Y) <= 1f) continue;
            Log.Write("no in the correct position===>" + tile.Owner.Name + " " + i);
            ToastMessageUtils.ShowMessageLog("no in the correct position" + i, ToastMessageUtils.Position.bottom, 2f);
        }
    }
}
