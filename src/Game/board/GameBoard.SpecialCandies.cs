using Brackwen.Utils;
using Sugarfall.Engine.Core;
using Sugarfall.Engine.Tweening;

public partial class GameBoard
{
    /// <summary>Seconds (times the speed factor) the gathered copies fly into the new candy's cell.</summary>
    public const float GatherTime = GameplayConstants.TimeGenerateSpecialCandiesDelay;
    /// <summary>A charge bar this full hands out a reward.</summary>
    public const float FullCharge = GameplayConstants.ChargeBarFull;
    /// <summary>Seconds a charge-bar reward blocks the next one.</summary>
    public const float RewardGuardTime = GameplayConstants.TimeChargeRewardGuard;

    /// <summary>
    /// Starts making a special candy in cell (x, y): copies of the matched pieces in <paramref name="color"/>
    /// fly into the cell, a glow plays there, and a moment later the new candy takes the cell (pending
    /// creations keep the refill waiting through <see cref="creatingSpecailCandy"/>).
    /// </summary>
    public void CreateGenerateSpecialCandy(int x, int y, CandyColor color, List<Tile> moveTiles, SpecialCandyType specialCandyType)
    {
        didCreateSpecialCandy = true;
        creatingSpecailCandy += 1;
        SwapSupport.PlaySound(SoundKeys.GenerateBooster);
        LessonOnSpecialCandy(specialCandyType);

        MoveForGenerateSpecialCandy(x, y, color, moveTiles);
        var cell = x + y * width;
        var position = SpecialCellPosition(cell);
        var glow = fxPool?.GetGenerateBoosterAnimation();
        if (glow != null) glow.Transform.Position = position;

        Tween.DelayedCall(moveTimeSpeed * GatherTime + GameplayConstants.TimeSpecialCandyAfterGather, () =>
        {
            var piece = TakeSpecialCandy(specialCandyType, color);
            if (piece != null)
            {
                piece.board = this;
                piece.x = x;
                piece.y = y;
                piece.Transform.Position = position;
                var old = cell < tiles.Count ? tiles[cell] : null;
                if (old != null && !isSkipEndAward)
                {
                    Log.Write("tiles[tileIdx]============>" + old + " color " + color);
                    ToastMessageUtils.ShowMessageLog("createSpecaileCandy " + old, ToastMessageUtils.Position.bottom, 1f);
                    ClearTilesByIdx(cell, true);
                }
                SetMaterial(piece, spriteMaskMaterail);
                if (cell < tiles.Count) tiles[cell] = piece;
            }
            // A stuck refill may have zeroed the count while this candy was on its way: it never goes below 0,
            // or every later refill would wait for a creation that is not there.
            if (creatingSpecailCandy > 0) creatingSpecailCandy -= 1;
        });
    }

    /// <summary>
    /// The gathering: every matched piece that may be destroyed (or already stands in the target cell) is
    /// marked so it vanishes without its burst, and a copy in <paramref name="color"/> flies from it into
    /// the target cell and goes back to its pool on arrival.
    /// </summary>
    public void MoveForGenerateSpecialCandy(int x, int y, CandyColor color, List<Tile> moveTiles)
    {
        var target = x + y * width;
        var targetPosition = SpecialCellPosition(target);
        foreach (var p in moveTiles)
        {
            var c = GridIndexOf(p);
            if (c != target && !CanDestroyed(c)) continue;
            generatingSpecialTileIdxs.TryAdd(c, p);
            var copy = tilePool == null ? null : p is SodaCandy ? tilePool.GetSodaPool(color) : tilePool.GetCandyPool(color);
            if (copy == null) continue;
            copy.Transform.Position = p.Transform.Position;
            copy.Transform.MoveTo(targetPosition, moveTimeSpeed * GatherTime).OnComplete(() => SwapSupport.ReturnPooled(copy));
        }
    }

    /// <summary>
    /// Places a special candy in cell (x, y) at once, with its glow and without gathering or delay. The
    /// caller clears the cell first: the grid reference is overwritten.
    /// </summary>
    public Tile CreateSpeicalCandy(int x, int y, CandyColor color, SpecialCandyType specialCandyType)
    {
        var cell = x + y * width;
        var position = SpecialCellPosition(cell);
        var glow = fxPool?.GetGenerateBoosterAnimation();
        if (glow != null) glow.Transform.Position = position;
        var piece = TakeSpecialCandy(specialCandyType, color);
        if (piece == null) return null;
        piece.board = this;
        piece.x = x;
        piece.y = y;
        piece.fillDirection = FillDirection.Down;
        piece.moveSequence = 0;
        piece.Transform.Position = position;
        SetMaterial(piece, spriteMaskMaterail);
        if (cell >= 0 && cell < tiles.Count) tiles[cell] = piece;
        return piece;
    }

    // The piece pools ignore the colour of special candies; it is passed on all the same.
    private Tile TakeSpecialCandy(SpecialCandyType type, CandyColor color)
    {
        if (tilePool == null)
        {
            Log.Write("no piece pools for===>" + type);
            return null;
        }
        var o = type switch
        {
            SpecialCandyType.StripedHorizontalBomb => tilePool.GetStripedCandyPool(StripeDirection.Horizontal, color),
            SpecialCandyType.StripedVerticalBomb => tilePool.GetStripedCandyPool(StripeDirection.Vertical, color),
            SpecialCandyType.SquareBomb => tilePool.GetWrappedCandyPool(color),
            SpecialCandyType.Butterfly => tilePool.GetButterflyCandyPool(color),
            _ => tilePool.GetColorBomb(),
        };
        return PieceOf(o);
    }

    // A charge particle flies from the new candy's cell to the charge bar (sooner from lower cells) and
    // charges it on arrival; a full bar hands out a reward unless one is under way.
    private void LaunchChargeParticle(int cell, int matchSize)
    {
        var display = ResolutionDisplay;
        var pool = fxPool?.chargeEnergyParticel;
        if (display == null || pool == null) return;
        var particle = pool.GetObject();
        if (particle == null) return;
        particle.Transform.Position = SpecialCellPosition(cell);
        SwapSupport.PlaySound(SoundKeys.GetPower);
        var cells = System.Math.Max(1, width * height);
        var time = System.Math.Clamp(1f - 0.5f * cell / (float)cells, 0.5f, 1f);
        particle.Transform.MoveTo(display.ChargeProgressPosition, time).OnComplete(() =>
        {
            display.UpdateChargeProgress(matchSize * 3);
            if (particle.ActiveSelf) SwapSupport.ReturnPooled(particle);
            if (display.targetProcess >= FullCharge && specialCandyExploding <= 0 && !rewardSpecialItem && !gameScene.gameFinished)
            {
                rewardSpecialItem = true;
                Tween.DelayedCall(RewardGuardTime, () => rewardSpecialItem = false);
                StartRoutine(collectables.RewardSpecialItem());
            }
        });
    }

    private void LessonOnSpecialCandy(SpecialCandyType type)
    {
        var lesson = Lesson;
        if (level == null || !lesson.helpMode || lesson.levelHelpStep != 0) return;
        var id = level.id;
        if ((type == SpecialCandyType.StripedHorizontalBomb && id == 2)
            || (type == SpecialCandyType.SquareBomb && id == 3)
            || (type == SpecialCandyType.ColorBomb && id == 4))
        {
            FinishLesson();
        }
        else if (type == SpecialCandyType.Butterfly && id == 1)
        {
            lesson.levelHelpStep = 1;
            lesson.HideHelp();
        }
    }

    private System.Numerics.Vector3 SpecialCellPosition(int cell) =>
        cell >= 0 && cell < tilePositions.Count ? tilePositions[cell] : System.Numerics.Vector3.Zero;
}
