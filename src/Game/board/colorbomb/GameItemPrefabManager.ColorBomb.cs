using Brackwen.Utils;
using Sugarfall.Engine.Core;
using Sugarfall.Engine.Objects;
using Sugarfall.Engine.Rendering;

public partial class GameItemPrefabManager
{
    /// <summary>The spinning bomb that throws a colour bomb's lightning.</summary>
    public Sugarfall.Engine.Resources.Template spinningColorBombPrefab;

    /// <summary>
    /// A spinning colour bomb at a cell, under "InitGameItemPrefab": it knows the board and its cell, sits at
    /// the cell's position above the board's pieces, is drawn outside the board's mask and spins. Null
    /// (logged) without a template, a board or a colour bomb part.
    /// </summary>
    public ColorBomb CreateSpinningColorBomb(int x, int y)
    {
        var board = Owner.GetComponentInParent<GameBoard>() ?? SceneObject.FindFirst<GameBoard>();
        if (board == null)
        {
            Log.Write("spinning colour bomb without a board===>" + x + "," + y);
            return null;
        }
        var o = InitGameItemPrefab(spinningColorBombPrefab);
        if (o == null) return null;
        var bomb = o.GetComponent<ColorBomb>();
        if (bomb == null)
        {
            Log.Write("spinning colour bomb template without its part===>" + spinningColorBombPrefab.Path);
            SceneObject.Destroy(o);
            return null;
        }
        bomb.board = board;
        bomb.x = x;
        bomb.y = y;
        var idx = x + y * board.width;
        o.Transform.Position = idx >= 0 && idx < board.tilePositions.Count ? board.tilePositions[idx] : board.CellWorldPosition(x, y);
        var sprite = o.GetComponent<SpriteRenderer>();
        if (sprite != null)
        {
            sprite.SortingOrder = board.topSpriteSortingOrder;
            sprite.Material = board.spriteDefaultMaterail;
        }
        var frames = o.GetComponent<FrameAnimation>();
        if (frames != null) frames.startAnimation = true;
        return bomb;
    }
}
