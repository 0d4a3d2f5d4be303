using System.Numerics;
using Sugarfall.Engine.Core;
using Sugarfall.Engine.Objects;
using Sugarfall.Engine.Resources;

/// <summary>
/// A combination of the two pieces of one exchange. When it resolves the grid already holds the
/// exchanged pieces: <see cref="tileB"/> (the moved piece) stands in the cell the player moved it into,
/// <see cref="tileA"/> in the moved piece's old cell.
/// </summary>
public abstract class Combo : ISwapCombo
{
    /// <summary>The piece the player exchanged with.</summary>
    public Tile tileA;
    /// <summary>The piece the player moved.</summary>
    public Tile tileB;

    /// <summary>Sets the combination off on the board.</summary>
    public abstract void Resolve(GameBoard board, List<Tile> tiles, FxPool fxPool);

    /// <summary>Two special candies: the moved piece slides onto the other, which stays put.</summary>
    public virtual bool KeepsOtherPieceInPlace => true;

    /// <summary>A special candy with a plain piece: the exchange's own colour match is handled too.</summary>
    public virtual bool ResolvesColourMatchToo => false;

    public virtual bool IsColorWithButterfly => false;

    /// <summary>Whether the piece carries the part <typeparamref name="T"/>.</summary>
    public static bool Has<T>(Tile tile) where T : class => tile.Exists() && tile.GetComponent<T>() != null;

    /// <summary>The piece that plays a role: <see cref="tileA"/> when it carries the part, else <see cref="tileB"/>.</summary>
    protected Tile RoleOf<T>() where T : class => Has<T>(tileA) ? tileA : tileB;

    /// <summary>The other piece of the pair.</summary>
    protected Tile Other(Tile tile) => tile == tileA ? tileB : tileA;

    /// <summary>Both cells booked without firing their pieces (neighbours take their hits), the pieces put away at once.</summary>
    protected void RemoveBoth(GameBoard board)
    {
        board.ExplodeSpecialTilesSwap(Cell(board, tileA));
        board.ExplodeSpecialTilesSwap(Cell(board, tileB));
    }

    /// <summary>Books a piece the way a combination does: a special candy it reaches fires, no neighbour hits.</summary>
    protected static void ExplodeAsCombo(GameBoard board, Tile tile)
    {
        if (tile != null) board.ExplodeTile(tile, true);
    }

    protected static int Cell(GameBoard board, Tile tile) => tile.x + tile.y * board.width;

    /// <summary>
    /// An instance of a combination's animation under the board's item root, at a cell, turned and scaled.
    /// It is left to end by itself. Null (logged) without the template.
    /// </summary>
    protected static SceneObject ShowAnimation(GameBoard board, Template template, int idx, float rotation, float scale)
    {
        var items = board.gameItemPrefabManager;
        if (items == null)
        {
            Log.Write("combination animation without an item manager===>" + idx);
            return null;
        }
        var o = items.InitGameItemPrefab(template);
        if (o == null) return null;
        if (idx >= 0 && idx < board.tilePositions.Count) o.Transform.Position = board.tilePositions[idx];
        o.Transform.LocalRotation = rotation;
        o.Transform.LocalScale = new Vector3(scale, scale, 1f);
        return o;
    }

    protected static void PlaySound(string key) => SoundsManager.instance?.PlaySound(key, false);

    /// <summary>The effect has ended: the refill may go on once nothing else holds it.</summary>
    protected static void EndEffect(GameBoard board)
    {
        board.specialCandyExploding--;
        board.ApplyGravity(GameplayConstants.TimeRefillDelayAfterSpecial, true);
    }
}
