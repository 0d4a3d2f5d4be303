using System.Collections;
using Brackwen.Utils;
using Sugarfall.Engine.Animation;
using Sugarfall.Engine.Core;
using Sugarfall.Engine.Objects;
using Sugarfall.Engine.Routines;

// The wave routine: booked cells explode wave by wave, then the score, the goals and the refill.
public partial class GameBoard
{
    /// <summary>The pause after each wave when a routine has two or three waves.</summary>
    public const float WavePause = GameplayConstants.TimeBetweenStepCandiesExplosion;

    // Snapshots of the waiting maps for one wave, reused from wave to wave.
    private readonly List<KeyValuePair<int, Tile>> waveEntries = new List<KeyValuePair<int, Tile>>();
    private readonly List<KeyValuePair<int, Tile>> waveNeighbours = new List<KeyValuePair<int, Tile>>();

    /// <summary>
    /// Carries out what is booked, then starts the refill after <paramref name="delay"/> when
    /// <paramref name="neddApplyGravity"/> is set. Ignored once the end bonus was skipped, and while a
    /// multi-wave routine runs (that one refills when it ends).
    /// </summary>
    public void ApplyGravity(float delay, bool neddApplyGravity)
    {
        if (isSkipEndAward) return;
        if (explodingAllTiles)
        {
            Log.Write("ExplodeAllTiles  Have Bugs ===>" + explodeSequence);
            ToastMessageUtils.ShowMessageLog("ExplodeAllTiles  Have Bugs ", ToastMessageUtils.Position.bottom, 1f);
            return;
        }
        StartRoutine(ExplodeAllTilesAsync(delay, neddApplyGravity));
    }

    /// <summary>
    /// The wave routine: wave 0, 1, … up to the highest booked, each exploding its booked cells and then
    /// giving its neighbour hits; 0.18 s after every wave when the highest is 1 or 2, none otherwise.
    /// Then the score and goals, the bookkeeping cleared, and the refill if asked and no effect is running.
    /// </summary>
    public IEnumerator ExplodeAllTilesAsync(float delay, bool neddApplyGravity)
    {
        if (waitingForExplodeTiles.Count == 0 && waitingForNeighbourExplodeTiles.Count == 0)
        {
            if (inputLocked || neddApplyGravity) StartRoutine(ApplyGravityAsync(delay));
            yield break;
        }

        var score = 0;
        if (twoColorExplode)
        {
            explodeSequence = 0;
            explodeTileSequence.Clear();
            twoColorExplode = false;
        }
        if (explodeSequence > 0) explodingAllTiles = true;

        for (var wave = 0; wave <= explodeSequence; wave++)
        {
            waveEntries.Clear();
            waveEntries.AddRange(waitingForExplodeTiles);
            foreach (var (idx, piece) in waveEntries)
            {
                if (explodeTileSequence.TryGetValue(idx, out var booked) && booked != wave) continue;
                AddOnce(explodeTileIdxs, idx);
                waitingForNeighbourExplodeTiles.Remove(idx);
                var exists = piece.Exists();
                if (exists && piece is Collectable)
                {
                    // Collectables never explode; only the elements of their cell are hit.
                    blockerHits.DestroyElements(piece, -1);
                    continue;
                }
                if (exists && CanDestroyed(idx))
                {
                    // A blocker takes the hit itself; the jelly under it is spared.
                    if (piece is not SpecialBlock) blockerHits.DestroyElements(piece, -1);
                    ExplodeOneTile(idx, piece);
                    score += Config.GetTileScore(piece);
                }
                else
                {
                    blockerHits.DestroyElements(piece, idx);
                }
                forceCompleteFill = false;
            }

            waveNeighbours.Clear();
            waveNeighbours.AddRange(waitingForNeighbourExplodeTiles);
            foreach (var (idx, piece) in waveNeighbours)
            {
                if (!explodeTileSequence.TryGetValue(idx, out var booked) || booked != wave) continue;
                DestroySpecialTilesInternal(piece, true);
                forceCompleteFill = false;
            }

            if (explodeSequence is 1 or 2) yield return Wait.Seconds(WavePause);
        }
        waveEntries.Clear();
        waveNeighbours.Clear();

        UpdateColumnFillDirection();
        UpdateScore(score);
        explosionDisplay.UpdateGoals(gameState);
        explodingAllTiles = false;
        waitingForExplodeTiles.Clear();
        explodeTileSequence.Clear();
        waitingForNeighbourExplodeTiles.Clear();
        explodeSequence = 0;

        if (neddApplyGravity && specialCandyExploding < 1) StartRoutine(ApplyGravityAsync(delay));
    }

    /// <summary>
    /// Explodes one booked piece in its wave: a candy plays its end and burst (unless a special candy is
    /// being made in its cell) and is counted unless a goal takes it; a blocker takes a hit instead;
    /// anything else shows its effect and is counted. The cell is then emptied (a blocker's only if it went).
    /// </summary>
    public void ExplodeOneTile(int idx, Tile explodedTile)
    {
        if (explodedTile is ButterflyBomb)
        {
            // Its flight is already under way.
        }
        else if (explodedTile is Candy candy)
        {
            var collected = itemCollection.CollectItem(candy, idx, (int)candy.color, CollectItemType.Candy);
            if (!generatingSpecialTileIdxs.ContainsKey(idx))
            {
                if (candy.Owner.ActiveInHierarchy)
                {
                    var animator = candy.GetComponent<Animator>();
                    if (animator != null && animator.Controller != null) animator.SetTrigger("Kill");
                }
                candy.ShowExplosionFx(fxPool);
            }
            if (!collected) candy.UpdateGameState(gameState);
        }
        else if (explodedTile is SpecialBlock)
        {
            DestroySpecialTilesInternal(explodedTile, false);
            return;
        }
        else if (explodedTile is not Collectable)
        {
            explodedTile.ShowExplosionFx(fxPool);
            explodedTile.UpdateGameState(gameState);
        }
        // The piece leaves the cell it is in. A piece booked in one cell may have fallen to another since
        // (a refill ran during a long effect): clearing the booked cell would take away the piece that came
        // into it and leave the exploded one behind, gone from sight but still in the grid.
        var at = idx < tiles.Count && tiles[idx] == explodedTile ? idx : GridIndexOf(explodedTile);
        if (at >= 0) ClearTilesByIdx(at, true);
    }
}
