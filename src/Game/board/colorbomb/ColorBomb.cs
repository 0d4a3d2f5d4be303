using Brackwen.Utils;
using Sugarfall.Engine.Animation;
using Sugarfall.Engine.Core;
using Sugarfall.Engine.Objects;
using Sugarfall.Engine.Rendering;
using Sugarfall.Engine.Tweening;

/// <summary>
/// The colour bomb: has no colour and never matches. In the grid it only hands over to a spinning bomb
/// (a copy made by <see cref="GameItemPrefabManager.CreateSpinningColorBomb"/>), which spins, throws its
/// lightning at every candy of one colour and strikes them or turns them into special candies.
/// </summary>
public class ColorBomb : Tile
{
    /// <summary>Seconds (times the speed factor) from the start to the lightning-start glow.</summary>
    public const float LightningStartTime = GameplayConstants.TimeColorBombLightningStart;
    /// <summary>Seconds (times the speed factor) from the start to the spin.</summary>
    public const float SpinTime = GameplayConstants.TimeColorBombSpin;
    /// <summary>Seconds (times the speed factor) to the bolts of a plain strike at a given colour.</summary>
    public const float LightningTime = GameplayConstants.TimeColorBombLightning;
    /// <summary>Seconds (times the speed factor) to the bolts when the bomb chooses the colour itself.</summary>
    public const float ChosenColorLightningTime = GameplayConstants.TimeColorBombChosenColorLightning;
    /// <summary>Seconds (times the speed factor) to the bolts at the candies a combination turned.</summary>
    public const float GeneratedLightningTime = GameplayConstants.TimeColorBombGeneratedLightning;
    /// <summary>Seconds (times the speed factor) to the strike: the struck candies are booked.</summary>
    public const float StrikeTime = GameplayConstants.TimeColorBombStrike;
    /// <summary>Seconds (times the speed factor) to the bomb's own end.</summary>
    public const float EndTime = GameplayConstants.TimeColorBombEnd;
    /// <summary>Seconds (times the speed factor) to the explosions and the refill after a plain strike.</summary>
    public const float GravityTime = GameplayConstants.TimeColorBombGravity;
    /// <summary>Seconds a shrunk bolt stays before going back to its pool.</summary>
    public const float BoltReturnDelay = 0.02f;
    /// <summary>Points for each candy a plain strike explodes.</summary>
    public const int StrikeScore = GameplayConstants.ScoreColorBombStrikePiece;
    /// <summary>Points for each special candy a combination makes.</summary>
    public const int GeneratedScore = GameplayConstants.ScoreColorBombGenerated;
    /// <summary>Random cells tried when the bomb chooses a colour.</summary>
    public const int ColorTries = GameplayConstants.ColorBombColorTries;

    /// <summary>
    /// Reached in the grid by another explosion, a booster or the end bonus: a spinning bomb takes over at
    /// this cell and chooses a colour; the bomb piece itself goes back to its pool and takes nothing with it.
    /// </summary>
    public override List<Tile> Explode(FxPool pool)
    {
        // A bomb already handed over (back in its pool) must not spin twice.
        if (board == null || !Owner.ActiveInHierarchy) return [this];
        board.needToWaitOtherTileExploded = true;
        var spinning = board.gameItemPrefabManager?.CreateSpinningColorBomb(x, y);
        if (spinning != null)
        {
            spinning.ExplodeSameColor(CandyColor.None, pool);
        }
        else
        {
            // Nothing would ever clear the flag: let the board go on.
            Log.Write("colour bomb without a spinning bomb===>" + x + "," + y);
            board.needToWaitOtherTileExploded = false;
        }
        ReturnToPool();
        return [this];
    }

    /// <summary>
    /// On a spinning bomb: the plain strike. Bolts reach every candy of <paramref name="color"/> the bomb
    /// may reach (<see cref="CandyColor.None"/>: the bomb chooses, a little later), the candies are struck
    /// together and then the board explodes and refills.
    /// </summary>
    public void ExplodeSameColor(CandyColor color, FxPool pool)
    {
        var b = board;
        if (b == null) return;
        SwapSupport.PlaySound(SoundKeys.ColorBombWithCandy);
        ShowColorBombAnimator(pool);

        var s = b.moveTimeSpeed;
        var lightning = LightningTime;
        if (color == CandyColor.None)
        {
            lightning = ChosenColorLightningTime;
            color = GetRandomColor(false);
        }
        var firstStrike = true;
        Tween.DelayedCall(lightning * s, () =>
        {
            if (!this.Exists() || !b.Exists()) return;
            // No colour: nothing the bomb may reach, so no bolts at all.
            if (color == CandyColor.None) return;
            for (var idx = 0; idx < b.tiles.Count; idx++)
            {
                var piece = b.tiles[idx];
                var candy = piece.Exists() ? piece.GetComponent<Candy>() : null;
                if (candy == null || candy.color != color || !b.CanUseByColorBomb(idx, false)) continue;

                SceneObject bolt = null, end = null;
                if (piece.Owner.ActiveInHierarchy) (bolt, end) = ThrowBolt(pool, piece);
                Tween.DelayedCall((StrikeTime - lightning) * s, () =>
                {
                    // The bomb lives until just after the strike; gone sooner means the board was reset.
                    if (!b.Exists() || !this.Exists()) return;
                    if (firstStrike)
                    {
                        // What exploded before may be struck again.
                        b.explodeTileIdxs.Clear();
                        firstStrike = false;
                    }
                    if (bolt != null && end != null)
                    {
                        // The bolt shrinks onto the candy before it goes.
                        bolt.GetComponent<LightningRenderContrl>()?.SetLinghtningPosition(piece.Owner, piece.Owner);
                        var shrunk = bolt;
                        Tween.DelayedCall(BoltReturnDelay, () => ReturnEffect(shrunk));
                        ReturnEffect(end);
                    }
                    if (piece.Exists() && piece.Owner.ActiveInHierarchy)
                    {
                        b.ExplodeTile(piece, false);
                        b.UpdateScore(StrikeScore);
                    }
                });
            }
        });
        Tween.DelayedCall(GravityTime * s, () =>
        {
            if (b.Exists()) b.ApplyGravity(0f, true);
        });
    }

    /// <summary>
    /// On a spinning bomb: the combination with a special candy. Every candy of <paramref name="color"/> the
    /// bomb may turn (<see cref="CandyColor.None"/>: the bomb chooses) becomes a special candy of
    /// <paramref name="specialCandyType"/>'s kind at once and counts for the goals; at the strike they and
    /// <paramref name="swapTile"/> go off, one after another unless they are butterflies.
    /// </summary>
    public void ExplodeSpecialSameColor(CandyColor color, PrimarySpecialCandyType specialCandyType, Tile swapTile, FxPool pool)
    {
        var b = board;
        if (b == null) return;
        SwapSupport.PlaySound(SoundKeys.ColorBombWithBooster);
        ShowColorBombAnimator(pool);

        var s = b.moveTimeSpeed;
        if (color == CandyColor.None) color = GetRandomColor(true);
        var genTiles = new List<Tile> { swapTile };

        SceneObject swapBolt = null, swapEnd = null;
        Tween.DelayedCall(LightningTime * s, () =>
        {
            if (this.Exists() && swapTile.Exists() && swapTile.Owner.ActiveInHierarchy) (swapBolt, swapEnd) = ThrowBolt(pool, swapTile);
        });

        // No colour: nothing the bomb may turn (special candies, which have none, are never turned).
        var count = color == CandyColor.None ? 0 : b.tiles.Count;
        for (var idx = 0; idx < count; idx++)
        {
            var old = b.tiles[idx];
            var candy = old.Exists() ? old.GetComponent<Candy>() : null;
            if (candy == null || candy.color != color || !b.CanUseByColorBomb(idx, true)) continue;

            var piece = b.CreateSpeicalCandy(idx % b.width, idx / b.width, color, NewKind(specialCandyType));
            if (piece == null) continue;
            genTiles.Add(piece);
            if (!b.itemCollection.CollectItem(old, idx, (int)color, CollectItemType.Candy)) old.UpdateGameState(b.gameState);
            SwapSupport.ReturnPooled(old.Owner);

            SceneObject bolt = null, end = null;
            Tween.DelayedCall(GeneratedLightningTime * s, () =>
            {
                if (!this.Exists() || !piece.Exists() || !piece.Owner.ActiveInHierarchy) return;
                (bolt, end) = ThrowBolt(pool, piece);
                b.UpdateScore(GeneratedScore);
            });
            Tween.DelayedCall(StrikeTime * s, () =>
            {
                if (bolt == null || end == null) return;
                ReturnEffect(bolt);
                ReturnEffect(end);
            });
        }
        if (genTiles.Count > 1) b.explosionDisplay.UpdateGoals(b.gameState);

        Tween.DelayedCall(StrikeTime * s, () =>
        {
            if (!b.Exists() || !this.Exists()) return;
            b.explodeTileIdxs.Clear();
            b.ExplodeGeneratedTiles(genTiles, specialCandyType != PrimarySpecialCandyType.Butterfly);
            if (swapBolt == null || swapEnd == null) return;
            ReturnEffect(swapBolt);
            ReturnEffect(swapEnd);
        });
    }

    /// <summary>
    /// On a spinning bomb: its own show and end. It swells, glows, spins, and at the end its cell is booked
    /// (its neighbours take a hit), it bursts and goes; the board's effect counter is raised meanwhile.
    /// </summary>
    public void ShowColorBombAnimator(FxPool pool)
    {
        var b = board;
        if (b == null) return;
        var animator = GetComponent<Animator>();
        if (animator != null && animator.Controller != null) animator.SetTrigger("Scale");
        b.specialCandyExploding += 1;

        var s = b.moveTimeSpeed;
        var cell = x + y * b.width;
        SceneObject start = null;
        Tween.DelayedCall(LightningStartTime * s, () =>
        {
            if (this.Exists()) start = PlaceEffect(pool?.colorBombLightningStart);
        });
        Tween.DelayedCall(SpinTime * s, () =>
        {
            var frames = this.Exists() ? GetComponent<FrameAnimation>() : null;
            if (frames != null) frames.startAnimation = true;
        });
        Tween.DelayedCall(EndTime * s, () =>
        {
            // A reset of the board took the bomb away (and cleared the board's flags) before its end.
            if (!this.Exists() || !b.Exists()) return;
            var sprite = GetComponent<SpriteRenderer>();
            if (sprite != null) sprite.SortingOrder = 0;
            b.ExplodeSpecialTilesSwap(cell);
            PlaceEffect(pool?.colorBombExplosion);
            SceneObject.Destroy(Owner);
            b.specialCandyExploding -= 1;
            if (start.Exists()) ReturnEffect(start);
            b.needToWaitOtherTileExploded = false;
        });
    }

    /// <summary>
    /// The colour of a random plain or soda candy the bomb may reach (<paramref name="isSpecailCandy"/>: may
    /// turn into a special candy), from up to <see cref="ColorTries"/> random cells; None when every try fails.
    /// </summary>
    public CandyColor GetRandomColor(bool isSpecailCandy)
    {
        var b = board;
        if (b == null || b.tiles.Count == 0) return CandyColor.None;
        var random = Context.Random;
        for (var i = 0; i < ColorTries; i++)
        {
            var idx = random.Range(0, b.tiles.Count);
            var piece = b.tiles[idx];
            var candy = piece.Exists() ? piece.GetComponent<Candy>() : null;
            if (candy != null && !b.IsSpecialCandy(piece) && b.CanUseByColorBomb(idx, isSpecailCandy)) return candy.color;
        }
        return CandyColor.None;
    }

    /// <summary>Its lightning is its effect: nothing more when it goes.</summary>
    public override void ShowExplosionFx(FxPool pool) { }

    /// <summary>A colour bomb counts for no goal.</summary>
    public override void UpdateGameState(GameState state) { }

    // The kind a turned candy becomes; a striped candy gets a random direction.
    private SpecialCandyType NewKind(PrimarySpecialCandyType type) => type switch
    {
        PrimarySpecialCandyType.Striped => Context.Random.Range(0, 2) == 0 ? SpecialCandyType.StripedHorizontalBomb : SpecialCandyType.StripedVerticalBomb,
        PrimarySpecialCandyType.Wrapped => SpecialCandyType.SquareBomb,
        _ => SpecialCandyType.Butterfly,
    };

    // A bolt from the bomb to the piece and a spark at the piece; either may be missing.
    private (SceneObject Bolt, SceneObject End) ThrowBolt(FxPool pool, Tile piece)
    {
        var bolt = pool?.colorBombLightningExplosion?.GetObject();
        var end = pool?.colorBombLightningEnd?.GetObject();
        bolt?.GetComponent<LightningRenderContrl>()?.SetLinghtningPosition(Owner, piece.Owner);
        if (end != null) end.Transform.Position = piece.Transform.Position;
        return (bolt, end);
    }

    private static void ReturnEffect(SceneObject fx)
    {
        if (fx.Exists()) SwapSupport.ReturnPooled(fx);
    }
}
