/*
 * Builds the still parts of the board from the level's cell records. PlaceCells goes first: it
 * appends each cell's world position and lays backgrounds, borders, doorways and pictures;
 * CreateElements then reads those positions to put jellies, ropes and ice flowers on the cells.
 * Both walk row by row and append one entry per cell, so the lists must start empty for an entry's
 * place to equal its cell index. A missing pool or prefab manager leaves the object out and the
 * walk goes on.
 */
using System.Numerics;
using Brackwen.Utils;
using Sugarfall.Engine.Core;
using Sugarfall.Engine.Objects;

public partial class GameBoard
{
    /// <summary>How far a doorway sits above (exit) or below (entrance) its cell's centre.</summary>
    private const float DoorwayOffset = 0.7f;

    // Positions, backgrounds, borders, doorways and background pictures, row by row.
    private void PlaceCells()
    {
        for (var y = 0; y < height; y++)
        for (var x = 0; x < width; x++)
        {
            // Row-major index, the same in every per-cell list: with width 9, cell (2, 3) is 2 + 3
            // * 9 = 29.
            var idx = x + y * width;
            var position = CellWorldPosition(x, y);
            var tile = tiles[idx];
            if (tile != null) tile.Transform.Position = position;
            // Added before the hole test below, so holes take a slot too and later indexes do not
            // shift.
            tilePositions.Add(position);

            var record = GetLevelTile(idx);
            if (record is HoleTile) continue;
            // Neighbouring cells differ by one in x + y, which gives the checkerboard. A cell
            // without a record still gets its background and border; only holes are skipped.
            var bg = Take((x + y) % 2 == 0 ? tilePool?.darkBgTilePool : tilePool?.lightBgTilePool, "cell background");
            if (bg != null) bg.Transform.Position = position;
            SetTileBorder(x, y, position);
            if (record == null) continue;
            if (record.doorway != null) CreateDoorway(record.doorway, position);
            if (record.backgroundCollectable != null) CreateBackgroundPicture(record.backgroundCollectable, idx, position);
        }
    }

    /// <summary>Places the border pieces around one board cell (every row of the border table that holds).</summary>
    public void SetTileBorder(int x, int y, Vector3 position)
    {
        foreach (var rule in BorderRules.rows)
        {
            // Holds looks at the neighbours only, so the caller must have ruled out holes for the
            // cell itself.
            if (!rule.Holds(this, x, y)) continue;
            var piece = Take(BorderPool(rule.piece), "border " + rule.piece);
            if (piece == null) continue;
            piece.Transform.Position = position + new Vector3(rule.offset, 0f);
            // Set outright, so the size does not depend on the scale the pooled object arrives
            // with.
            piece.Transform.LocalScale = Vector3.One;
        }
    }

    /// <summary>The pool of a border piece.</summary>
    public ObjectPool BorderPool(BorderPiece piece)
    {
        // Null is passed on to Take, which logs it and places nothing.
        if (tilePool == null) return null;
        return piece switch
        {
            BorderPiece.LineTop => tilePool.lineTopBorderTilePool,
            BorderPiece.LineBottom => tilePool.lineBottomBorderTilePool,
            BorderPiece.LineLeft => tilePool.lineLeftBorderTilePool,
            BorderPiece.LineRight => tilePool.lineRightBorderTilePool,
            BorderPiece.OuterCornerLeftTop => tilePool.outerCornerLeftTopBorderTilePool,
            BorderPiece.OuterCornerRightTop => tilePool.outerCornerRightTopBorderTilePool,
            BorderPiece.OuterCornerLeftBottom => tilePool.outerCornerLeftBottomBorderTilePool,
            BorderPiece.OuterCornerRightBottom => tilePool.outerCornerRightBottomBorderTilePool,
            BorderPiece.InnerCornerLeftTop => tilePool.innerCornerLeftTopBorderTilePool,
            BorderPiece.InnerCornerRightTop => tilePool.innerCornerRightTopBorderTilePool,
            BorderPiece.InnerCornerLeftBottom => tilePool.innerCornerLeftBottomBorderTilePool,
            _ => tilePool.innerCornerRightBottomBorderTilePool,
        };
    }

    // An exit sits above its cell, upright; an entrance below it, turned round.
    private void CreateDoorway(Doorway doorway, Vector3 position)
    {
        // The argument is evaluated only when the manager is not null, so reading the prefab from
        // it here cannot throw on a null manager.
        var door = gameItemPrefabManager?.InitGameItemPrefab(gameItemPrefabManager.doorWayPrefab);
        if (door == null) return;
        // Every direction other than Out is handled as an entrance.
        var isOut = doorway.direction == DoorwayDirection.Out;
        door.Transform.Position = position + new Vector3(0f, isOut ? DoorwayOffset : -DoorwayOffset, 0f);
        door.Transform.LocalRotation = isOut ? 0f : 180f;
    }

    // The picture covers its area from the anchor cell, turned to its direction and scaled to its length.
    private void CreateBackgroundPicture(BackgroundCollectable picture, int idx, Vector3 position)
    {
        var o = gameItemPrefabManager?.InitGameItemPrefab(gameItemPrefabManager.backgroundCollectPrefab);
        if (o == null) return;
        const float h = CellSize;
        var vertical = picture.direction is BackgroundCollectableDirection.Down or BackgroundCollectableDirection.Up;
        // The side across the picture's direction, in cells: its width when it points up or down,
        // its height when it points sideways.
        var s = vertical ? picture.size.X : picture.size.Y;
        // The offset runs from the anchor cell's centre to the centre of an area s cells across
        // and 2s long, starting at the anchor's outer edge. For Down with s = 2 it is (h/2,
        // -1.5h): half a cell right, and down from the top edge at h/2 by half of the 4h length.
        // Up mirrors this vertically; the sideways cases extend their width downwards from the
        // anchor.
        var (rotation, offset) = picture.direction switch
        {
            BackgroundCollectableDirection.Down => (0f, new Vector2(h * (s - 1) / 2, -h * (s - 1) - h / 2)),
            BackgroundCollectableDirection.Up => (180f, new Vector2(h * (s - 1) / 2, h / 2 + h * (s - 1))),
            BackgroundCollectableDirection.Left => (-90f, new Vector2(-h * (s - 1) - h / 2, -h * (s - 1) / 2)),
            _ => (90f, new Vector2(h * (s - 1) + h / 2, -h * (s - 1) / 2)),
        };
        o.Transform.Position = position + new Vector3(offset, 0f);
        o.Transform.LocalRotation = rotation;
        // Scale 1 corresponds to s = 3; s = 1 gives a third of that.
        o.Transform.LocalScale = new Vector3(s / 3f, s / 3f, 1f);
        // Seen only over the board's cells, under the jelly that hides it.
        var sprite = o.GetComponent<Sugarfall.Engine.Rendering.SpriteRenderer>();
        if (sprite != null) sprite.Material = spriteMaskMaterail;
        backgroundCollectables[idx] = o;
    }

    // Jellies, ropes and ice flowers, row by row; each shows its layers at once.
    private void CreateElements()
    {
        for (var y = 0; y < height; y++)
        for (var x = 0; x < width; x++)
        {
            var idx = x + y * width;
            // Every cell gets a null slot in all three lists before anything can skip it, so the
            // assignments by idx below hit an existing entry and null means no element here.
            coverIceFlowers.Add(null);
            coverRopes.Add(null);
            padJellys.Add(null);
            var record = GetLevelTile(idx);
            if (record == null || gameItemPrefabManager == null) continue;
            var position = tilePositions[idx];
            if (ElementTypes.IsPadJelly(record.padElement))
            {
                var jelly = CreateElement<PadJelly>(gameItemPrefabManager.padJellyPrefab, position);
                if (jelly != null)
                {
                    jelly.layerNumbers = ElementTypes.Layers(record.padElement);
                    jelly.UpdateLayers();
                    padJellys[idx] = jelly;
                }
            }
            // A cell has one cover element, flower or rope, but the jelly test above is separate,
            // so a jelly can lie under either.
            if (ElementTypes.IsCoverIceFlower(record.coverElement))
            {
                var flower = CreateElement<CoverIceFlower>(gameItemPrefabManager.coverIceFlowerPrefab, position);
                if (flower != null)
                {
                    // The layer count must be set before UpdateLayers, which has to show this
                    // cell's count.
                    flower.layerNumbers = ElementTypes.Layers(record.coverElement);
                    flower.UpdateLayers();
                    coverIceFlowers[idx] = flower;
                }
            }
            else if (ElementTypes.IsCoverRope(record.coverElement))
            {
                var rope = CreateElement<CoverRope>(gameItemPrefabManager.coverRopePrefab, position);
                if (rope != null)
                {
                    rope.layerNumbers = ElementTypes.Layers(record.coverElement);
                    rope.UpdateLayers();
                    coverRopes[idx] = rope;
                }
            }
        }
    }

    /// <summary>
    /// Uses the manager without a null test, as CreateElements has already skipped the cell when
    /// there is none. On null the caller leaves the cell's slot empty.
    /// </summary>
    private T CreateElement<T>(Sugarfall.Engine.Resources.Template template, Vector3 position) where T : Component
    {
        var o = gameItemPrefabManager.InitGameItemPrefab(template);
        if (o == null) return null;
        o.Transform.Position = position;
        var element = o.GetComponent<T>();
        if (element == null) Log.Write("element template without its component===>" + o.Name);
        return element;
    }

    /// <summary>
    /// Callers must accept null and skip that piece; the log line names what was wanted.
    /// </summary>
    private static SceneObject Take(ObjectPool pool, string what)
    {
        if (pool == null)
        {
            Log.Write("no pool for===>" + what);
            return null;
        }
        return pool.GetObject();
    }
}
