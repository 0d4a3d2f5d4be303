using Sugarfall.Engine.Core;
using Sugarfall.Engine.Objects;

// Collectables that leave at the bottom of their column, and background pictures uncovered by the jelly.
public partial class GameBoard
{
    // Reused from check to check.
    private readonly List<Collectable> leavingCollectables = new List<Collectable>();
    private readonly List<int> leavingCells = new List<int>();
    private readonly List<int> pictureCells = new List<int>();
    // Cells whose bad data was already logged for this level: pictures reaching past the board, lone entrances.
    private readonly HashSet<int> loggedPictureAreas = new HashSet<int>();
    private readonly HashSet<int> loggedLoneEntrances = new HashSet<int>();
    private Level loggedLevel;

    /// <summary>
    /// Takes every collectable that is the lowest piece of its column off the board (an unbreakable block
    /// below it does not count; a piece on a doorway entrance leaves through the doorway instead). Each is
    /// offered to the goals, counted at once when none takes it, and scores. True when one left.
    /// </summary>
    public bool CheckCollectables()
    {
        if (level == null) return false;
        leavingCollectables.Clear();
        leavingCells.Clear();
        for (var x = 0; x < width; x++)
        {
            for (var y = height - 1; y >= 0; y--)
            {
                var idx = x + y * width;
                var piece = idx < tiles.Count ? tiles[idx] : null;
                if (piece == null) continue;
                var record = GetLevelTile(idx);
                if (record?.doorway != null && record.doorway.direction == DoorwayDirection.In)
                {
                    // A piece on an entrance leaves through its doorway; an entrance without an exit leads nowhere.
                    if (FindDoorwayOut(record.doorway.doorNumber) >= 0) break;
                    LogOnce(loggedLoneEntrances, idx, "doorway entrance without an exit, collectables leave over it===>");
                }
                if (!piece.Exists()) break;
                if (piece is Unbreakable) continue;
                if (piece is Collectable collectable)
                {
                    leavingCollectables.Add(collectable);
                    leavingCells.Add(idx);
                }
                break;
            }
        }
        if (leavingCollectables.Count == 0) return false;

        for (var i = 0; i < leavingCollectables.Count; i++)
        {
            var collectable = leavingCollectables[i];
            collectable.Owner.SetActive(false);
            SceneObject.Destroy(collectable.Owner);
            ClearTilesByIdx(leavingCells[i], true);
        }
        for (var i = 0; i < leavingCollectables.Count; i++)
        {
            var collectable = leavingCollectables[i];
            if (!itemCollection.CollectItem(collectable, leavingCells[i], (int)collectable.type, CollectItemType.Collectable))
                gameState.AddCollectable(collectable.type);
            UpdateScore(Config.GetTileScore(collectable));
        }
        leavingCollectables.Clear();
        leavingCells.Clear();
        explosionDisplay.UpdateGoals(gameState);
        return true;
    }

    /// <summary>
    /// Collects every background picture whose area no longer has a pad jelly: it is offered to the goals
    /// and forgotten by the board whether or not a goal took it.
    /// </summary>
    public void CheckBackgroundCollectables()
    {
        if (backgroundCollectables.Count == 0 || level == null) return;
        pictureCells.Clear();
        pictureCells.AddRange(backgroundCollectables.Keys);
        foreach (var idx in pictureCells)
        {
            if (!backgroundCollectables.TryGetValue(idx, out var picture)) continue;
            var description = GetLevelTile(idx)?.backgroundCollectable;
            if (description == null) continue;
            if (IsPictureCovered(idx, description)) continue;
            itemCollection.CollectItem(picture, idx, (int)description.type, CollectItemType.BackgroundCollectable);
            backgroundCollectables.Remove(idx);
        }
        pictureCells.Clear();
    }

    /// <summary>
    /// Whether any cell of the picture's area (|size.x| columns by |size.y| rows from its cell, towards
    /// larger x and y for positive sizes) still has a pad jelly. Cells past the board are passed over.
    /// </summary>
    public bool IsPictureCovered(int idx, BackgroundCollectable picture)
    {
        var columns = (int)System.MathF.Round(System.MathF.Abs(picture.size.X));
        var rows = (int)System.MathF.Round(System.MathF.Abs(picture.size.Y));
        var dx = picture.size.X >= 0 ? 1 : -1;
        var dy = picture.size.Y >= 0 ? 1 : -1;
        var x0 = idx % width;
        var y0 = idx / width;
        var outside = false;
        for (var i = 0; i < columns; i++)
        for (var j = 0; j < rows; j++)
        {
            var x = x0 + dx * i;
            var y = y0 + dy * j;
            if (!IsValidIndex(x, y))
            {
                outside = true;
                continue;
            }
            var record = level.GetTile(x, y);
            if (record != null && ElementTypes.IsPadJelly(record.padElement)) return true;
        }
        if (outside) LogPictureOutside(idx);
        return false;
    }

    private void LogPictureOutside(int idx) =>
        LogOnce(loggedPictureAreas, idx, "background picture reaches past the board, those cells skipped===>");

    private void LogOnce(HashSet<int> logged, int idx, string text)
    {
        if (loggedLevel != level)
        {
            loggedLevel = level;
            loggedPictureAreas.Clear();
            loggedLoneEntrances.Clear();
        }
        if (logged.Add(idx)) Log.Write(text + idx);
    }
}
