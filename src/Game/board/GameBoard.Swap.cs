using Brackwen.Utils;
using Sugarfall.Engine.Core;
using Sugarfall.Engine.Tweening;

public partial class GameBoard
{
    /// <summary>Seconds an accepted exchange slides.</summary>
    public const float SwapTime = GameplayConstants.TimeSwapMoveCandies;
    /// <summary>Seconds each half of a refused exchange (there and back) slides.</summary>
    public const float FailedSwapTime = GameplayConstants.TimeFailedSwap;
    /// <summary>Pause between a combination's slide and its effect.</summary>
    public const float ComboResolveDelay = GameplayConstants.TimeComboResolveDelay;
    /// <summary>After this long from the start of the exchange, a combination with a plain piece also resolves its colour match.</summary>
    public const float ComboMatchDelay = GameplayConstants.TimeComboMatchDelay;

    /// <summary>
    /// Tries to exchange two pieces: a combination or a colour match commits the exchange and counts a
    /// move; any other exchange of neighbours slides there and back with "SwapFailed". Non-neighbours,
    /// immovable cells and cells a lesson does not allow are refused without a sound.
    /// </summary>
    public void PerfomSwap(Tile firstTile, Tile secondTile)
    {
        var a = GridIndexOf(firstTile);
        if (a < 0)
        {
            LostPiece("firstTile ", firstTile);
            return;
        }
        var b = GridIndexOf(secondTile);
        if (b < 0)
        {
            LostPiece("secondTile ", secondTile);
            return;
        }

        var lesson = Lesson;
        if (lesson.helpMode && level != null && !lesson.CanTouchTile(level.id, b)) return;
        if (IsUnmovableTile(a) || IsUnmovableTile(b)) return;
        int ax = a % width, ay = a / width, bx = b % width, by = b / width;
        var dx = System.Math.Abs(ax - bx);
        var dy = System.Math.Abs(ay - by);
        if (dx > 1 || dy > 1 || (dx != 0 && dy != 0)) return;

        var firstPosition = firstTile.Transform.Position;
        var secondPosition = secondTile.Transform.Position;
        var combo = comboDetector?.GetCombo(secondTile, firstTile);
        if (combo != null)
        {
            StartSwapSlide(firstTile);
            firstTile.Transform.MoveTo(secondPosition, SwapTime).OnComplete(() =>
                Tween.DelayedCall(ComboResolveDelay, () => ResolveCombo(combo, firstTile)));
            if (!combo.KeepsOtherPieceInPlace) secondTile.Transform.MoveTo(firstPosition, SwapTime);
            // The colour match must be judged on the arrangement before the exchange is committed.
            if (combo.ResolvesColourMatchToo && IsPossibleSwap(firstTile, secondTile))
                Tween.DelayedCall(ComboMatchDelay, () => HandleMatches(true, false));
            SwapCadny(firstTile, secondTile);
            return;
        }

        if (IsPossibleSwap(firstTile, secondTile))
        {
            StartSwapSlide(firstTile);
            firstTile.Transform.MoveTo(secondPosition, SwapTime).OnComplete(() =>
            {
                EndSwapSlide(firstTile);
                HandleMatches(true, true);
            });
            secondTile.Transform.MoveTo(firstPosition, SwapTime);
            SwapCadny(firstTile, secondTile);
            return;
        }

        // No match: both slide over and back; the grid and the moves stay as they were.
        StartSwapSlide(firstTile);
        firstTile.Transform.MoveTo(secondPosition, FailedSwapTime);
        secondTile.Transform.MoveTo(firstPosition, FailedSwapTime).OnComplete(() =>
        {
            firstTile.Transform.MoveTo(firstPosition, FailedSwapTime).OnComplete(() => EndSwapSlide(firstTile));
            secondTile.Transform.MoveTo(secondPosition, FailedSwapTime);
        });
        selectedTile = null;
        SwapSupport.PlaySound(SoundKeys.SwapFailed);
    }

    /// <summary>
    /// Commits an exchange to the grid at once (the slide is still running): the moved piece takes the
    /// other's cell and the other the moved piece's, the swap direction and both pieces' cells and colours
    /// are remembered for placing a special candy, a move is counted and the possible moves are found anew.
    /// </summary>
    public void SwapCadny(Tile firstTile, Tile secondTile)
    {
        var a = GridIndexOf(secondTile);
        var b = GridIndexOf(firstTile);
        if (a < 0 || b < 0)
        {
            Log.Write("SwapCadny piece not on the board===>" + (a < 0 ? secondTile : firstTile));
            return;
        }
        tiles[a] = firstTile;
        tiles[b] = secondTile;
        swapDirection = firstTile.x == secondTile.x ? SwapDirection.Vertical : SwapDirection.Horizontal;
        firstTile.x = a % width;
        firstTile.y = a / width;
        secondTile.x = b % width;
        secondTile.y = b / width;

        lastSelectedTile = firstTile;
        lastSelectedTileX = firstTile.x;
        lastSelectedTileY = firstTile.y;
        if (firstTile is Candy first) lastSelectedCandyColor = first.color;
        lastOtherSelectedTile = secondTile;
        lastOtherSelectedTileX = secondTile.x;
        lastOtherSelectedTileY = secondTile.y;
        if (secondTile is Candy second) lastOtherSelectedCandyColor = second.color;

        selectedTile = null;
        PerformMove();
        consecutiveCascades = 0;
        DetectPossibleSwaps();
        SwapSupport.PlaySound(SoundKeys.Swap);
    }

    /// <summary>Counts one player move: the refill may let jellies spread, a shown hint goes, and a moves level loses a move (never below 0).</summary>
    public void PerformMove()
    {
        hasPlayerOperating = true;
        gameSuggestedMatch.ClearSuggestedMatch();
        if (level == null || level.limitType != LimitType.Moves) return;
        currentLimit = System.Math.Max(0, currentLimit - 1);
        hud.SetLimit(currentLimit, true);
    }

    private void ResolveCombo(ISwapCombo combo, Tile firstTile)
    {
        EndSwapSlide(firstTile);
        combo.Resolve(this, tiles, fxPool);
        var lesson = Lesson;
        if (level == null || !lesson.helpMode) return;
        if (level.id == 1 && lesson.levelHelpStep == 1) lesson.HideHelp();
        else if (level.id == 5 && lesson.levelHelpStep == 0 && combo.IsColorWithButterfly) FinishLesson();
    }

    // The moving piece draws above its neighbour while the exchange slides; no input meanwhile.
    private void StartSwapSlide(Tile firstTile)
    {
        SwapSupport.SetSortingOrder(firstTile, 1);
        currentlySwapping = true;
    }

    private void EndSwapSlide(Tile firstTile)
    {
        currentlySwapping = false;
        SwapSupport.SetSortingOrder(firstTile, 0);
    }


    private static void LostPiece(string which, Tile tile)
    {
        Log.Write(which + tile);
        ToastMessageUtils.ShowMessageLog(which + tile, ToastMessageUtils.Position.bottom, 5f);
        if (tile != null) SwapSupport.ReturnPooled(tile.Owner);
    }
}
