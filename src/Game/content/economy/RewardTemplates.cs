/*
 * Builds the dialog that presents a won prize and the seven-tile daily bonus calendar, and
 * registers both under paths made from their class names. Each builder makes the full hierarchy
 * once, stores the parts the dialog needs in its fields, and binds the buttons to the dialog's
 * methods. The daily tiles take their prize pictures from a new GameConfig, and RewardIcons turns
 * each configured item into a type, a sprite and an optional size. Sparkle effects are tuned after
 * UiSparkles.Build returns, which works because they read their settings when they start and while
 * they play.
 */
using System.Numerics;
using Brackwen.Utils;
using Sugarfall.Engine.Animation;
using Sugarfall.Engine.Core;
using Sugarfall.Engine.Objects;
using Sugarfall.Engine.UI;
using static DialogCards;

/// <summary>The templates of the reward dialog and the daily bonus.</summary>
public static class RewardTemplates
{
    public static void Install(GameContext ctx)
    {
        var r = ctx.Resources;
        r.RegisterTemplate(PlayDialogTemplates.Path(nameof(EarnRewardDialog)), BuildEarnReward);
        r.RegisterTemplate(PlayDialogTemplates.Path(nameof(DailyBonusDialog)), BuildDailyBonus);
    }

    private static SceneObject BuildEarnReward()
    {
        var root = PlayUi.Fill("EarnRewardDialog", null);
        var dialog = root.AddComponent<EarnRewardDialog>();
        // The whole screen is the dialog's button: a tap sends the prize off at once.
        var tap = PlayUi.Fill("TapArea", root);
        var tapImage = tap.AddComponent<Image>();
        tapImage.Color = Sugarfall.Engine.Rendering.Color.Clear;
        tap.AddComponent<AnimatedButton>().OnClick.AddListener(dialog.OnButtonPressed);

        // Rays, ribbon, sparkles and hint share this node, so the dialog can treat them as one
        // through earnReward. The prize icon and its amount hang directly under the root and stay
        // unaffected by that.
        var decoration = PlayUi.Node("EarnReward", root, PlayUi.Middle, new Vector2(0, 80), new Vector2(600, 600));
        EconomyUi.Rays(decoration, "Rays", Vector2.Zero, 620);
        var ribbon = PlayUi.Picture("Ribbon", decoration, ArtNames.Ribbon, PlayUi.Middle, new Vector2(0, 250), new Vector2(440, 104));
        ribbon.Type = ImageType.Sliced;
        PlayUi.Label("Title", ribbon.Owner, "You got", 48, PlayUi.Cream, PlayUi.Middle, new Vector2(0, 6), new Vector2(380, 90), outlined: true);
        var sparkles = UiSparkles.Build(decoration, "Sparkles", 10, new Sugarfall.Engine.Rendering.Color(1f, 0.95f, 0.7f, 1f), ArtNames.Sparkle);
        // Area is half the size, so sparkles start anywhere in a box of 340 × 260 around the
        // centre.
        sparkles.area = new Vector2(170, 130);
        sparkles.size = 44;
        PlayUi.Label("Hint", decoration, "Tap to collect", 30, PlayUi.Cream, PlayUi.Middle, new Vector2(0, -300), new Vector2(400, 50), outlined: true);
        dialog.earnReward = decoration;

        var holder = PlayUi.Node("IconHolder", root, PlayUi.Middle, new Vector2(0, 80), new Vector2(150, 150));
        holder.AddComponent<CanvasGroup>();
        // The pop-in takes 0.35 seconds and its keys are fractions of that, so the 1.15 peak at
        // 0.6 comes after 0.21 seconds. It then rests in "Shown", a state without keys.
        holder.AddComponent<Animator>().Controller = PopIn();
        holder.Transform.LocalScale = new Vector3(1.7f, 1.7f, 1f);
        dialog.icon = PlayUi.Picture("Icon", holder, ArtNames.Common + "CoinsIcon", PlayUi.Middle, Vector2.Zero, RewardIcons.TemplateSize);
        dialog.text = EconomyUi.Amount(root, "Text", "+1500", new Vector2(0, -110), 72, 420);
        dialog.text.Color = DialogCards.Gold;

        // These two nodes draw nothing. They are anchored to the top corners, 90 units in and 60
        // down, so the points they mark follow the screen's size.
        dialog.topLeft = PlayUi.Node("TopLeft", root, new Vector2(0, 1), new Vector2(90, -60), new Vector2(10, 10)).Transform;
        dialog.topRight = PlayUi.Node("TopRight", root, new Vector2(1, 1), new Vector2(-90, -60), new Vector2(10, 10)).Transform;
        return root;
    }

    // The prize grows in past full size and settles as the dialog opens.
    private static AnimatorController PopIn() => new AnimatorController("RewardPopIn")
        .State("Scale", 0.35f, c => c.Keys(AnimatedProperty.Scale, k => k.At(0f, 0.2f).At(0.6f, 1.15f, Sugarfall.Engine.Tweening.Ease.OutQuad).At(1f, 1f, Sugarfall.Engine.Tweening.Ease.InOutSine)).Fade(0f, 1f, Sugarfall.Engine.Tweening.Ease.OutQuad), then: "Shown")
        .State("Shown")
        .Default("Scale");

    /// <summary>
    /// Tile centres by day, starting from index 0: four in the upper row, three in the lower. The
    /// last tile is 310 wide instead of 150, so its centre at 160 makes it span 5 to 315, exactly
    /// the columns at 80 and 240 with the gap between them. There must be at least
    /// DailyBonusDialog.Days entries, or the loop below runs past the end.
    /// </summary>
    private static readonly Vector2[] dayPlaces =
    [
        new(-240, 160), new(-80, 160), new(80, 160), new(240, 160),
        new(-240, -40), new(-80, -40), new(160, -40),
    ];

    private static SceneObject BuildDailyBonus()
    {
        var root = Card<DailyBonusDialog>("DailyBonusDialog", new Vector2(680, 780), "Daily bonus", out var dialog, out var card);
        Line(card, "Body", "Come back every day for a bigger prize!", 275, 28);
        var config = new GameConfig();
        for (var i = 0; i < DailyBonusDialog.Days; i++)
        {
            var last = i == DailyBonusDialog.Days - 1;
            var size = last ? new Vector2(310, 170) : new Vector2(150, 170);
            var day = PlayUi.Node("Day" + (i + 1), card, PlayUi.Middle, dayPlaces[i], size);
            var tile = day.AddComponent<Image>();
            tile.SpriteName = last ? EconomyArtNames.DayTileGold : EconomyArtNames.DayTile;
            tile.RaycastTarget = false;
            PlayUi.Label("DayText", day, "Day " + (i + 1), 26, PlayUi.Cream, PlayUi.Top, new Vector2(0, -24), new Vector2(size.X - 20, 36), outlined: true);

            // The configured items are looked up by day number, which starts at 1, while the tiles
            // and dayPlaces start at 0.
            var type = RewardIcons.Parse(config.dailyBonusItem[i + 1]);
            var item = PlayUi.Node("Item", day, PlayUi.Middle, new Vector2(0, -12), new Vector2(size.X, 120));
            var (sprite, iconSize) = RewardIcons.For(type);
            // Icons without a size of their own count as 128 × 128. The factor then makes them
            // about 79 units on a normal tile and about 102 on the wide one.
            var s = iconSize ?? new Vector2(128, 128);
            PlayUi.Picture("Icon", item, sprite, PlayUi.Middle, new Vector2(0, 12), s * (last ? 0.8f : 0.62f));
            EconomyUi.Amount(item, "Amount", type == BoosterType.Coins ? "+1500" : "x1", new Vector2(0, -42), 28, size.X);
            // Measured from the tile's half width to stay near the right edge: x is 51 on a normal
            // tile and 131 on the wide one.
            var check = PlayUi.Picture("Checked", item, ArtNames.GoalTick, PlayUi.Middle, new Vector2(size.X / 2 - 24, 40), new Vector2(46, 46));
            check.Owner.SetActive(false);

            var lockImage = PlayUi.Picture("Lock", day, ArtNames.Lock, PlayUi.Middle, new Vector2(0, -14), new Vector2(84, 84));
            lockImage.Owner.AddComponent<Animator>().Controller = PlayAnimations.Shake();
            dialog.dailyBonus[i] = day;
        }
        var burst = UiSparkles.Build(card, "OpenDailyBonus1", 12, new Sugarfall.Engine.Rendering.Color(1f, 0.92f, 0.55f, 1f), ArtNames.Sparkle);
        burst.burst = true;
        // A burst slows to half its distance by the end: 220 × 0.7 × 0.5 is 77 units, and each
        // sparkle's random factor makes that 46 to 77.
        burst.speed = 220;
        burst.size = 40;
        burst.lifetime = 0.7f;
        // Both effects stay inactive until the dialog switches them on. The burst does not loop,
        // so playing it again takes a Restart.
        burst.Owner.SetActive(false);
        dialog.openDailyBonus1 = burst.Owner;
        var glow = UiSparkles.Build(card, "OpenDailyBonus2", 9, new Sugarfall.Engine.Rendering.Color(1f, 0.93f, 0.6f, 1f), ArtNames.Sparkle);
        glow.area = new Vector2(62, 70);
        glow.size = 40;
        glow.speed = 30;
        glow.Owner.SetActive(false);
        dialog.openDailyBonus2 = glow.Owner;

        dialog.claimButton = Button(card, "ClaimButton", "Claim", Tint.Green, new Vector2(-140, -245), dialog.OnButtonPressed, 250).Owner;
        // IconButton returns the caption, whose parent is the button itself; the dialog needs that
        // object to show or hide the whole button.
        dialog.watchVideButton = EconomyUi.IconButton(card, "WatchVideoButton", Tint.Blue, new Vector2(140, -245), dialog.OnWatchVideoPressed, ArtNames.Booster + "AddFiveMoves", "x2", 250).Owner.Transform.Parent!.Owner;
        // Swaps the picture passed in above for the video icon. The lookup relies on the child
        // name "Icon" that IconButton gives, so the two must change together.
        dialog.watchVideButton.Transform.Find("Icon")!.Owner.GetComponent<Image>()!.SpriteName = EconomyArtNames.VideoIcon;
        return root;
    }
}
