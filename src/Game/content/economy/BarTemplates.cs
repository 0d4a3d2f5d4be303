/*
 * Builds the lives, coins and star chest bars of the level map and registers a builder for each
 * under a name that LevelMapBuilder holds. Install hands over the methods themselves, so it has to
 * run before the map asks for a bar by name. Each builder returns a root without a parent, puts
 * the bar's component on it, and then stores the texts and pictures that the component works with
 * in its fields. The texts begin with sample values such as "5" and "0/20".
 */
using System.Numerics;
using Brackwen.Utils;
using Sugarfall.Engine.Animation;
using Sugarfall.Engine.Core;
using Sugarfall.Engine.Objects;
using Sugarfall.Engine.UI;

/// <summary>
/// The map's bars as the templates its slots take: the lives and coins bars (pills with a picture, the
/// numbers and a plus button, filling a 300 × 96 slot) and the star chest bar (the chest over its fill bar,
/// filling the 170 × 170 "TreasureBox", where the map's star flights end).
/// </summary>
public static class BarTemplates
{
    public static void Install(GameContext ctx)
    {
        var r = ctx.Resources;
        r.RegisterTemplate(LevelMapBuilder.LivesBarTemplate, BuildLives);
        r.RegisterTemplate(LevelMapBuilder.CoinsBarTemplate, BuildCoins);
        r.RegisterTemplate(LevelMapBuilder.StarChestBarTemplate, BuildStarChest);
    }

    private static SceneObject Pill(string name)
    {
        // Fills its slot; the pill leaves room for the picture that overlaps its left end.
        var root = PlayUi.Fill(name, null);
        var pill = PlayUi.Fill("Pill", root).AddComponent<Image>();
        pill.SpriteName = EconomyArtNames.BarPill;
        pill.Type = ImageType.Sliced;
        pill.RaycastTarget = false;
        // The offsets take 30 units off the left and 14 off both the bottom and the top, so a 300
        // × 96 slot holds a pill of 270 × 68.
        pill.RectTransform!.OffsetMin = new Vector2(30, 14);
        pill.RectTransform.OffsetMax = new Vector2(0, -14);
        return root;
    }

    /// <summary>
    /// Anchored to the middle of the right edge, so the button follows that edge if the slot's
    /// width changes. The returned picture sits on the button's own object; the lives bar stores
    /// it, the coins bar ignores it.
    /// </summary>
    private static Image PlusButton(SceneObject root, Action onClick)
    {
        var button = PlayUi.Button("AddButton", root, null, ArtNames.Plus, new Vector2(1, 0.5f), new Vector2(-26, 0), new Vector2(64, 64), onClick);
        return button.Owner.GetComponent<Image>()!;
    }

    private static SceneObject BuildLives()
    {
        var root = Pill("BuyLivesBar");
        // The component must exist before the plus button is made, because the button's handler is
        // bound to this instance.
        var bar = root.AddComponent<BuyLivesBar>();
        bar.lifeImage = PlayUi.Picture("LifeImage", root, ArtNames.Life, new Vector2(0, 0.5f), new Vector2(44, 0), new Vector2(96, 96));
        // Child of the heart picture, not of the root, so the number moves and scales with the
        // heart.
        bar.numLivesText = PlayUi.Label("NumLivesText", bar.lifeImage.Owner, "5", 40, PlayUi.Cream, PlayUi.Middle, new Vector2(0, 2), new Vector2(70, 50), outlined: true);
        bar.timeToNextLifeText = PlayUi.Label("TimeToNextLifeText", root, "Full", 32, PlayUi.Cream, PlayUi.Middle, new Vector2(12, 0), new Vector2(140, 50), outlined: true);
        bar.buttonImage = PlusButton(root, bar.OnAddButtonPressed);
        return root;
    }

    private static SceneObject BuildCoins()
    {
        var root = Pill("BuyCoinsBar");
        var bar = root.AddComponent<BuyCoinsBar>();
        PlayUi.Picture("CoinImage", root, ArtNames.Coin, new Vector2(0, 0.5f), new Vector2(44, 0), new Vector2(88, 88));
        bar.numCoinsText = PlayUi.Label("NumCoinsText", root, "0", 34, PlayUi.Cream, PlayUi.Middle, new Vector2(12, 0), new Vector2(150, 50), outlined: true);
        PlusButton(root, bar.OnAddButtonPressed);
        return root;
    }

    private static SceneObject BuildStarChest()
    {
        var root = PlayUi.Fill("StarChestBar", null);
        var bar = root.AddComponent<StarChestBar>();
        // The whole bar is the chest's button.
        var hit = root.AddComponent<Image>();
        // The picture is invisible but still there, because it gives taps an area to hit.
        hit.Color = Sugarfall.Engine.Rendering.Color.Clear;
        root.AddComponent<AnimatedButton>().OnClick.AddListener(bar.OnBuyButtonPressed);
        var chest = PlayUi.Picture("Chest", root, ArtNames.StarChest, PlayUi.Middle, new Vector2(0, 16), new Vector2(140, 140));
        bar.animator = chest.Owner.AddComponent<Animator>();
        bar.animator.Controller = PlayAnimations.GiftBox();
        var track = PlayUi.Picture("Track", root, ArtNames.ScoreBarTrack, PlayUi.Bottom, new Vector2(0, 22), new Vector2(164, 40));
        track.Type = ImageType.Sliced;
        // Centred on its track: 150 × 28 inside 164 × 40 leaves a rim of 7 units at the sides and
        // 6 above and below.
        bar.progressStarImage = PlayUi.Picture("ProgressStarImage", track.Owner, ArtNames.ScoreBarFill, PlayUi.Middle, Vector2.Zero, new Vector2(150, 28));
        bar.progressStarImage.Type = ImageType.Filled;
        bar.collectStarsText = PlayUi.Label("CollectStarsText", track.Owner, "0/20", 28, PlayUi.Cream, PlayUi.Middle, new Vector2(0, 1), new Vector2(150, 40), outlined: true);
        return root;
    }
}
