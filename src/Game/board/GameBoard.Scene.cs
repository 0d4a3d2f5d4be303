using Sugarfall.Engine.Objects;
using Sugarfall.Engine.Rendering;

public partial class GameBoard
{
    /// <summary>The game scene that owns the board (whether the level has ended).</summary>
    public IBoardScene gameScene = new NoBoardScene();
    /// <summary>The in-level display: moves, goals, score.</summary>
    public IBoardHud hud = new NoBoardHud();
    /// <summary>
    /// The display's board-centre anchor: its Y fixes the board's vertical position and it parents the
    /// non-pooled board items. Without one the board makes an anchor at the origin.
    /// </summary>
    public Transform boardCenter;
    /// <summary>Templates of the non-pooled board items.</summary>
    public GameItemPrefabManager gameItemPrefabManager;
    /// <summary>The tutorial overlay.</summary>
    public IBoardTutorial gameHelpInfo = new NoBoardTutorial();
    public TilePool tilePool;
    public FxPool fxPool;
    /// <summary>The move-suggestion routine.</summary>
    public IBoardSuggestions gameSuggestedMatch = new NoBoardSuggestions();
    /// <summary>Material of every piece on the board: visible only over the board's cells.</summary>
    public SpriteMaterial spriteMaskMaterail = SpriteMaterial.MaskedOnBoard;
    /// <summary>Material of items flying off the board.</summary>
    public SpriteMaterial spriteDefaultMaterail = SpriteMaterial.Default;

    /// <summary>The board-centre anchor, made at the origin when the scene gave none.</summary>
    public Transform BoardCenter
    {
        get
        {
            if (boardCenter == null || boardCenter.Owner.IsDestroyed) boardCenter = new SceneObject("BoardCenter").Transform;
            return boardCenter;
        }
    }
}
