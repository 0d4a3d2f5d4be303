using Brackwen.Utils;
using Sugarfall.Engine.Core;
using Sugarfall.Engine.Objects;
using Sugarfall.Engine.UI;

/// <summary>
/// The booster shop: one booster's picture, name and description, the pack's size and its price. Buying
/// with enough coins adds the pack and closes; without, the coin shop opens over this dialog, which stays.
/// </summary>
public class BuyBoostersDialog : BaseDialog
{
    /// <summary>The booster's picture.</summary>
    public Image boosterImage;
    /// <summary>The booster's name.</summary>
    public Text boosterNameText;
    /// <summary>What the booster does.</summary>
    public Text boosterDescriptionText;
    /// <summary>The pack's size, "x3".</summary>
    public Text boosterAmountText;
    /// <summary>The pack's price.</summary>
    public Text boosterCostText;
    /// <summary>The booster on sale.</summary>
    public BoosterType boosterType = BoosterType.None;

    private bool bought;

    private static GameConfig Config => MetaConfig.Current;

    /// <summary>Puts <paramref name="type"/> on sale.</summary>
    public void SetBooster(BoosterType type)
    {
        boosterType = type;
        if (BoosterShopTexts.TryGet(type, out var name, out var description))
        {
            if (boosterNameText != null) boosterNameText.Value = name;
            if (boosterDescriptionText != null) boosterDescriptionText.Value = description;
        }
        var key = type.ToString();
        if (boosterImage != null)
        {
            boosterImage.SpriteName = ArtNames.Booster + key;
            boosterImage.SetNativeSize();
        }
        if (boosterAmountText != null) boosterAmountText.Value = "x" + Config.buyBoosterAmount.GetValueOrDefault(key, 0);
        if (boosterCostText != null) boosterCostText.Value = Config.buyBoosterCost.GetValueOrDefault(key, 0).ToString();
    }

    /// <summary>Buys the pack, or opens the coin shop on top when the coins are short.</summary>
    public void OnBuyButtonPressed()
    {
        var key = boosterType.ToString();
        if (bought || !Config.buyBoosterCost.TryGetValue(key, out var cost)) return;
        if (StoredCount.Read(GamePlayerPrefsKeys.CoinsNumber) < cost)
        {
            OpenCoinsDialog();
            return;
        }
        var coins = GameManager.instance?.coinsSystem;
        if (coins == null)
        {
            Log.Write("no coin system, booster not bought===>" + key);
            return;
        }
        // A second press while the dialog closes buys nothing more.
        bought = true;
        coins.SpendCoins(cost);
        PlayerInfoManager.UpdateBoosterNumber(Config.buyBoosterAmount.GetValueOrDefault(key, 0), key);
        Close();
    }

    /// <summary>The coin shop over this dialog.</summary>
    public void OpenCoinsDialog()
    {
        if (parentScene.Exists()) parentScene.OpenDialog<BuyCoinDialog>(null, true, 220);
    }
}
