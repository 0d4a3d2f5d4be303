using System.Collections;
using System.Numerics;
using Brackwen.Utils;
using Sugarfall.Engine.Objects;
using Sugarfall.Engine.Routines;
using Sugarfall.Engine.UI;

/// <summary>
/// One of the three in-game booster buttons: locked until its level, else the stored count (or
/// "Free"), or a buy sign when none is left. Pressing it arms the booster for the next touch of the
/// board, pressing it again puts it down.
/// </summary>
public class InGameBoosterButton : Component
{
    /// <summary>The scene whose booster mode this button switches.</summary>
    public GameScene gameScene;
    /// <summary>The lock shown until the button's level.</summary>
    public SceneObject lockImage;
    /// <summary>The booster's picture; hidden while locked.</summary>
    public SceneObject booster;
    /// <summary>Background of the count.</summary>
    public SceneObject amountBg;
    /// <summary>The count, or "Free".</summary>
    public Text amountText;
    /// <summary>Highlight while armed.</summary>
    public SceneObject boosterSelected;
    /// <summary>The buy sign shown when none is left.</summary>
    public SceneObject addImage;
    /// <summary>A free use granted for this attempt.</summary>
    public bool isFree;
    /// <summary>The booster this button applies.</summary>
    public BoosterType boosterType;
    /// <summary>The level the button was last refreshed for.</summary>
    public int levelNumber;

    private bool locked;

    /// <summary>The stored count of this booster.</summary>
    public int StoredCount => GamePlayerPrefs.GetInt(GamePlayerPrefsKeys.NumberBoosterPrefix + boosterType, 0);

    /// <summary>The button is armed (its highlight shows).</summary>
    public bool IsArmed => boosterSelected != null && boosterSelected.ActiveSelf;

    /// <summary>Refreshes the button: lock, or count / "Free" / buy sign.</summary>
    public void UpdateButtonInfo(bool isLock, int numLevel)
    {
        levelNumber = numLevel;
        locked = isLock;
        if (isLock)
        {
            lockImage?.SetActive(true);
            booster?.SetActive(false);
            return;
        }
        lockImage?.SetActive(false);
        booster?.SetActive(true);
        var n = StoredCount;
        if (n > 0 || isFree)
        {
            amountBg?.SetActive(true);
            boosterSelected?.SetActive(false);
            addImage?.SetActive(false);
        }
        else
        {
            amountBg?.SetActive(false);
            boosterSelected?.SetActive(false);
            addImage?.SetActive(true);
        }
        if (amountText == null) return;
        float scale;
        if (isFree)
        {
            amountText.Value = "Free";
            scale = 0.18f;
        }
        else
        {
            amountText.Value = n.ToString();
            scale = n > 100 ? 0.2f : 0.25f;
        }
        amountText.Transform.LocalScale = new Vector3(scale, scale, 1);
    }

    /// <summary>Arms or disarms the booster, or opens the shop when none is left.</summary>
    public void OnButtonPressed()
    {
        var board = gameScene?.gameBoard;
        if (board != null && board.currentlyAwarding) return;
        if (InLesson(board) && !RespondsInTutorial(board)) return;
        if (locked) return;
        if (StoredCount == 0 && !isFree)
        {
            OpenBuyBoosterDialog();
            return;
        }
        if (IsArmed)
        {
            amountBg?.SetActive(true);
            boosterSelected?.SetActive(false);
            gameScene?.DisableBoosterMode();
            return;
        }
        amountBg?.SetActive(false);
        boosterSelected?.SetActive(true);
        gameScene?.EnableBoosterMode(this);
    }

    // A lesson runs while its mask is up, and also between arming the taught booster and aiming it.
    private static bool InLesson(GameBoard board) =>
        board != null && (board.Lesson.helpMode || board.Lesson.levelHelpStep == 1);

    // On the level that introduces a button only that booster answers while the lesson runs. A lesson
    // that teaches a move takes no booster at all: a booster on one of its few touchable cells could
    // spoil the taught move and leave the player with nothing to touch.
    private bool RespondsInTutorial(GameBoard board)
    {
        var config = GameManager.instance?.gameConfig;
        if (config == null) return true;
        var level = board?.level != null ? board.level.id : GameManager.instance.lastSelectedLevel;
        if (level == config.unlockBooster1InGame) return boosterType == BoosterType.Hammer;
        if (level == config.unlockBooster2InGame) return boosterType == BoosterType.Anvil;
        if (level == config.unlockBooster3InGame) return boosterType == BoosterType.Rocket;
        return false;
    }

    /// <summary>Opens the booster shop for this booster; the button is refreshed 0.3 s after it closes.</summary>
    public void OpenBuyBoosterDialog()
    {
        PlaySeams.OpenBuyBoosterDialog(gameScene, boosterType, () =>
        {
            if (this.Exists() && Owner.ActiveInHierarchy) StartRoutine(RefreshLater());
        });
    }

    private IEnumerator RefreshLater()
    {
        yield return Wait.Seconds(0.3f);
        UpdateButtonInfo(false, 0);
    }
}
