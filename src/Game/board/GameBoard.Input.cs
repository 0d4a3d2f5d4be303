using Sugarfall.Engine.Objects;

public partial class GameBoard
{
    public bool drag;
    public Tile selectedTile;
    public Tile lastClickSelectedTile;
    /// <summary>The selection frame shown on a tapped piece.</summary>
    public SceneObject selectTileBox;
    /// <summary>Real times of the last two presses (seconds).</summary>
    public float clickTime1, clickTime2;
    public bool hasPlayerOperating;
    public bool currentlySwapping;
    public SwapDirection swapDirection;
    public Tile lastSelectedTile;
    public int lastSelectedTileX, lastSelectedTileY;
    public CandyColor lastSelectedCandyColor;
    public Tile lastOtherSelectedTile;
    public int lastOtherSelectedTileX, lastOtherSelectedTileY;
    public CandyColor lastOtherSelectedCandyColor;
    /// <summary>The running move-suggestion routine, if any.</summary>
    public Sugarfall.Engine.Routines.Routine suggestedMatchCoroutine;

    /// <summary>
    /// Whether the piece in a cell may not be moved: true outside the board, for a piece that is not
    /// movable, and under a rope or an ice flower; an empty cell without such a cover is not immovable.
    /// </summary>
    public bool IsUnmovableTile(int idx)
    {
        if (idx < 0 || idx >= width * height) return true;
        var tile = idx < tiles.Count ? tiles[idx] : null;
        if (tile != null && !tile.movable) return true;
        var record = GetLevelTile(idx);
        if (record == null) return false;
        var cover = record.coverElement;
        return ElementTypes.IsCoverRope(cover) || ElementTypes.IsCoverIceFlower(cover);
    }
}
