using Brackwen.Utils;
using Sugarfall.Engine.Core;
using Sugarfall.Engine.Objects;
using Sugarfall.Engine.Rendering;
using Sugarfall.Engine.Resources;

/// <summary>
/// The templates of the board items that are not pooled, and where they are made: every instance is a
/// child of the object "InitGameItemPrefab" under the board-centre anchor, so a reset clears them all.
/// </summary>
public partial class GameItemPrefabManager : Component
{
    /// <summary>Name of the object under the board-centre anchor that holds every non-pooled item.</summary>
    public const string ItemRootName = "InitGameItemPrefab";

    public Template selectedTileBoxPrefab;
    public Template doorWayPrefab;
    public Template creamCakePrefab;
    public Template honeyPotsPrefab;
    public Template penguinPrefab;
    public Template expandJellyPrefab;
    public Template padJellyPrefab;
    public Template coverRopePrefab;
    public Template coverIceFlowerPrefab;
    public Template raccoonPrefab;
    public Template backgroundCollectPrefab;
    /// <summary>A honey drop flying to its goal.</summary>
    public Template honeyPrefab;

    /// <summary>The board-centre anchor the items live under.</summary>
    public Transform boardCenter;

    /// <summary>The "InitGameItemPrefab" object under the anchor, made when missing.</summary>
    public Transform ItemRoot
    {
        get
        {
            if (boardCenter == null || boardCenter.Owner.IsDestroyed) boardCenter = new SceneObject("BoardCenter").Transform;
            var root = boardCenter.Find(ItemRootName);
            return root ?? new SceneObject(ItemRootName, boardCenter.Owner).Transform;
        }
    }

    /// <summary>An instance of the template under "InitGameItemPrefab"; null (logged) when the template is missing.</summary>
    public SceneObject InitGameItemPrefab(Template template)
    {
        if (template == null)
        {
            Log.Write("InitGameItemPrefab without a template===>" + Name);
            return null;
        }
        return template.Instantiate(ItemRoot, false);
    }

    /// <summary>The board the spawned pieces belong to; found among the parents (or in the scene) when not set.</summary>
    public GameBoard gameBoard;

    /// <summary>
    /// A piece made from <paramref name="template"/> at cell (x, y), under "InitGameItemPrefab": it knows its
    /// board and cell, sits at the cell's position, is drawn above the board's pieces and outside the board's
    /// mask, and its frame animation plays. Null (logged, the instance destroyed) without a template, a board
    /// or a <typeparamref name="T"/> part; <paramref name="what"/> names it in the log.
    /// </summary>
    public T SpawnAboveBoard<T>(Template template, int x, int y, string what) where T : Tile
    {
        gameBoard ??= GetComponentInParent<GameBoard>() ?? SceneObject.FindFirst<GameBoard>();
        var board = gameBoard;
        if (board == null)
        {
            Log.Write(what + " without a board===>" + x + "," + y);
            return null;
        }
        var o = InitGameItemPrefab(template);
        if (o == null) return null;
        var piece = o.GetComponent<T>();
        if (piece == null)
        {
            Log.Write(what + " template without its part===>" + o.Name);
            SceneObject.Destroy(o);
            return null;
        }
        piece.board = board;
        piece.x = x;
        piece.y = y;
        var idx = x + y * board.width;
        o.Transform.Position = board.IsValidIndex(x, y) && idx < board.tilePositions.Count ? board.tilePositions[idx] : board.CellWorldPosition(x, y);
        var sprite = o.GetComponent<SpriteRenderer>();
        if (sprite != null)
        {
            sprite.SortingOrder = board.topSpriteSortingOrder;
            sprite.Material = board.spriteDefaultMaterail;
        }
        var frames = o.GetComponent<FrameAnimation>();
        if (frames != null) frames.startAnimation = true;
        return piece;
    }
}
