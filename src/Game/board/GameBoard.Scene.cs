using Sugarfall.Engine.Objects;
using Sugarfall.Engine.Rendering;
using Sugarfall.Engine.Resources;

// What the scene gives the board: its seams to the scene, display, tutorial and services, its pools,
// materials and the templates of its non-pooled items.
public partial class GameBoard
{
    /// <summary>The in-level display (set by the scene); the board reports to it through <see cref="hud"/>.</summary>
    public GameUi gameUi;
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
    public SpriteMaterial spriteMaskMaterail = SpriteMaterial.InsideMasks;
    /// <summary>Material of items flying off the board.</summary>
    public SpriteMaterial spriteDefaultMaterail = SpriteMaterial.Default;

    /// <summary>Played where two colour bombs meet, during the wait before the board clears.</summary>
    public Template twoColorBombAnimationPrefab;
    /// <summary>Played where two square bombs meet.</summary>
    public Template twoSquareBombAnimationPrefab;
    /// <summary>Played where two butterflies meet.</summary>
    public Template twoButterflyBombAnimationPrefab;
    /// <summary>Played where a striped candy meets a square bomb; upright for a vertical stripe.</summary>
    public Template stripedWithSquareBombAnimationPrefab;
    /// <summary>Makes the flying butterflies and spinning colour bombs combinations send off.</summary>
    public IComboPartners comboPartners = new BoardComboPartners();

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
