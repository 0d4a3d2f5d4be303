using System.Collections;
using Brackwen.Utils;
using Sugarfall.Engine.Core;
using Sugarfall.Engine.Animation;
using Sugarfall.Engine.Objects;
using Sugarfall.Engine.Routines;
using Sugarfall.Engine.UI;

public partial class LevelScene
{
    /// <summary>What the automatic dialog step did on this entry (for the log and for tests).</summary>
    public enum AutoDialogChoice { None, RefillLives, DailyBonus, StarChestGuide, LuckyWheelGuide, Rate, LuckyWheelPop, StarChestPop, StartGame }

    /// <summary>What the automatic dialog step chose on this entry.</summary>
    public AutoDialogChoice autoDialogChoice;

    /// <summary>Starts the automatic dialog step.</summary>
    public void AutoShowDialog() => StartRoutine(AutoShowDialogAsync());

    /// <summary>
    /// At most one dialog opens by itself, the first that applies: the lives refill without lives;
    /// then, only when the next level exists, the daily bonus, the star chest's guide, the lucky
    /// wheel's guide, the rate dialog, the wheel's or the chest's own pop (no dialog), or the
    /// pre-level dialog of the next level after a win. A moment later
    /// (<see cref="GameplayConstants.TimeMapClickableAfterAutoDialog"/>) the map takes presses.
    /// </summary>
    public IEnumerator AutoShowDialogAsync()
    {
        autoDialogChoice = ChooseAutoDialog();
        Log.Write("map opens by itself===>" + autoDialogChoice);
        OpenChosen(autoDialogChoice);
        yield return Wait.Seconds(GameplayConstants.TimeMapClickableAfterAutoDialog);
        clickable = true;
    }

    /// <summary>The first applicable choice of the automatic dialog step, with its flags and stored keys set.</summary>
    public AutoDialogChoice ChooseAutoDialog()
    {
        var manager = GameManager.instance;
        var config = manager?.gameConfig ?? MetaConfig.Current;
        var numLevel = GamePlayerPrefs.GetInt(GamePlayerPrefsKeys.NextLevel, 0);
        if (GamePlayerPrefs.GetInt(GamePlayerPrefsKeys.LivesNumber, 0) <= 0) return AutoDialogChoice.RefillLives;
        if (!FileUtils.FileExists(FileUtils.LevelPath(numLevel))) return AutoDialogChoice.None;

        var finished = manager?.finishedGameCount ?? 0;
        var debug = manager != null && manager.isDebugMode;
        var videoOrDebug = debug || ShellSeams.IsVideoAdLoaded();

        if (numLevel >= config.openShowDailyBonusDialogLevel && PlayerInfoManager.CheckDailyBonus()) return AutoDialogChoice.DailyBonus;
        if (!GamePlayerPrefs.HasKey(GamePlayerPrefsKeys.ShowStarChestGuide) && haveCollectChestStar)
        {
            if (manager != null) manager.giveCollectStarPrompted = true;
            GamePlayerPrefs.SetInt(GamePlayerPrefsKeys.ShowStarChestGuide, 1);
            return AutoDialogChoice.StarChestGuide;
        }
        if (!GamePlayerPrefs.HasKey(GamePlayerPrefsKeys.ShowLuckyWheelGuide) && numLevel >= config.openLuckyWheelLevel
            && !runningLuckyWheelCountdown && finished > 0 && videoOrDebug)
        {
            if (manager != null) manager.giveFreeSpinLuckyWheelPrompted = true;
            GamePlayerPrefs.SetInt(GamePlayerPrefsKeys.ShowLuckyWheelGuide, 1);
            return AutoDialogChoice.LuckyWheelGuide;
        }
        if (finished > config.finishedGameCountToShowRateDialog && numLevel >= config.openShowReteDialogLevel && PlayerInfoManager.CanShowRateDialog())
        {
            PlayerInfoManager.UpdateShowRateDialogTime();
            return AutoDialogChoice.Rate;
        }
        if (numLevel >= config.openLuckyWheelLevel && !runningLuckyWheelCountdown && finished > 0 && videoOrDebug
            && manager != null && !manager.giveFreeSpinLuckyWheelPrompted)
        {
            manager.giveFreeSpinLuckyWheelPrompted = true;
            return AutoDialogChoice.LuckyWheelPop;
        }
        var chestStars = GamePlayerPrefs.GetInt(GamePlayerPrefsKeys.CollectStarsNumber, 0);
        if (chestStars >= config.starChestNumber && chestStars <= config.starChestNumber + 2 && finished > 0
            && manager != null && !manager.giveCollectStarPrompted)
        {
            manager.giveCollectStarPrompted = true;
            return AutoDialogChoice.StarChestPop;
        }
        if (finished > 0 && manager != null && manager.needAutoStartGame) return AutoDialogChoice.StartGame;
        return AutoDialogChoice.None;
    }

    private void OpenChosen(AutoDialogChoice choice)
    {
        switch (choice)
        {
            case AutoDialogChoice.RefillLives: OpenDialog<BaseDialog>(DialogPath("RefillLivesDialog")); break;
            case AutoDialogChoice.DailyBonus: OpenDialog<BaseDialog>(DialogPath("DailyBonusDialog")); break;
            case AutoDialogChoice.StarChestGuide:
                SetOrder(treasureBox, 14);
                OpenDialog<ShowStarChestGuideDialog>(d => d.onClose += () => SetOrder(treasureBox, 3));
                break;
            case AutoDialogChoice.LuckyWheelGuide:
                SetLuckyWheelOrders(15, 14, 14);
                OpenDialog<ShowLuckyWheelGuideDialog>(d => d.onClose += () => SetLuckyWheelOrders(4, 3, 3));
                break;
            case AutoDialogChoice.Rate: OpenDialog<RateDialog>(); break;
            case AutoDialogChoice.StartGame:
                var numLevel = GamePlayerPrefs.GetInt(GamePlayerPrefsKeys.NextLevel, 0);
                OpenDialog<StartGameDialog>(d => d.LoadLevelData(numLevel));
                break;
        }
    }

    private void SetLuckyWheelOrders(int text, int icon, int wheel)
    {
        if (!luckWheel.Exists()) return;
        SetOrder(luckWheel.Transform.Find("LuckyRollerText")?.Owner, text);
        SetOrder(luckWheel.Transform.Find("LuckyRollerIcon")?.Find("armatureName")?.Owner, icon);
        SetOrder(luckWheel, wheel);
    }

    private static void SetOrder(SceneObject o, int order)
    {
        if (!o.Exists()) return;
        var canvas = o.GetComponent<Canvas>();
        if (canvas == null) return;
        canvas.OverrideSorting = true;
        canvas.SortingOrder = order;
    }

    /// <summary>The lucky wheel's button animation ("armatureName" under "LuckyRollerIcon"), if there is one.</summary>
    public Animator LuckyWheelAnimator => luckWheel.Exists() ? luckWheel.Transform.Find("LuckyRollerIcon")?.Find("armatureName")?.Owner.GetComponent<Animator>() : null;
}
