/*
 * Supplies simple versions of the reward, coin, booster and lives dialogs. Install offers a
 * builder for each to Register, which adds it only where the path is still free. The builders
 * follow the card pattern: create the card, add pictures and text, and bind buttons to Close where
 * there are any. Features with their own version of a dialog must register it before Install runs,
 * or the check finds nothing to give way to.
 */
using System.Numerics;
using Sugarfall.Engine.Core;
using Sugarfall.Engine.Objects;
using static DialogCards;

/// <summary>
/// Templates of the plain stand-ins for the shop, lives and reward dialogs a level opens,
/// under the resource paths the real ones will take.
/// </summary>
public static class StandInDialogTemplates
{
    public static void Install(GameContext ctx)
    {
        var r = ctx.Resources;
        Register(r, nameof(EarnRewardDialog), BuildEarnReward);
        Register(r, nameof(BuyCoinDialog), BuildBuyCoin);
        Register(r, nameof(BuyBoostersDialog), BuildBuyBoosters);
        Register(r, nameof(RefillLivesDialog), BuildRefillLives);
    }

    // A real dialog registered by its own feature wins over the stand-in.
    private static void Register(Sugarfall.Engine.Resources.ResourceStore r, string dialog, System.Func<SceneObject> build)
    {
        // The path is built by the same helper as the level's other dialogs, so both sides compare
        // the same key. Because of the check, a second Install changes nothing.
        var path = PlayDialogTemplates.Path(dialog);
        if (!r.HasTemplate(path)) r.RegisterTemplate(path, build);
    }

    private static SceneObject BuildEarnReward()
    {
        // No button is added, so closing is left to the dialog. Icon and amount are stored in its
        // fields because both depend on the reward; the hammer and "x3" are only what the template
        // starts with.
        var root = Card<EarnRewardDialog>("EarnRewardDialog", new Vector2(520, 420), "Reward!", out var dialog, out var card);
        dialog.icon = Icon(card, "Icon", ArtNames.Booster + "Hammer", new Vector2(0, 40), 170);
        dialog.amountText = Line(card, "AmountText", "x3", -110, 52, DialogCards.Gold);
        dialog.amountText.Bold = true;
        dialog.amountText.Outline = PlayUi.DeepPlum.WithAlpha(0.85f);
        dialog.amountText.OutlineWidth = 3;
        return root;
    }

    private static SceneObject BuildBuyCoin()
    {
        var root = Card<BuyCoinDialog>("BuyCoinDialog", new Vector2(560, 480), "Coin shop", out var dialog, out var card);
        // Icon takes a single size and makes a square, so the size is overwritten to give this
        // wide picture its 200 by 128 shape.
        Icon(card, "Coins", ArtNames.Common + "CoinsIcon", new Vector2(0, 90), 170).RectTransform!.SizeDelta = new Vector2(200, 128);
        Line(card, "Body", "The coin shop is closed for now.", -20, 30);
        Button(card, "OkButton", "OK", Tint.Green, new Vector2(0, -140), dialog.Close);
        CloseCorner(card, dialog.Close);
        return root;
    }

    private static SceneObject BuildBuyBoosters()
    {
        var root = Card<BuyBoostersDialog>("BuyBoostersDialog", new Vector2(560, 480), "Boosters", out var dialog, out var card);
        dialog.icon = Icon(card, "Icon", ArtNames.Booster + "Hammer", new Vector2(0, 90), 150);
        Line(card, "Body", "The booster shop is closed for now.", -20, 30);
        Button(card, "OkButton", "OK", Tint.Green, new Vector2(0, -140), dialog.Close);
        CloseCorner(card, dialog.Close);
        return root;
    }

    private static SceneObject BuildRefillLives()
    {
        var root = Card<RefillLivesDialog>("RefillLivesDialog", new Vector2(560, 480), "No lives left", out var dialog, out var card);
        Icon(card, "Life", ArtNames.LifeEmpty, new Vector2(0, 90), 150);
        // A missing manager or configuration falls back to a default GameConfig, so the template
        // can be built without a running game. The setting is divided by 60, so 1800 reads as 30
        // minutes. The sentence is fixed when the template is built; later changes to the setting
        // do not reach it.
        var minutes = (GameManager.instance?.gameConfig ?? new GameConfig()).timeToNextLife / 60;
        Line(card, "Body", $"A new life comes every {minutes.ToString(System.Globalization.CultureInfo.InvariantCulture)} minutes.", -20, 30);
        Button(card, "OkButton", "OK", Tint.Green, new Vector2(0, -140), dialog.Close);
        CloseCorner(card, dialog.Close);
        return root;
    }
}
