using Sugarfall.Engine.Core;

// Searches below a collectable (through a doorway if its column leads into one) and under a background picture.
public partial class ButterflyBomb
{
    /// <summary>
    /// A cell at or below the collectable at <paramref name="randomIdx"/> whose clearing helps bring it
    /// down: without <paramref name="needRelax"/> the first plain candy in the column (or, past a doorway
    /// entrance, any plain candy below its exit); with it every destructable piece on the way. One of the
    /// candidates at random, with <see cref="isCollectCollectable"/> set; −1 when there is none.
    /// </summary>
    public int GetButterflyTileIdxByCollectable(int randomIdx, bool needRelax)
    {
        var w = board.width;
        if (w <= 0 || randomIdx < 0) return -1;
        var column = randomIdx % w;
        var candidates = new List<int>();
        for (var row = randomIdx / w; row < board.height; row++)
        {
            var k = column + row * w;
            if (Helps(k, needRelax))
            {
                candidates.Add(k);
                if (!needRelax) break;
            }
            var door = board.GetLevelTile(k)?.doorway;
            if (door != null && door.direction == DoorwayDirection.In && !board.IsUnmovableTile(k))
            {
                // The collectable will come out of the exit: clear the way below that instead.
                var exit = board.FindDoorwayOut(door.doorNumber);
                if (exit < 0) Log.Write("doorway without an exit===>" + door.doorNumber);
                else
                    for (var r = exit / w; r < board.height; r++)
                    {
                        var e = exit % w + r * w;
                        if (Helps(e, needRelax)) candidates.Add(e);
                    }
                break;
            }
        }
        if (candidates.Count == 0) return -1;
        isCollectCollectable = true;
        return candidates[Rand.Range(0, candidates.Count)];
    }

    // A destructable piece nobody booked; without relaxing only a plain (not special) candy.
    private bool Helps(int idx, bool needRelax)
    {
        var piece = PieceAt(idx);
        if (piece == null || Booked(idx) || !piece.destructable) return false;
        return needRelax || (piece is Candy && !board.IsSpecialCandy(piece));
    }

    /// <summary>
    /// A jellied cell under the background picture anchored at <paramref name="randomIdx"/>: for each of
    /// its columns the first qualifying cell walking away from the anchor row, the last column with one
    /// winning. A cell qualifies with a destructable piece that is not a special candy (without
    /// <paramref name="needRelax"/>: a candy), not booked and not next to the butterfly. −1 when none does.
    /// </summary>
    public int GetButterflyTileIdxByBigBackground(int randomIdx, bool needRelax)
    {
        var picture = board.GetLevelTile(randomIdx)?.backgroundCollectable;
        var w = board.width;
        if (picture == null || w <= 0) return -1;
        int ax = randomIdx % w, ay = randomIdx / w;
        var columns = (int)MathF.Abs(picture.size.X);
        var rows = (int)MathF.Abs(picture.size.Y);
        var stepX = picture.size.X >= 0 ? 1 : -1;
        var stepY = picture.size.Y >= 0 ? 1 : -1;
        var result = -1;
        for (var i = 0; i < columns; i++)
        {
            var cx = ax + i * stepX;
            for (var j = 0; j < rows; j++)
            {
                var cy = ay + j * stepY;
                if (!board.IsValidIndex(cx, cy)) continue;
                var idx = cx + cy * w;
                if (!UncoversPicture(idx, needRelax)) continue;
                result = idx;
                break;
            }
        }
        return result;
    }

    private bool UncoversPicture(int idx, bool needRelax)
    {
        if (!HasPadJelly(idx) || Booked(idx) || ExplodeByButterfleCandy(idx)) return false;
        var piece = PieceAt(idx);
        if (piece == null || !piece.destructable || board.IsSpecialCandy(piece)) return false;
        return needRelax || piece is Candy;
    }
}
