using System.Numerics;
using Brackwen.Utils;
using Sugarfall.Engine.Animation;
using Sugarfall.Engine.Core;
using Sugarfall.Engine.Objects;
using Sugarfall.Engine.UI;

/// <summary>
/// The map's bars as templates ("Prefabs/Economy/BuyLivesBar", "BuyCoinsBar", "StarChestBar"): each a pill
/// with its picture, its numbers and its button, 230 × 80 canvas units, placed by whoever shows it.
/// </summary>
public static class BarTemplates
{
    /// <summary>Size of a bar.</summary>
    public static readonly Vector2 Size = new(230, 80);

    public static void Install(GameContext ctx)
    {
        var r = ctx.Resources;
        r.RegisterTemplate(EconomyContent.BarPath(nameof(BuyLivesBar)), BuildLives);
        r.RegisterTemplate(EconomyContent.BarPath(nameof(BuyCoinsBar)), BuildCoins);
        r.RegisterTemplate(EconomyContent.BarPath(nameof(StarChestBar)), BuildStarChest);
    }

    private static SceneObject Pill(string name)
    {
        var root = new SceneObject(name, null, ui: true);
        root.RectTransform!.Place(PlayUi.Middle, Vector2.Zero, Size);
        var pill = PlayUi.Picture("Pill", root, EconomyArtNames.BarPill, PlayUi.Middle, new Vector2(14, 0), new Vector2(Size.X - 28, 60));
        pill.Type = ImageType.Sliced;
        return root;
    }

    private static Image PlusButton(SceneObject root, Action onClick)
    {
        var button = PlayUi.Button("AddButton", root, null, ArtNames.Plus, new Vector2(1, 0.5f), new Vector2(-22, 0), new Vector2(58, 58), onClick);
        return button.Owner.GetComponent<Image>()!;
    }

    private static SceneObject BuildLives()
    {
        var root = Pill("BuyLivesBar");
        var bar = root.AddComponent<BuyLivesBar>();
        bar.lifeImage = PlayUi.Picture("LifeImage", root, ArtNames.Life, new Vector2(0, 0.5f), new Vector2(40, 0), new Vector2(86, 86));
        bar.numLivesText = PlayUi.Label("NumLivesText", bar.lifeImage.Owner, "5", 36, PlayUi.Cream, PlayUi.Middle, new Vector2(0, 2), new Vector2(70, 50), outlined: true);
        bar.timeToNextLifeText = PlayUi.Label("TimeToNextLifeText", root, "Full", 30, PlayUi.Cream, PlayUi.Middle, new Vector2(10, 0), new Vector2(120, 50), outlined: true);
        bar.buttonImage = PlusButton(root, bar.OnAddButtonPressed);
        return root;
    }

    private static SceneObject BuildCoins()
    {
        var root = Pill("BuyCoinsBar");
        var bar = root.AddComponent<BuyCoinsBar>();
        PlayUi.Picture("CoinImage", root, ArtNames.Coin, new Vector2(0, 0.5f), new Vector2(40, 0), new Vector2(78, 78));
        bar.numCoinsText = PlayUi.Label("NumCoinsText", root, "0", 32, PlayUi.Cream, PlayUi.Middle, new Vector2(8, 0), new Vector2(130, 50), outlined: true);
        PlusButton(root, bar.OnAddButtonPressed);
        return root;
    }

    private static SceneObject BuildStarChest()
    {
        var root = Pill("StarChestBar");
        var bar = root.AddComponent<StarChestBar>();
        // The whole bar is the chest's button.
        var button = root.AddComponent<AnimatedButton>();
        button.OnClick.AddListener(bar.OnBuyButtonPressed);
        root.AddComponent<Image>().Color = Sugarfall.Engine.Rendering.Color.Clear;
        var track = PlayUi.Picture("Track", root, ArtNames.ScoreBarTrack, PlayUi.Middle, new Vector2(30, 0), new Vector2(150, 40));
        track.Type = ImageType.Sliced;
        bar.progressStarImage = PlayUi.Picture("ProgressStarImage", track.Owner, ArtNames.ScoreBarFill, PlayUi.Middle, Vector2.Zero, new Vector2(136, 28));
        bar.progressStarImage.Type = ImageType.Filled;
        bar.collectStarsText = PlayUi.Label("CollectStarsText", track.Owner, "0/20", 28, PlayUi.Cream, PlayUi.Middle, Vector2.Zero, new Vector2(140, 40), outlined: true);
        var chest = PlayUi.Picture("Chest", root, ArtNames.StarChest, new Vector2(0, 0.5f), new Vector2(40, 4), new Vector2(96, 96));
        bar.animator = chest.Owner.AddComponent<Animator>();
        bar.animator.Controller = PlayAnimations.GiftBox();
        return root;
    }
}
