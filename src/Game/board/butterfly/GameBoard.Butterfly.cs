public partial class GameBoard
{
    /// <summary>
    /// Adds the butterfly's own small area, the pieces of the four direct neighbours of (x, y) (above,
    /// below, left, right), with the butterfly burst at the cell and its sound.
    /// </summary>
    public void ExplodeButterfly(List<Tile> tilesToExplode, int x, int y)
    {
        AddPieceOf(tilesToExplode, x, y - 1);
        AddPieceOf(tilesToExplode, x, y + 1);
        AddPieceOf(tilesToExplode, x - 1, y);
        AddPieceOf(tilesToExplode, x + 1, y);
        if (IsValidIndex(x, y))
        {
            var burst = fxPool?.GetButterflyBombAnimation();
            var idx = x + y * width;
            if (burst != null && idx < tilePositions.Count) burst.Transform.Position = tilePositions[idx];
        }
        SoundsManager.instance?.PlaySound(SoundKeys.Butterfly, false);
    }

    private void AddPieceOf(List<Tile> tilesToExplode, int x, int y)
    {
        var tile = GetTile(x, y);
        if (tile != null && !tilesToExplode.Contains(tile)) tilesToExplode.Add(tile);
    }
}
