using System.Collections;
using Brackwen.Utils;
using Sugarfall.Engine.Objects;
using Sugarfall.Engine.Routines;
using Sugarfall.Engine.Tweening;

// The end-of-level bonus of a won moves level: every move left becomes a striped candy somewhere on the
// board, then the special candies go off three at a time, then the level-completed banner and the win
// dialog. The skip button cuts it short; the scene pays what was left and opens the win dialog itself.
public partial class GameBoard
{
    /// <summary>Points of each move turned into a striped candy.</summary>
    public const int AwardMoveScore = GameplayConstants.ScoreAwardMove;
    /// <summary>Special candies set off together in each pass of the bonus.</summary>
    public const int AwardBatchSize = GameplayConstants.RewardedCandiesBatchSize;
    /// <summary>The dialog that announces the bonus (it closes itself).</summary>
    public const string RemainMovesAwardDialogPath = "Prefabs/Dialogs/RemainMovesAwardDialog";

    private Routine awardRoutine;
    // Cells an arrow is flying to: no second arrow goes there before the first has landed.
    private readonly HashSet<int> awardCellsInFlight = new HashSet<int>();

    /// <summary>Starts the end-of-level bonus.</summary>
    public void AwardSpecialCandies()
    {
        StopRoutine(awardRoutine);
        awardCellsInFlight.Clear();
        awardRoutine = StartRoutine(AwardSpecialCandiesAsync());
    }

    /// <summary>Whether a striped candy of the bonus may go to the cell: not under a rope or an ice flower of two or more layers.</summary>
    public bool CanUseByAwardCandy(int tileIndex)
    {
        var record = GetLevelTile(tileIndex);
        if (record == null) return true;
        var cover = record.coverElement;
        return !ElementTypes.IsCoverRope(cover) && (!ElementTypes.IsCoverIceFlower(cover) || cover == ElementType.CoverIceFlower1);
    }

    /// <summary>What the special candies still on the board score together (paid when the bonus is skipped).</summary>
    public int RemainingSpecialCandiesScore()
    {
        var score = 0;
        var config = Config;
        foreach (var tile in tiles)
            if (tile != null && IsSpecialCandy(tile)) score += config.GetTileScore(tile);
        return score;
    }

    /// <summary>The bonus, step by step; see the file's header.</summary>
    public IEnumerator AwardSpecialCandiesAsync()
    {
        currentlyAwarding = true;
        while (specialCandyExploding > 0 || HasTileMoving() || inputLocked) yield return Wait.Seconds(GameplayConstants.TimeBetweenCheckTileMoving);
        yield return Wait.Seconds(GameplayConstants.TimeBeginRewardedCandiesDialog);

        var scene = gameScene as GameScene;
        scene?.OpenDialog<BaseDialog>(RemainMovesAwardDialogPath);
        yield return Wait.Seconds(GameplayConstants.TimeRewardedCandiesDialog);

        var skip = gameUi != null ? gameUi.skipEndAwardBtn : null;
        if (skip != null)
        {
            skip.SetActive(false);
            skip.SetActive(true);
        }

        while (currentLimit > 0 && !isSkipEndAward)
        {
            var cell = PickAwardCell();
            SoundsManager.instance?.PlaySound(SoundKeys.GenerateBooster, false);
            currentLimit -= 1;
            var t = cell >= 0 && gameUi != null ? gameUi.MovesAwardAnimation(tilePositions[cell]) : 0f;
            if (cell >= 0)
            {
                awardCellsInFlight.Add(cell);
                Tween.DelayedCall(t, () => PlaceAwardCandy(cell));
            }
            UpdateScore(AwardMoveScore);
            UpdateLimitText();
            yield return Wait.Seconds(GameplayConstants.TimeBetweenRewardedCandiesCreation * moveTimeSpeed);
            if (currentLimit == 0 && t > 0f) yield return Wait.Seconds(t);
        }
        if (isSkipEndAward) yield break;

        while (true)
        {
            while (!isSkipEndAward && (HasTileMoving() || inputLocked || creatingSpecailCandy > 0 || specialCandyExploding > 0
                   || explodingAllTiles || explodeTileIdxs.Count > 0))
                yield return Wait.Seconds(GameplayConstants.TimeBetweenCheckTileMoving);
            if (isSkipEndAward) yield break;
            ExplodeNextAwardBatch();
            yield return Wait.Seconds(GameplayConstants.TimeBetweenRewardedCandiesBatches * moveTimeSpeed);
            if (!(HasSpecailCandies() || HasTileMoving() || specialCandyExploding > 0 || inputLocked || explodingAllTiles)) break;
        }

        if (isSkipEndAward || !currentlyAwarding) yield break;
        skip?.SetActive(false);
        yield return Wait.Seconds(GameplayConstants.TimeEndGameDialogDelay * moveTimeSpeed);

        gameUi?.maskPanel?.SetActive(true);
        gameUi?.ShowCompletedLevelAnimation();
        yield return Wait.Seconds(GameplayConstants.CompletedLevelAnamation);
        gameUi?.maskPanel?.SetActive(false);
        scene?.OpenWinDialogWithAds();
    }

    // Up to maxLoopTimes random draws for a plain candy the bonus may replace; failing that, the first
    // such cell in index order; −1 when the board has none (the move still pays).
    private int PickAwardCell()
    {
        var cells = width * height;
        for (var i = 0; i < maxLoopTimes; i++)
        {
            var idx = Context.Random.Range(0, cells);
            if (IsAwardable(idx)) return idx;
        }
        for (var idx = 0; idx < cells; idx++)
            if (IsAwardable(idx)) return idx;
        return -1;
    }

    private bool IsAwardable(int idx) =>
        idx >= 0 && idx < tiles.Count && !awardCellsInFlight.Contains(idx) && IsPlainCandy(tiles[idx]) && CanUseByAwardCandy(idx);

    private bool IsPlainCandy(Tile tile) => tile is Candy && tile.Exists() && !IsSpecialCandy(tile);

    // The arrow has landed: the cell's candy makes way for a striped one. A cell that changed in the
    // meantime (a cascade cleared it, or it became special) still gets its stripes if it holds a plain candy.
    private void PlaceAwardCandy(int cell)
    {
        awardCellsInFlight.Remove(cell);
        if (isSkipEndAward || cell >= tiles.Count) return;
        var old = tiles[cell];
        if (old != null && !IsPlainCandy(old)) return;
        ClearTilesByIdx(cell, true);
        var kind = Context.Random.Range(0, 2) == 0 ? SpecialCandyType.StripedHorizontalBomb : SpecialCandyType.StripedVerticalBomb;
        CreateSpeicalCandy(cell % width, cell / width, CandyColor.None, kind);
    }

    // The first three special candies in cell order (or all, if fewer) go off together, then gravity.
    private void ExplodeNextAwardBatch()
    {
        var batch = new List<Tile>(AwardBatchSize);
        for (var i = 0; i < tiles.Count && batch.Count < AwardBatchSize; i++)
        {
            var tile = tiles[i];
            if (tile != null && IsSpecialCandy(tile)) batch.Add(tile);
        }
        if (batch.Count == 0) return;
        foreach (var piece in batch) ExplodeTile(piece, false);
        ApplyGravity(GameplayConstants.TimeRefillDelayAfterSpecial, true);
    }
}
