using Brackwen.Utils;
using Sugarfall.Engine.Objects;
using Sugarfall.Engine.Tweening;

/// <summary>
/// The coin shop: six gift bundles (coins, boosters and, from the third, unlimited lives) and six coin packs,
/// sold through the platform store. A purchase is granted only when the store answers with the product
/// asked for, and only once; an answer naming another product grants and reports nothing.
/// </summary>
public class BuyCoinDialog : BaseDialog
{
    /// <summary>Seconds from a bundle's purchase to its boosters and unlimited lives.</summary>
    public const float GiftDelay = GameplayConstants.TimeBundleGifts;

    /// <summary>The effect over each gift bundle (index 0 = bundle 1).</summary>
    public UiSparkles[] shopBundleParticles = new UiSparkles[GiftBundles.Count];
    /// <summary>The shop's title; effects scrolled under it are hidden.</summary>
    public Transform title;

    private static GameConfig Config => MetaConfig.Current;

    protected override void OnStart()
    {
        base.OnStart();
        GameManager.instance?.coinsSystem?.Subscribe(OnCoinsChanged);
        // The game scene's dialogs are drawn smaller; the bundles' effects grow to match.
        if (parentScene is GameScene)
            foreach (var p in shopBundleParticles)
                if (p != null) p.Transform.LocalScale = new System.Numerics.Vector3(1.8f, 1.8f, 1f);
    }

    protected override void OnUpdate()
    {
        if (title == null) return;
        var limit = title.Position.Y - EarnRewardDialog.UnitPixels;
        foreach (var p in shopBundleParticles)
        {
            if (p == null) continue;
            var show = p.Transform.Position.Y < limit;
            if (p.Owner.ActiveSelf != show) p.Owner.SetActive(show);
        }
    }

    protected override void OnDestroy() => GameManager.instance?.coinsSystem?.Unsubscribe(OnCoinsChanged);

    // The shop shows no balance of its own; the bars do.
    private void OnCoinsChanged(int coins) { }

    /// <summary>Buys gift bundle <paramref name="bundleId"/> (1 to 6): granted when the store answers with its product.</summary>
    public void OnBuyBundlePressed(int bundleId)
    {
        if (!Config.shopGiftsSKU.TryGetValue(bundleId, out var sku)) return;
        if (GameManager.instance is { isDebugMode: true })
        {
            BuyGiftSuccess(bundleId);
            return;
        }
        // The guard grants once, and only for this product: an answer for another grants and reports nothing.
        APIU.BuyItem(sku, ServiceGuards.GrantIfProduct(sku, () =>
        {
            BuyGiftSuccess(bundleId);
            APIU.UM_Pay(Price(Config.bundleCoinsPrice[bundleId]), Config.bundleCoinsAmount[bundleId]);
        }));
    }

    /// <summary>Buys coin pack <paramref name="itemId"/> (1 to 6): granted when the store answers with its product.</summary>
    public void OnBuyCoinsPressed(int itemId)
    {
        if (!Config.shopCoinsSKU.TryGetValue(itemId, out var sku)) return;
        var coins = Config.soleCoinsAmount[itemId];
        if (GameManager.instance is { isDebugMode: true })
        {
            GiveShopCoins(coins);
            return;
        }
        APIU.BuyItem(sku, ServiceGuards.GrantIfProduct(sku, () =>
        {
            APIU.Event(sku);
            APIU.UM_Pay(Price(Config.soleCoinsPrice[itemId]), coins);
            GiveShopCoins(coins);
        }));
    }

    /// <summary>
    /// A bundle bought: its boosters and unlimited lives 1 s later, its coins through the reward dialog
    /// (0.5 s after it opens). Everything is kept in the store at once, so nothing bought is ever lost.
    /// </summary>
    public void BuyGiftSuccess(int bundleId)
    {
        var each = GiftBundles.EachCount(bundleId);
        var gifts = new List<Prize>();
        foreach (var name in GiftBundles.Boosters(bundleId)) gifts.Add(new Prize(name, each));
        var lives = GiftBundles.UnlimitedLifeSeconds(bundleId);
        if (lives > 0) gifts.Add(new Prize(Prize.Lives, lives));
        foreach (var g in gifts) PendingPrizes.Keep(g);
        Tween.DelayedCall(GiftDelay, () =>
        {
            foreach (var g in gifts) PendingPrizes.Give(g);
        });
        APIU.Event(Config.shopGiftsSKU[bundleId]);
        GiveShopCoins(Config.bundleCoinsAmount[bundleId]);
    }

    // The table's single-precision price as the cents it stands for (6.99, not 6.9899997…).
    private static double Price(float price) => Math.Round((double)price, 2);

    // Coins come through the reward dialog; without a scene to show it in, at once.
    private void GiveShopCoins(int coins)
    {
        if (parentScene.Exists()) parentScene.OpenDialog<EarnRewardDialog>(d => d.LoadShopItem(coins), true, 100);
        else PendingPrizes.KeepAndGive(new Prize(Prize.Coins, coins));
    }
}
