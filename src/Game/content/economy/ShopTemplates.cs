/*
 * Builds the booster shop, the coin shop and the lives refill, and registers each under a path
 * made from its dialog's class name. The builders lay out a shared card, bind its buttons to the
 * dialog's methods, and store the texts and objects the dialog needs in its fields. The coin shop
 * is driven by data: two loops ask a new GameConfig and GiftBundles for product 1 up to
 * GiftBundles.Count, Tile gives each its place, and ShopTile draws it. Changing the number of
 * products therefore affects the layout as well.
 */
using System.Globalization;
using System.Numerics;
using Sugarfall.Engine.Core;
using Sugarfall.Engine.Objects;
using Sugarfall.Engine.UI;
using static DialogCards;

/// <summary>The templates of the booster shop, the coin shop and the lives refill.</summary>
public static class ShopTemplates
{
    public static void Install(GameContext ctx)
    {
        var r = ctx.Resources;
        r.RegisterTemplate(PlayDialogTemplates.Path(nameof(BuyBoostersDialog)), BuildBuyBoosters);
        r.RegisterTemplate(PlayDialogTemplates.Path(nameof(BuyCoinDialog)), BuildBuyCoin);
        r.RegisterTemplate(PlayDialogTemplates.Path(nameof(RefillLivesDialog)), BuildRefillLives);
    }

    private static SceneObject BuildBuyBoosters()
    {
        var root = Card<BuyBoostersDialog>("BuyBoostersDialog", new Vector2(600, 640), null, out var dialog, out var card);
        dialog.boosterNameText = Ribbon(card, "Booster");
        EconomyUi.Rays(card, "Rays", new Vector2(0, 110), 330);
        // The picture keeps its native size; its frame scales it up to the card.
        var frame = PlayUi.Node("Picture", card, PlayUi.Middle, new Vector2(0, 110), new Vector2(128, 128));
        // Scaling the frame shows the 128-unit picture at about 205 units, while the picture's own
        // size stays free to match its sprite.
        frame.Transform.LocalScale = new Vector3(1.6f, 1.6f, 1f);
        dialog.boosterImage = PlayUi.Picture("BoosterImage", frame, ArtNames.Booster + "Hammer", PlayUi.Middle, Vector2.Zero, new Vector2(128, 128));
        var badge = PlayUi.Picture("AmountBadge", card, ArtNames.Badge, PlayUi.Middle, new Vector2(120, 20), new Vector2(120, 64));
        badge.Type = Sugarfall.Engine.UI.ImageType.Sliced;
        dialog.boosterAmountText = EconomyUi.Amount(badge.Owner, "AmountText", "x3", Vector2.Zero, 40, 110);
        dialog.boosterDescriptionText = Line(card, "Description", "Remove any candy or obstacle.", -80, 32);
        dialog.boosterDescriptionText.Wrap = true;
        // PriceButton returns its price text, so the dialog can write the real cost over the
        // sample "1600".
        dialog.boosterCostText = EconomyUi.PriceButton(card, "BuyButton", Tint.Green, new Vector2(0, -200), dialog.OnBuyButtonPressed, "1600", 300);
        CloseCorner(card, dialog.Close);
        return root;
    }

    private static SceneObject BuildBuyCoin()
    {
        var root = Card<BuyCoinDialog>("BuyCoinDialog", new Vector2(690, 1130), null, out var dialog, out var card);
        // The dialog gets the parent of the caption's transform, so what it does to the title also
        // carries the caption along.
        dialog.title = Ribbon(card, "Shop").Owner.Transform.Parent;
        var config = new GameConfig();
        Section(card, "Gift bundles", 470);
        // Products are numbered from 1 in the configuration, in GiftBundles and in the sprite
        // names.
        for (var i = 1; i <= GiftBundles.Count; i++)
        {
            // A for loop has one shared variable, so a handler that captured i would see its final
            // value, Count + 1, whichever tile was pressed. The copy gives each handler its own
            // number.
            var id = i;
            // Odd numbers go left and even ones right, with a new row 150 lower after each pair:
            // product 4 lands at (160, 235) and product 6 at (160, 85). A seventh would start a
            // row at -65 and run into the Coins section.
            var at = Tile(i, 385);
            var tile = ShopTile(card, "Bundle" + i, at, EconomyArtNames.Bundle + i, config.bundleCoinsAmount[i], Price(config.bundleCoinsPrice[i]), () => dialog.OnBuyBundlePressed(id));
            EconomyUi.Caption(tile, "Gifts", "+" + GiftBundles.Boosters(i).Count * GiftBundles.EachCount(i) + " boosters", new Vector2(50, 2), 22, 190);
            // The added second lets a time stored one second short of the hour count in full: 3599
            // gives 1. With whole-number division 0 gives 0, and the heart is left out.
            var hours = (GiftBundles.UnlimitedLifeSeconds(i) + 1) / 3600;
            if (hours > 0)
            {
                // Unlimited lives: a small heart with the hours on the picture's corner.
                var heart = PlayUi.Picture("Lives", tile, ArtNames.Common + "UnLimitedLive", PlayUi.Middle, new Vector2(-40, -40), new Vector2(56, 50));
                EconomyUi.Amount(heart.Owner, "Hours", hours + "h", new Vector2(0, -2), 22, 60);
            }
            var fx = UiSparkles.Build(tile, "BundleEffect", 5 + i, new Sugarfall.Engine.Rendering.Color(1f, 0.95f, 0.7f, 1f), ArtNames.Sparkle);
            // Build centres the effect on the tile; this moves it onto the product picture, which
            // ShopTile places at the same (-90, 6).
            fx.RectTransform!.AnchoredPosition = new Vector2(-90, 6);
            fx.area = new Vector2(44, 28);
            fx.size = 20 + i * 2;
            fx.speed = 14;
            // The particle array starts at 0, unlike the product numbers, and needs room for
            // GiftBundles.Count effects.
            dialog.shopBundleParticles[i - 1] = fx;
        }
        Section(card, "Coins", -5);
        for (var i = 1; i <= GiftBundles.Count; i++)
        {
            var id = i;
            ShopTile(card, "Coins" + i, Tile(i, -100), EconomyArtNames.CoinPack + i, config.soleCoinsAmount[i], Price(config.soleCoinsPrice[i]), () => dialog.OnBuyCoinsPressed(id));
        }
        CloseCorner(card, dialog.Close);
        return root;
    }

    // Two columns of three: tile i of a section whose top row is at y.
    private static Vector2 Tile(int i, float top) => new((i - 1) % 2 == 0 ? -160 : 160, top - (i - 1) / 2 * 150);

    /// <summary>
    /// The invariant culture keeps the decimal point whatever the device's language: 5 becomes
    /// "$5.00", never "$5,00".
    /// </summary>
    private static string Price(float price) => "$" + price.ToString("0.00", CultureInfo.InvariantCulture);

    private static void Section(SceneObject card, string caption, float y)
    {
        // The object's name is the caption without spaces, so "Gift bundles" gives
        // "GiftbundlesHeader".
        var text = Line(card, caption.Replace(" ", "") + "Header", caption, y, 34, PlayUi.Plum, 600);
        text.Bold = true;
    }

    // A product: its picture, its coins, and the button with its price.
    private static SceneObject ShopTile(SceneObject card, string name, Vector2 at, string sprite, int coins, string price, Action onBuy)
    {
        // At 310 × 140, tiles centred 320 apart across and 150 apart down keep a gap of 10 both
        // ways.
        var tile = PlayUi.Node(name, card, PlayUi.Middle, at, new Vector2(310, 140));
        var bg = tile.AddComponent<Image>();
        bg.SpriteName = ArtNames.Panel;
        bg.Color = new Sugarfall.Engine.Rendering.Color(1f, 0.9f, 0.86f, 1f);
        bg.Type = ImageType.Sliced;
        // The background takes no taps; buying goes through the price button below.
        bg.RaycastTarget = false;
        PlayUi.Picture("Picture", tile, sprite, PlayUi.Middle, new Vector2(-90, 6), new Vector2(130, 104));
        EconomyUi.Amount(tile, "CoinsText", BuyCoinsBar.Format(coins), new Vector2(50, 36), 34, 190);
        Button(tile, "BuyButton", price, Tint.Orange, new Vector2(50, -36), onBuy, 170, 68);
        return tile;
    }

    private static SceneObject BuildRefillLives()
    {
        var root = Card<RefillLivesDialog>("RefillLivesDialog", new Vector2(600, 640), "More lives", out var dialog, out var card);
        EconomyUi.Rays(card, "Rays", new Vector2(0, 130), 300);
        Icon(card, "Heart", ArtNames.Life, new Vector2(0, 130), 190);
        EconomyUi.Amount(card, "Count", "+5", new Vector2(0, 122), 60);
        Line(card, "Body", "Refill all your lives now!", 0, 32);
        dialog.refillCostText = EconomyUi.PriceButton(card, "RefillButton", Tint.Green, new Vector2(-135, -130), dialog.OnRefillButtonPressed, "1500", 250);
        // PriceButton returns only the price text, which sits inside an inner row, so the button
        // is found by the name given one line above. Keep the two names equal.
        dialog.refillButton = card.Transform.Find("RefillButton")!.Owner.RectTransform;
        var free = EconomyUi.IconButton(card, "FreeAdsButton", Tint.Blue, new Vector2(135, -130), dialog.OnFreeAdsButtonPressed, ArtNames.Life, "+1 free", 250);
        // Here the caption is a direct child of the button, so one step up is enough.
        dialog.freeAdsButton = free.Owner.Transform.Parent!.Owner;
        // Under the video button, so it hides with it.
        dialog.addLivesNumber = EconomyUi.Caption(dialog.freeAdsButton, "AddLivesNumber", "(0/5)", new Vector2(0, -84), 26);
        CloseCorner(card, dialog.Close);
        return root;
    }
}
