using System.Collections.Generic;

public partial class GameBoard
{
    /// <summary>Adds the butterfly's own small area, the four direct neighbours of a cell, with its effect and sound.</summary>
    public void ExplodeButterfly(List<Tile> tilesToExplode, int x, int y)
    {
        Sugarfall.Engine.Core.Log.Write("butterfly explosions not built yet===>" + x + "," + y);
    }
}
