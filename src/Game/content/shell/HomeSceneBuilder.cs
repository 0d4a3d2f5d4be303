/*
 * Builds the title scene from code and registers it under the name "Home". Build creates the
 * loader, camera and canvas first, then the HomeScene component, and fills that component's fields
 * as the parts are made. Backdrop, candies, title and controls are added to the same content panel
 * in that order, because later siblings draw in front. The loading bar and the play button share
 * one place, and HomeScene holds both so it can swap them.
 */
using System.Numerics;
using Brackwen.Utils;
using Sugarfall.Engine.Core;
using Sugarfall.Engine.Objects;
using Sugarfall.Engine.Rendering;
using Sugarfall.Engine.UI;

/// <summary>
/// Builds the title scene "Home": the meadow with its sweets, candies drifting down, the title on
/// its icing plaque, the loading bar and the play button (shown once loading is done), the loader
/// that makes the game manager, and the frame-rate setter.
/// </summary>
public static class HomeSceneBuilder
{
    /// <summary>The game's name as the title spells it.</summary>
    public const string Title = "Sugarfall";

    public static void Install(GameContext ctx) => ctx.Scenes.Register("Home", 0, Build);

    public static void Build()
    {
        var ctx = GameContext.Current;
        var loader = new SceneObject("Loader").AddComponent<Loader>();
        // The game manager's template must already be registered when this scene is built, since
        // it is loaded here and handed to the loader.
        loader.gameManager = ctx.Resources.LoadTemplate(GameManager.TemplatePath);
        SoundsManager.EnsureInstance();
        ShellStage.Camera(MapPainter.Looks[0].Bottom);
        var (canvas, content) = ShellStage.Canvas();

        var scene = new SceneObject("HomeScene").AddComponent<HomeScene>();
        scene.canvas = canvas;
        scene.contentPanel = content.RectTransform;
        scene.sceneTransition = scene.Owner.AddComponent<SceneTransition>();
        scene.sceneTransition.scene = LevelScene.SceneName;

        Meadow(content);
        Rain(content);

        var title = PlayUi.Node("Title", content, PlayUi.Top, new Vector2(0, -150), new Vector2(660, 310));
        // With the pivot on its top edge, the title hangs from 150 units below the top of the
        // panel, whatever its height.
        title.RectTransform.Pivot = new Vector2(0.5f, 1f);
        PlayUi.Picture("Plaque", title, MapArtNames.TitlePlaque, PlayUi.Middle, Vector2.Zero, new Vector2(640, 300));
        // The word in three layers: a soft drop, a deep outline and the cream letters.
        var shadow = PlayUi.Label("Shadow", title, Title, 128, ArtPalette.Berry.Ink.WithAlpha(0.45f), PlayUi.Middle, new Vector2(4, 8), new Vector2(640, 170));
        shadow.Bold = true;
        var word = PlayUi.Label("Word", title, Title, 128, Color.FromHex("#FFF4DC"), PlayUi.Middle, new Vector2(0, 22), new Vector2(640, 170));
        word.Bold = true;
        word.Outline = ArtPalette.Berry.Ink;
        word.OutlineWidth = 7;
        var tag = PlayUi.Label("Tagline", title, "a sweet match-three adventure", 30, PlayUi.Cream, PlayUi.Middle, new Vector2(0, -62), new Vector2(600, 44), outlined: true);
        // The outlined label arrives with the dialogs' plum; only the colour is replaced, so it
        // stays bold with an outline of 3.
        tag.Outline = ArtPalette.Berry.Ink.WithAlpha(0.8f);
        scene.titleImage = title.RectTransform;
        title.AddComponent<TitleFloat>();

        var bar = PlayUi.Node("LoadingBar", content, PlayUi.Bottom, new Vector2(0, 300), new Vector2(500, 110));
        var track = PlayUi.Picture("Track", bar, ArtNames.ScoreBarTrack, PlayUi.Middle, new Vector2(0, -14), new Vector2(480, 46));
        track.Type = ImageType.Sliced;
        // The fill is 14 narrower and 12 lower than its track, leaving a rim of 7 at the ends and
        // 6 above and below. It starts at 0 and grows sideways as HomeScene raises FillAmount.
        var fill = PlayUi.Picture("Fill", bar, ArtNames.ScoreBarFill, PlayUi.Middle, new Vector2(0, -14), new Vector2(466, 34));
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0;
        PlayUi.Label("Label", bar, "Loading...", 34, PlayUi.Cream, PlayUi.Middle, new Vector2(0, 32), new Vector2(480, 50), outlined: true);
        scene.loadingBar = bar;
        scene.loadingProgress = fill;

        var play = DialogCards.Button(content, "PlayButton", "Play", DialogCards.Tint.Green, Vector2.Zero, scene.OnPlayButtonPressed, 360, 140);
        // The button is placed again because it has to hang from the bottom edge, on the same spot
        // as the loading bar. It is switched off below so the two do not overlap during loading.
        play.RectTransform!.Place(PlayUi.Bottom, new Vector2(0, 300), new Vector2(360, 140));
        var caption = play.Owner.Transform.Find("Text")?.Owner.GetComponent<Text>();
        if (caption != null) caption.FontSize = 64;
        play.Owner.SetActive(false);
        scene.playBtn = play.Owner;

        content.AddComponent<SetFPS>();
    }

    /// <summary>The meadow the title stands on: sky, hills and sweets at the sides.</summary>
    public static void Meadow(SceneObject content)
    {
        PlayUi.Fill("Sky", content).AddComponent<Image>().SpriteName = MapArtNames.Sky(0);
        PlayUi.Picture("Cloud1", content, MapArtNames.Cloud, PlayUi.Top, new Vector2(-230, -560), new Vector2(250, 125));
        PlayUi.Picture("Cloud2", content, MapArtNames.Cloud, PlayUi.Top, new Vector2(250, -640), new Vector2(200, 100));
        // Each entry holds position, horizontal flip and look. The order is the layering: look 1
        // comes last and lowest, so it covers the feet of the other two. A flip of -1 mirrors the
        // picture.
        var hills = new[] { (new Vector2(-230, 220), 1f, 0), (new Vector2(240, 170), -1f, 2), (new Vector2(-60, 60), 1f, 1) };
        foreach (var (at, flip, look) in hills)
        {
            var hill = PlayUi.Picture("Hill" + look, content, MapArtNames.Hill(look), PlayUi.Bottom, at, new Vector2(520, 290));
            hill.Owner.Transform.LocalScale = new Vector3(flip, 1, 1);
        }
        PlayUi.Picture("Tree", content, MapArtNames.Decoration(0, 1), PlayUi.Bottom, new Vector2(-270, 430), new Vector2(170, 170));
        PlayUi.Picture("Lollipop", content, MapArtNames.Decoration(0, 0), PlayUi.Bottom, new Vector2(265, 400), new Vector2(150, 150));
        PlayUi.Picture("Cupcake", content, MapArtNames.Decoration(2, 2), PlayUi.Bottom, new Vector2(-200, 120), new Vector2(150, 150));
        PlayUi.Picture("Cane", content, MapArtNames.Decoration(1, 0), PlayUi.Bottom, new Vector2(220, 110), new Vector2(150, 150));
        PlayUi.Picture("Gumdrop", content, MapArtNames.Decoration(0, 2), PlayUi.Bottom, new Vector2(300, 70), new Vector2(110, 110));
    }

    private static void Rain(SceneObject content)
    {
        var rain = PlayUi.Fill("SugarRain", content).AddComponent<SugarRain>();
        const int count = 9;
        // The two arrays run in parallel: speeds[i] belongs to drops[i], so they must keep the
        // same length and order.
        rain.drops = new RectTransform[count];
        rain.speeds = new float[count];
        for (var i = 0; i < count; i++)
        {
            // Remainders scatter the candies without a random source, so the sky starts the same
            // on each visit. For i = 5, x is -300 + 375 + 24 = 99, y is 600 - (1315 % 1200) = 485,
            // size is 70 + 25 = 95 and speed is 60 + 35 = 95. Over the nine candies, y runs from
            // 600 down to -452, which keeps them from falling as one row.
            var x = -300 + i * 75 + (i % 3) * 12;
            var y = 600 - (i * 263 % 1200);
            var size = 70 + (i * 29 % 40);
            var candy = PlayUi.Picture("Candy" + i, rain.Owner, ArtNames.CandyOf(i % 5), PlayUi.Middle, new Vector2(x, y), new Vector2(size, size));
            candy.Alpha = 0.9f;
            rain.drops[i] = candy.RectTransform;
            rain.speeds[i] = 60 + (i * 17 % 50);
        }
    }
}
