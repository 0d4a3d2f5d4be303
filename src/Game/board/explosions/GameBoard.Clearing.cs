using Brackwen.Utils;
using Sugarfall.Engine.Core;
using Sugarfall.Engine.Objects;

public partial class GameBoard
{
    /// <summary>
    /// Empties a cell. With <paramref name="needDisable"/> an active piece there is also put away: back to
    /// its pool, or destroyed (logged) when no pool made it; a piece still playing its frame animation is
    /// left to it. An index outside the level is logged and ignored.
    /// </summary>
    public void ClearTilesByIdx(int idx, bool needDisable)
    {
        if (idx < 0 || idx >= width * height || idx >= tiles.Count)
        {
            Log.Write("CollectItem====>" + idx);
            return;
        }
        var tile = tiles[idx];
        if (needDisable && tile.Exists() && tile.Owner.ActiveInHierarchy)
        {
            var frames = tile.GetComponent<FrameAnimation>();
            if (frames != null && frames.startAnimation)
            {
                Log.Write("tiles[idx]===>" + tile + " idx " + idx);
                tiles[idx] = null;
                return;
            }
            var link = tile.GetComponent<PooledObject>();
            if (link != null && link.pool.Exists())
            {
                link.pool.ReturnObject(tile.Owner);
            }
            else
            {
                Log.Write("Destroy===>" + tile + " idx " + idx);
                SceneObject.Destroy(tile.Owner);
            }
        }
        tiles[idx] = null;
    }
}
