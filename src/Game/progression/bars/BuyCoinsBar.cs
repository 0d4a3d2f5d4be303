using System.Globalization;
using Brackwen.Utils;
using Sugarfall.Engine.Objects;
using Sugarfall.Engine.UI;

/// <summary>The coin balance on the map, with the locale's thousands separator, kept up to date, and the plus button to the coin shop.</summary>
public class BuyCoinsBar : Component
{
    /// <summary>The map (or another scene) the bar is on.</summary>
    public BaseScene levelScene;
    /// <summary>The balance.</summary>
    public Text numCoinsText;

    protected override void OnStart()
    {
        levelScene ??= SceneObject.FindFirst<BaseScene>();
        var system = GameManager.instance?.coinsSystem;
        OnCoinsChanged(system?.Coins ?? StoredCount.Read(GamePlayerPrefsKeys.CoinsNumber));
        system?.Subscribe(OnCoinsChanged);
    }

    protected override void OnDestroy() => GameManager.instance?.coinsSystem?.Unsubscribe(OnCoinsChanged);

    /// <summary>Shows a new balance.</summary>
    public void OnCoinsChanged(int coins)
    {
        if (numCoinsText != null) numCoinsText.Value = Format(coins);
    }

    /// <summary>A balance with the thousands separator of the player's locale ("12,000").</summary>
    public static string Format(int coins) => coins.ToString("n0", CultureInfo.CurrentCulture);

    /// <summary>The plus button: the coin shop, when the map takes presses.</summary>
    public void OnAddButtonPressed()
    {
        if (!EconomyMap.Clickable(levelScene)) return;
        levelScene.OpenDialog<BuyCoinDialog>(null, true, 220);
    }
}
