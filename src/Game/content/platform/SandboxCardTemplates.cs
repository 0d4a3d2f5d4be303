/*
 * Builds four dialog cards from the shared parts in DialogCards and registers a builder for each
 * under a path made from its dialog's type name. Each builder starts with Card, which creates the
 * root, the dialog component and the "Bg" card, then adds the contents to the card and returns the
 * root. Texts and images that change at run time are stored in the dialog's fields, and buttons
 * are bound to methods of that same dialog instance.
 */
using Brackwen.Utils;
using System.Numerics;
using Sugarfall.Engine.Core;
using Sugarfall.Engine.UI;
using static DialogCards;

/// <summary>
/// The cards of the test shop, in the game's dialog skin: the rewarded video with its countdown, the
/// interstitial, the store page and the rating thank-you. Registered under "Prefabs/Dialogs/" + class name.
/// </summary>
public static class SandboxCardTemplates
{
    /// <summary>Registers the four cards (again, harmlessly, when they are there).</summary>
    public static void Install(GameContext ctx)
    {
        var r = ctx.Resources;
        // The type given to PathOf must be the one its builder passes to Card. A mismatch still
        // compiles, but the path would then produce a card carrying another dialog.
        r.RegisterTemplate(PathOf<SandboxVideoDialog>(), BuildVideo);
        r.RegisterTemplate(PathOf<SandboxAdvertDialog>(), BuildAdvert);
        r.RegisterTemplate(PathOf<SandboxPurchaseDialog>(), BuildPurchase);
        r.RegisterTemplate(PathOf<SandboxRateDialog>(), BuildRate);
    }

    /// <summary>Where a card's template lives.</summary>
    public static string PathOf<T>() where T : BaseDialog => "Prefabs/Dialogs/" + typeof(T).Name;

    private static Sugarfall.Engine.Objects.SceneObject BuildVideo()
    {
        // Contents are parented to card rather than root, because Card puts the drop-in Animator
        // on card and they have to move with it.
        var root = Card<SandboxVideoDialog>("SandboxVideoDialog", new Vector2(600, 560), "Test video", out var dialog, out var card);
        Icon(card, "Guide", ArtNames.Guide, new Vector2(0, 120), 170);
        Line(card, "Body", "Watch to the end for the reward", 0, 30);
        var track = PlayUi.Picture("Track", card, ArtNames.ScoreBarTrack, PlayUi.Middle, new Vector2(0, -60), new Vector2(440, 40));
        track.Type = ImageType.Sliced;
        // A child of the track, so its zero offset centres it on the bar; 428 by 28 inside 440 by
        // 40 leaves a rim of 6 all round.
        var fill = PlayUi.Picture("Fill", track.Owner, ArtNames.ScoreBarFill, PlayUi.Middle, Vector2.Zero, new Vector2(428, 28));
        // With the Filled type, progress is shown through FillAmount from 0 to 1 while the size
        // stays fixed. It starts at 0, an empty bar.
        fill.Type = ImageType.Filled;
        fill.FillAmount = 0;
        dialog.progressBar = fill;
        dialog.countdownText = Line(card, "Countdown", "Reward in 5 s", -120, 36, Gold);
        dialog.countdownText.Bold = true;
        dialog.positionText = Line(card, "Position", "", -180, 24);
        // Goes through the dialog's own handler, whereas the advert card binds Close directly;
        // binding Close here would bypass that handler.
        CloseCorner(card, dialog.OnCloseButtonPressed);
        return root;
    }

    private static Sugarfall.Engine.Objects.SceneObject BuildAdvert()
    {
        var root = Card<SandboxAdvertDialog>("SandboxAdvertDialog", new Vector2(600, 520), "Test advert", out var dialog, out var card);
        Icon(card, "Guide", ArtNames.Guide, new Vector2(0, 100), 170);
        Line(card, "Body", "A full-screen advert", -10, 32);
        dialog.positionText = Line(card, "Position", "", -60, 24);
        Button(card, "CloseAdvertButton", "Close", Tint.Orange, new Vector2(0, -150), dialog.Close);
        CloseCorner(card, dialog.Close);
        return root;
    }

    /// <summary>
    /// The product, price and SKU lines start empty and are handed to the dialog to fill in. No
    /// close corner is added, so the card offers just its three buttons, each with its own handler.
    /// </summary>
    private static Sugarfall.Engine.Objects.SceneObject BuildPurchase()
    {
        var root = Card<SandboxPurchaseDialog>("SandboxPurchaseDialog", new Vector2(640, 600), "Test shop", out var dialog, out var card);
        Icon(card, "Coin", ArtNames.Coin, new Vector2(0, 140), 120);
        dialog.productText = Line(card, "Product", "", 50, 38);
        dialog.productText.Bold = true;
        dialog.priceText = Line(card, "Price", "", -5, 40, Gold);
        dialog.priceText.Bold = true;
        dialog.priceText.Outline = PlayUi.DeepPlum;
        dialog.skuText = Line(card, "Sku", "", -55, 22);
        // Three buttons 180 wide at steps of 195 leave gaps of 15 and span -285 to 285 on a card
        // reaching 320 each way. The default width of 250 would need 750 and not fit.
        Button(card, "BuyButton", "Buy", Tint.Green, new Vector2(-195, -170), dialog.OnBuyButtonPressed, 180, 100);
        Button(card, "CancelButton", "Cancel", Tint.Orange, new Vector2(0, -170), dialog.OnCancelButtonPressed, 180, 100);
        Button(card, "FailButton", "Fail", Tint.Blue, new Vector2(195, -170), dialog.OnFailButtonPressed, 180, 100);
        return root;
    }

    private static Sugarfall.Engine.Objects.SceneObject BuildRate()
    {
        var root = Card<SandboxRateDialog>("SandboxRateDialog", new Vector2(560, 460), "Thank you!", out var dialog, out var card);
        Icon(card, "Star1", ArtNames.StarOn, new Vector2(-110, 80), 90);
        // The middle star is larger and 20 higher, forming an arch. Its half width of 55 plus a
        // side star's 45 makes 100, so centres 110 apart leave a gap of 10.
        Icon(card, "Star2", ArtNames.StarOn, new Vector2(0, 100), 110);
        Icon(card, "Star3", ArtNames.StarOn, new Vector2(110, 80), 90);
        Line(card, "Body", "Thanks for rating the game!", -20, 32);
        Button(card, "OkButton", "OK", Tint.Green, new Vector2(0, -130), dialog.OnOkButtonPressed);
        return root;
    }
}
