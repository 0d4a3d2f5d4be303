using System.Collections;
using Brackwen.Utils;
using Sugarfall.Engine.Core;
using Sugarfall.Engine.Objects;
using Sugarfall.Engine.Routines;
using Sugarfall.Engine.UI;

/// <summary>
/// A plain stand-in for the reward dialog until the rewards feature is built: it shows the reward's
/// picture and amount, grants a level's one-time reward half a second after it opens, and closes
/// itself. The reward of a free start booster is shown only; the game scene grants it.
/// </summary>
public class EarnRewardDialog : BaseDialog
{
    /// <summary>Seconds the reward stays on screen.</summary>
    public const float ShowTime = 1.5f;

    /// <summary>The reward's picture.</summary>
    public Image icon;
    /// <summary>The reward's amount ("+3000", "x3").</summary>
    public Text amountText;
    /// <summary>Where a start booster's picture would fly to.</summary>
    public Transform flyEndPosition;
    /// <summary>The reward shown.</summary>
    public BoosterType boosterType = BoosterType.None;

    /// <summary>A level's one-time reward: shown, granted after 0.5 s, and the level marked as rewarded.</summary>
    public void LoadNewLevelRewardItem(BoosterType booster, int amount)
    {
        Show(booster, booster == BoosterType.Coins ? "+" + amount
            : booster == BoosterType.Lives ? "x" + amount / 3600 + "h" : "x" + amount);
        StartRoutine(GrantLater(booster, amount));
    }

    /// <summary>A free start booster: its picture only, with the place it flies to; nothing is granted here.</summary>
    public void RewardBoosterAtBeginGameRewardItem(BoosterType booster, Transform target)
    {
        Show(booster, null);
        flyEndPosition = target;
    }

    private void Show(BoosterType booster, string amount)
    {
        boosterType = booster;
        if (icon != null) icon.SpriteName = ArtNames.Booster + booster;
        if (amountText == null) return;
        amountText.Owner.SetActive(amount != null);
        amountText.Value = amount ?? "";
    }

    protected override void OnStart()
    {
        base.OnStart();
        StartRoutine(CloseLater());
    }

    private IEnumerator GrantLater(BoosterType booster, int amount)
    {
        yield return Wait.Seconds(0.5f);
        var manager = GameManager.instance;
        if (booster == BoosterType.Coins)
        {
            if (manager?.coinsSystem != null) manager.coinsSystem.BuyCoins(amount);
            else Log.Write("no coin system, reward not granted===>" + amount);
        }
        else if (booster == BoosterType.Lives)
        {
            if (manager?.livesSystem != null) manager.livesSystem.AddInfiniteLife(amount);
            else Log.Write("no lives system, reward not granted===>" + amount);
        }
        else PlayerInfoManager.UpdateBoosterNumber(amount, booster.ToString());
        GamePlayerPrefs.SetInt(GamePlayerPrefsKeys.UserGuideRewardLevel + (manager?.lastSelectedLevel ?? 1), 1);
    }

    private IEnumerator CloseLater()
    {
        yield return Wait.Seconds(ShowTime);
        Close();
    }
}
