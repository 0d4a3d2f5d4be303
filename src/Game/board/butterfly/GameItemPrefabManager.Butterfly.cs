using Brackwen.Utils;
using Sugarfall.Engine.Core;
using Sugarfall.Engine.Objects;
using Sugarfall.Engine.Rendering;

public partial class GameItemPrefabManager
{
    /// <summary>The butterfly that flies from an exploding butterfly bomb to its target.</summary>
    public Sugarfall.Engine.Resources.Template flyingButterflyPrefab;

    /// <summary>The board the flying butterflies belong to; found among the parents when not set.</summary>
    public GameBoard gameBoard;

    /// <summary>
    /// A flying butterfly at cell (x, y), under "InitGameItemPrefab": it knows its board and cell, is drawn
    /// above the board's pieces and flaps its wings. It never enters the grid. Null (logged) without a
    /// template or a board.
    /// </summary>
    public ButterflyBomb CreateFlyingButterfly(int x, int y)
    {
        gameBoard ??= GetComponentInParent<GameBoard>();
        if (gameBoard == null)
        {
            Log.Write("flying butterfly without a board===>" + x + "," + y);
            return null;
        }
        var o = InitGameItemPrefab(flyingButterflyPrefab);
        if (o == null) return null;
        var butterfly = o.GetComponent<ButterflyBomb>();
        if (butterfly == null)
        {
            Log.Write("flying butterfly template without a butterfly===>" + o.Name);
            SceneObject.Destroy(o);
            return null;
        }
        butterfly.board = gameBoard;
        butterfly.x = x;
        butterfly.y = y;
        var idx = x + y * gameBoard.width;
        o.Transform.Position = gameBoard.IsValidIndex(x, y) && idx < gameBoard.tilePositions.Count
            ? gameBoard.tilePositions[idx]
            : gameBoard.CellWorldPosition(x, y);
        var sprite = o.GetComponent<SpriteRenderer>();
        if (sprite != null)
        {
            sprite.SortingOrder = gameBoard.topSpriteSortingOrder;
            sprite.Material = gameBoard.spriteDefaultMaterail;
        }
        var frames = o.GetComponent<FrameAnimation>();
        if (frames != null) frames.startAnimation = true;
        return butterfly;
    }
}
