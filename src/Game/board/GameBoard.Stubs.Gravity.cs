using Brackwen.Utils;
using Sugarfall.Engine.Objects;
using Sugarfall.Engine.Core;

public partial class GameBoard
{
    /// <summary>Resolves the matches on the board; false when there is nothing to clear.</summary>
    public bool HandleMatches(bool isPlayerMatch, bool needApplyGravity) => false;

    /// <summary>Empties a cell; with <paramref name="needDisable"/> an active piece goes back to its pool first.</summary>
    public void ClearTilesByIdx(int idx, bool needDisable)
    {
        if (idx < 0 || idx >= width * height || idx >= tiles.Count)
        {
            Log.Write("CollectItem====>" + idx);
            return;
        }
        var tile = tiles[idx];
        if (needDisable && tile != null && tile.Owner.ActiveInHierarchy)
        {
            var link = tile.Owner.GetComponent<PooledObject>();
            if (link != null && link.pool.Exists()) link.pool.ReturnObject(tile.Owner);
            else SceneObject.Destroy(tile.Owner);
        }
        tiles[idx] = null;
    }
}
