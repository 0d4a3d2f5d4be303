/*
 * Turns the level's cell records into pieces at set-up and makes single new pieces on request.
 * CreatePieces walks the grid and asks CreateTileFromLevel for each cell, which fetches a fixed
 * piece from a pool or template, or passes random cells to CreateTile for a colour draw.
 * CreateTile reads the pieces already in the grid, so set-up has to run in reading order. It also
 * shares two memories across calls: eligibleCollectables, which shrinks as collectables appear,
 * and topRowLastFillTile, which spreads colours among top spawns once the level has ended.
 */
using System.Numerics;
using Sugarfall.Engine.Core;
using Sugarfall.Engine.Objects;
using Sugarfall.Engine.Rendering;

public partial class GameBoard
{
    // Colour candidates of CreateTile, reused from call to call.
    private readonly List<CandyColor> candidates = new List<CandyColor>(5);

    /// <summary>
    /// Appends to both lists instead of writing by index, so they must be empty beforehand for a
    /// cell to end up at x + y * width.
    /// </summary>
    private void CreatePieces()
    {
        for (var y = 0; y < height; y++)
        for (var x = 0; x < width; x++)
        {
            var tile = CreateTileFromLevel(GetLevelTile(x + y * width), x, y);
            if (tile != null)
            {
                tileW = tileH = CellSize;
                tile.Transform.Position = new Vector3(CellSize * x, -CellSize * y, 0f);
                // A collectable laid out by the level uses up one entry of its type, so the
                // run-time spawn does not draw that entry again.
                if (tile is Collectable collectable) eligibleCollectables.Remove(collectable.type);
            }
            // Null is added too; skipping an empty cell would shift the index of every later one.
            tiles.Add(tile);
            lastFillTile.Add(null);
        }
    }

    /// <summary>The piece a cell record asks for, or null (no record, a plain or hole cell, a candy cell marked empty).</summary>
    public Tile CreateTileFromLevel(LevelTile levelTile, int x, int y)
    {
        Tile tile = null;
        switch (levelTile)
        {
            // Must stay ahead of the other candy cases, since a cell marked empty also carries a
            // type that they would match.
            case CandyTile candy when candy.StartsEmpty:
                return null;
            case CandyTile candy when candy.type == CandyType.RandomCandy:
                // Returns at once because CreateTile already places the piece and sets its
                // material.
                return CreateTile(x, y, false, false);
            case CandyTile candy:
                // The cast goes by number, so the fixed values of CandyType must line up with
                // those of CandyColor.
                tile = PieceOf(tilePool?.GetCandyPool((CandyColor)(int)candy.type));
                break;
            case SodaTile soda when soda.type == SodaType.ColorSoda:
                return CreateTile(x, y, false, true);
            case SodaTile soda:
                tile = PieceOf(tilePool?.GetSodaPool((CandyColor)(int)soda.type));
                break;
            case SpecialCandyTile special:
                tile = PieceOf(SpecialCandyObject(special.type));
                break;
            case SpecialBlockTile block:
                // Blockers are placed by CreateBlocker itself and do not get the mask material set
                // below.
                return CreateBlocker(block, x, y);
            case CollectableTile collectable:
                tile = CreateCollectable(collectable.type);
                break;
            default:
                return null;
        }
        if (tile == null) return null;
        PlaceOnBoard(tile, x, y);
        SetMaterial(tile, spriteMaskMaterail);
        return tile;
    }

    /// <summary>
    /// A new candy (or soda, or at run time sometimes a collectable) for the cell, its colour drawn from the
    /// level's colours minus those that would complete a square, a row or a column with the pieces already
    /// above and to the left (and, at set-up, the fixed colours below and to the right); at least one colour
    /// always stays a candidate.
    /// </summary>
    public Tile CreateTile(int x, int y, bool runtime, bool isSoda)
    {
        candidates.Clear();
        candidates.AddRange(level.availableColors);

        // With red at the upper left, left and above, a red here would close a 2×2 square, so red
        // is taken out.
        if (ColorAt(x - 1, y - 1, out var c) && ColorAt(x - 1, y, out var c2) && ColorAt(x, y - 1, out var c3) && c == c2 && c == c3)
            RemoveCandidate(c);
        if (ColorAt(x - 1, y, out c) && ColorAt(x - 2, y, out c2) && c == c2) RemoveCandidate(c);
        if (ColorAt(x, y - 1, out c) && ColorAt(x, y - 2, out c2) && c == c2) RemoveCandidate(c);
        if (!runtime)
        {
            // At set-up the cells below and to the right hold no pieces yet, so their records are
            // read; a single fixed neighbour is enough to exclude its colour.
            if (y < height - 1) RemoveFixedColor(level.GetTile(x, y + 1));
            if (x < width - 1) RemoveFixedColor(level.GetTile(x + 1, y));
        }

        Tile tile;
        var topRow = y == GetTopGenerateY(x) && gameScene.gameFinished;
        if (gameHelpInfo.TryTakeScriptedColor(out var scripted))
        {
            // A scripted colour overrides the candidates and the collectable chance, and gives a
            // candy even when a soda was asked for.
            tile = PieceOf(tilePool?.GetCandyPool(scripted));
        }
        else if (runtime && eligibleCollectables.Count > 0 && Rand.Range(0, 100) <= level.collectableChance)
        {
            var pick = Rand.Range(0, eligibleCollectables.Count);
            tile = CreateCollectable(eligibleCollectables[pick]);
            eligibleCollectables.RemoveAt(pick);
        }
        else
        {
            // A collectable spawn that lost its draw goes straight to the colour draw.
            var lostCollectableDraw = runtime && eligibleCollectables.Count > 0;
            if (!lostCollectableDraw && topRow && candidates.Count > 1)
            {
                // Own column first, then left, then right: with three candidates, a red last spawn
                // here and a blue one to the left leave one colour, and the right column is not
                // consulted.
                RemoveColorOfTopSpawn(x);
                if (candidates.Count > 1) RemoveColorOfTopSpawn(x - 1);
                if (candidates.Count > 1) RemoveColorOfTopSpawn(x + 1);
            }
            var color = candidates.Count > 0 ? candidates[Rand.Range(0, candidates.Count)] : CandyColor.None;
            var pool = tilePool == null ? null : isSoda ? tilePool.GetSodaPool(color) : tilePool.GetCandyPool(color);
            tile = PieceOf(pool);
        }
        if (tile == null) return null;

        PlaceOnBoard(tile, x, y);
        SetMaterial(tile, spriteMaskMaterail);
        // Collectables are remembered as well, replacing the column's earlier candy; they exclude
        // no colour from later draws.
        if (topRow) topRowLastFillTile[x] = tile;
        return tile;
    }

    private bool ColorAt(int x, int y, out CandyColor color)
    {
        color = CandyColor.None;
        if (GetTile(x, y) is not Candy candy) return false;
        color = candy.color;
        return true;
    }

    /// <summary>
    /// Keeping the last candidate means a match can still be completed: with only red and blue, a
    /// square removes red, and a blue pair to the left then cannot remove blue.
    /// </summary>
    private void RemoveCandidate(CandyColor color)
    {
        if (candidates.Count > 1) candidates.Remove(color);
    }

    // A fixed candy or any soda next to the cell takes its colour out (a random soda names no colour).
    private void RemoveFixedColor(LevelTile record)
    {
        if (record is CandyTile candy && candy.type != CandyType.RandomCandy) RemoveCandidate((CandyColor)(int)candy.type);
        else if (record is SodaTile soda) RemoveCandidate((CandyColor)(int)soda.type);
    }

    private void RemoveColorOfTopSpawn(int column)
    {
        // A column without a remembered spawn, such as −1 beside the left edge, excludes nothing,
        // nor does a piece that no longer exists.
        if (topRowLastFillTile.TryGetValue(column, out var last) && last is Candy candy && last.Exists()) RemoveCandidate(candy.color);
    }

    private SceneObject SpecialCandyObject(SpecialCandyType type)
    {
        if (tilePool == null) return null;
        // Special candies from the level are requested without a colour; a type not listed gives a
        // colour bomb.
        return type switch
        {
            SpecialCandyType.StripedHorizontalBomb => tilePool.GetStripedCandyPool(StripeDirection.Horizontal, CandyColor.None),
            SpecialCandyType.StripedVerticalBomb => tilePool.GetStripedCandyPool(StripeDirection.Vertical, CandyColor.None),
            SpecialCandyType.SquareBomb => tilePool.GetWrappedCandyPool(CandyColor.None),
            SpecialCandyType.Butterfly => tilePool.GetButterflyCandyPool(CandyColor.None),
            _ => tilePool.GetColorBomb(),
        };
    }

    private Tile CreateBlocker(SpecialBlockTile record, int x, int y)
    {
        var items = gameItemPrefabManager;
        if (items == null)
        {
            Log.Write("no board item templates for===>" + record.type);
            return null;
        }
        var template = record.type switch
        {
            SpecialBlockType.CreamCake => items.creamCakePrefab,
            SpecialBlockType.HoneyPots => items.honeyPotsPrefab,
            SpecialBlockType.Penguin => items.penguinPrefab,
            _ => items.expandJellyPrefab,
        };
        var tile = PieceOf(items.InitGameItemPrefab(template));
        if (tile == null) return null;
        PlaceOnBoard(tile, x, y);
        switch (tile)
        {
            case CreamCake cake:
                // The layer count has to be set before UpdateLayers is called.
                cake.layerNumbers = record.typeStatus;
                cake.UpdateLayers();
                break;
            case HoneyPots pots:
                // Honey pots count one layer less than their status: a typeStatus of 3 gives 2,
                // where a cream cake would get 3.
                pots.layerNumbers = record.typeStatus - 1;
                pots.UpdateLayers();
                break;
        }
        return tile;
    }

    private Tile CreateCollectable(CollectableType type)
    {
        if (gameItemPrefabManager == null)
        {
            Log.Write("no board item templates for===>" + type);
            return null;
        }
        var tile = PieceOf(gameItemPrefabManager.InitGameItemPrefab(gameItemPrefabManager.raccoonPrefab));
        // Every type uses the same template, so the type is written onto the piece afterwards;
        // placing it is left to the caller.
        if (tile is Collectable collectable) collectable.type = type;
        return tile;
    }

    private static Tile PieceOf(SceneObject o)
    {
        if (o == null) return null;
        var tile = o.GetComponent<Tile>();
        if (tile == null) Log.Write("board item without a piece===>" + o.Name);
        return tile;
    }

    /// <summary>
    /// Sets only the piece's own fields; entering it in the grid list and positioning its transform
    /// are up to the caller.
    /// </summary>
    private void PlaceOnBoard(Tile tile, int x, int y)
    {
        tile.board = this;
        tile.x = x;
        tile.y = y;
        tile.fillDirection = FillDirection.Down;
    }

    private static void SetMaterial(Tile tile, SpriteMaterial material)
    {
        var sprite = tile.GetComponent<SpriteRenderer>();
        if (sprite != null) sprite.Material = material;
    }
}
