using System.Globalization;
using Brackwen.Utils;
using Sugarfall.Engine.Objects;
using Sugarfall.Engine.UI;

/// <summary>
/// One pre-level booster on the pre-level dialog: locked below its level; else the owned count,
/// which a press turns into a tick (chosen for the level) and back; with none owned, a plus that
/// opens the booster shop, after which the pre-level dialog of the same level opens again.
/// </summary>
public class StartGameBoosterButton : Component
{
    /// <summary>The lock over a booster not yet unlocked.</summary>
    public SceneObject lockImage;
    /// <summary>The booster's picture group.</summary>
    public SceneObject booster;
    /// <summary>The owned count's badge and text.</summary>
    public SceneObject amountBg;
    /// <summary>The owned count.</summary>
    public Text amountText;
    /// <summary>Shown while the booster is chosen.</summary>
    public SceneObject tickImage;
    /// <summary>Shown when none is owned: a press buys.</summary>
    public SceneObject addImage;
    /// <summary>The dialog the button sits on.</summary>
    public BaseDialog baseDialog;
    /// <summary>Which booster.</summary>
    public BoosterType boosterType;
    /// <summary>The level of the dialog.</summary>
    public int levelNumber;

    /// <summary>Shows the button locked, or with the owned count (or the plus when none is owned).</summary>
    public void UpdateButtonInfo(bool isLock, int numLevel)
    {
        levelNumber = numLevel;
        if (isLock)
        {
            lockImage?.SetActive(true);
            booster?.SetActive(false);
            return;
        }
        lockImage?.SetActive(false);
        booster?.SetActive(true);
        var count = PlayerInfoManager.GetBoosterNumber(boosterType);
        if (count > 0)
        {
            amountBg?.SetActive(true);
            if (amountText != null) amountText.Value = count.ToString(CultureInfo.InvariantCulture);
            tickImage?.SetActive(false);
            addImage?.SetActive(false);
        }
        else
        {
            amountBg?.SetActive(false);
            tickImage?.SetActive(false);
            addImage?.SetActive(true);
        }
        // A fresh dialog starts with nothing chosen.
        SetChosen(false);
    }

    /// <summary>Whether the booster is chosen for the level.</summary>
    public bool IsChosen => tickImage != null && tickImage.ActiveSelf;

    /// <summary>A press: nothing while locked; the shop with none owned; else the choice turned over.</summary>
    public void OnButtonPressed()
    {
        if (booster == null || !booster.ActiveSelf) return;
        if (PlayerInfoManager.GetBoosterNumber(boosterType) <= 0)
        {
            OpenBuyBoosterDialog();
            return;
        }
        var chosen = !IsChosen;
        tickImage?.SetActive(chosen);
        amountBg?.SetActive(!chosen);
        SetChosen(chosen);
    }

    private void SetChosen(bool chosen)
    {
        var manager = GameManager.instance;
        if (manager == null) return;
        if (chosen || manager.startGameBoosters.ContainsKey(boosterType)) manager.startGameBoosters[boosterType] = chosen;
    }

    /// <summary>Closes the pre-level dialog and opens the booster shop; on the map the pre-level dialog of the same level comes back when the shop closes.</summary>
    public void OpenBuyBoosterDialog()
    {
        var scene = baseDialog?.parentScene;
        if (!scene.Exists()) return;
        var level = levelNumber;
        scene.CloseCurrentDialog();
        PlaySeams.OpenBuyBoosterDialog(scene, boosterType, () =>
        {
            if (scene is LevelScene map && map.Exists()) map.OpenDialog<StartGameDialog>(d => d.LoadLevelData(level));
        });
    }
}
