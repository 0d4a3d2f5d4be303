using System.Collections;
using Sugarfall.Engine.Objects;
using Sugarfall.Engine.Routines;

// The colour bomb's side of the board: which cells its lightning may reach, and the special candies a
// colour-bomb combination made going off.
public partial class GameBoard
{
    /// <summary>Seconds between the checks whether the last generated candy's explosions are over.</summary>
    public const float GeneratedTileWait = GameplayConstants.TimeBetweenGeneratedTileChecks;
    /// <summary>Checks after which a generated candy stops waiting for the one before it.</summary>
    public const int MaxGeneratedTileWaits = GameplayConstants.MaxGeneratedTileChecks;

    /// <summary>
    /// Whether a colour bomb's lightning may reach the piece in a cell: never under an ice flower of two
    /// layers or more, and, when the piece is to become a special candy (<paramref name="isSpecailCandy"/>),
    /// never under a rope. A cell without a record (or outside the records) is always reached.
    /// </summary>
    public bool CanUseByColorBomb(int tileIndex, bool isSpecailCandy)
    {
        var record = GetLevelTile(tileIndex);
        if (record == null) return true;
        switch (record.coverElement)
        {
            case ElementType.CoverIceFlower2:
            case ElementType.CoverIceFlower3:
            case ElementType.CoverIceFlower4:
            case ElementType.CoverIceFlower5:
                return false;
            case ElementType.CoverRope1:
            case ElementType.CoverRope2:
                return !isSpecailCandy;
            default:
                return true;
        }
    }

    /// <summary>
    /// Sets off the special candies a colour-bomb combination made: all at once, or one after another in
    /// cell order (<paramref name="needStepByStep"/>), each waiting for what it caused.
    /// </summary>
    public void ExplodeGeneratedTiles(List<Tile> genTiles, bool needStepByStep)
    {
        if (genTiles == null) return;
        if (needStepByStep)
        {
            StartRoutine(ExplodeGeneratedTilesAsync(genTiles));
            return;
        }
        foreach (var tile in genTiles) ExplodeTile(tile, false);
        ApplyGravity(0f, true);
    }

    /// <summary>
    /// The generated special candies go off one at a time from the top-left cell, each after the
    /// explosions, flights and lightning of the one before have ended (at most two seconds each); the
    /// refill waits throughout and starts at the end.
    /// </summary>
    public IEnumerator ExplodeGeneratedTilesAsync(List<Tile> genTiles)
    {
        specialCandyExploding += 1;
        var cells = width * height;
        for (var i = 0; i < cells; i++)
        {
            foreach (var g in genTiles)
            {
                // A candy an earlier one already took with it is no longer in its cell.
                if (!g.Exists() || !g.Owner.ActiveInHierarchy || i >= tiles.Count || tiles[i] != g) continue;
                explodeTileIdxs.Clear();
                ExplodeTile(g, false);
                // Explodes without refilling: the next candy must find the board as this one left it.
                ApplyGravity(GameplayConstants.TimeGeneratedTileExplosion, false);

                yield return Wait.Seconds(GeneratedTileWait);
                var waits = 1;
                while (needToWaitOtherTileExploded || explodingAllTiles)
                {
                    if (waits >= MaxGeneratedTileWaits)
                    {
                        needToWaitOtherTileExploded = false;
                        break;
                    }
                    yield return Wait.Seconds(GeneratedTileWait);
                    waits++;
                }
            }
        }
        specialCandyExploding -= 1;
        StartRoutine(ApplyGravityAsync(0f));
    }
}
