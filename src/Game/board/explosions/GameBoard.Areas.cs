using System.Collections;
using Sugarfall.Engine.Routines;

// The areas special candies take with them: a row, a column, the square around a cell.
public partial class GameBoard
{
    /// <summary>How long after a square bomb goes off the board shakes.</summary>
    public const float SquareBombShakeDelay = 0.2f;

    // Offsets of the square bomb's 21 cells, in order: the 5 × 5 block around the cell without its corners.
    private static readonly (int dx, int dy)[] squareArea = BuildSquareArea();

    /// <summary>
    /// Adds the piece of a cell to the area (once). An empty cell over a pad jelly is booked on its own so
    /// the jelly is still hit. Nothing for an invalid cell.
    /// </summary>
    public void BombExplodeTile(List<Tile> tilesToExplode, int x, int y)
    {
        if (!IsValidIndex(x, y)) return;
        var idx = x + y * width;
        var tile = GetTile(x, y);
        if (tile != null)
        {
            if (!tilesToExplode.Contains(tile)) tilesToExplode.Add(tile);
            return;
        }
        var record = GetLevelTile(idx);
        if (record != null && ElementTypes.IsPadJelly(record.padElement)) ExplodeSpecialTilesSwap(idx);
    }

    /// <summary>Row y, left to right; unless fired by a booster, two striped waves leave the cell left and right.</summary>
    public void ExplodeRow(List<Tile> tilesToExplode, int x, int y, bool isInGameBooster)
    {
        if (!IsValidIndex(x, y)) return;
        for (var col = 0; col < width; col++) BombExplodeTile(tilesToExplode, col, y);
        if (!isInGameBooster) StripedWaves(x + y * width, RocketDirection.Left, RocketDirection.Right);
    }

    /// <summary>Column x, top to bottom; unless fired by a booster, two striped waves leave the cell up and down.</summary>
    public void ExplodeColumn(List<Tile> tilesToExplode, int x, int y, bool isInGameBooster)
    {
        if (!IsValidIndex(x, y)) return;
        for (var row = 0; row < height; row++) BombExplodeTile(tilesToExplode, x, row);
        if (!isInGameBooster) StripedWaves(x + y * width, RocketDirection.Up, RocketDirection.Down);
    }

    /// <summary>
    /// The 21 cells around (x, y): rows y − 2 and y + 2 three wide, the rows between five wide; cells off
    /// the board are skipped. Then the blast at the cell, its sound, and the board shake 0.2 s later.
    /// </summary>
    public void ExplodeSquare(List<Tile> tilesToExplode, int x, int y)
    {
        foreach (var (dx, dy) in squareArea) BombExplodeTile(tilesToExplode, x + dx, y + dy);
        if (IsValidIndex(x, y))
        {
            var blast = fxPool?.GetSquareBombAnimation();
            if (blast != null) blast.Transform.Position = tilePositions[x + y * width];
        }
        SoundsManager.instance?.PlaySound(SoundKeys.SquareBomb, false);
        StartRoutine(ShakeAfterSquareBomb());
    }

    private IEnumerator ShakeAfterSquareBomb()
    {
        yield return Wait.Seconds(SquareBombShakeDelay);
        explosionDisplay.ShakeGameBoard();
    }

    private void StripedWaves(int idx, RocketDirection first, RocketDirection second)
    {
        if (fxPool != null && idx < tilePositions.Count)
        {
            var a = fxPool.GetStripedBombWaveAnimation(first);
            if (a != null) a.Transform.Position = tilePositions[idx];
            var b = fxPool.GetStripedBombWaveAnimation(second);
            if (b != null) b.Transform.Position = tilePositions[idx];
        }
        SoundsManager.instance?.PlaySound(SoundKeys.StripeBomb, false);
    }

    private static (int, int)[] BuildSquareArea()
    {
        var cells = new List<(int, int)>(21);
        for (var dx = -1; dx <= 1; dx++) cells.Add((dx, -2));
        for (var dy = -1; dy <= 1; dy++)
        for (var dx = -2; dx <= 2; dx++) cells.Add((dx, dy));
        for (var dx = -1; dx <= 1; dx++) cells.Add((dx, 2));
        return cells.ToArray();
    }
}
