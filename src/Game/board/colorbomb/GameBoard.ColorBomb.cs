using System.Collections.Generic;

public partial class GameBoard
{
    /// <summary>
    /// Sets off the special candies a colour-bomb combination made: all at once, or one after another in
    /// cell order (<paramref name="needStepByStep"/>), each waiting for what it caused.
    /// </summary>
    public void ExplodeGeneratedTiles(List<Tile> genTiles, bool needStepByStep)
    {
        Sugarfall.Engine.Core.Log.Write("generated special candies not built yet===>" + genTiles.Count);
    }
}
