/*
 * Registers a developer scene with one button for each service test and assembles it in code.
 * Install registers the sandbox dialog cards and then the scene, passing Build as a callback
 * instead of running it. Build creates the managers, camera and canvas, then a ServicesTestScene
 * component whose methods the buttons call and whose fields receive the two text lines.
 */
using System.Numerics;
using Sugarfall.Engine.Core;
using Sugarfall.Engine.Objects;
using Sugarfall.Engine.Rendering;
using Sugarfall.Engine.UI;
using static DialogCards;

/// <summary>The developer scene "Services": the services test page over the game's backdrop.</summary>
public static class ServicesTestContent
{
    /// <summary>The scene's name for <c>--scene</c>.</summary>
    public const string SceneName = "Services";

    /// <summary>The scene's build number, beside the other developer scenes.</summary>
    public const int BuildIndex = 160;

    public static void Install(GameContext ctx)
    {
        SandboxCardTemplates.Install(ctx);
        ctx.Scenes.Register(SceneName, BuildIndex, Build);
    }

    private static void Build()
    {
        // The scene can be started directly by name, so it makes sure of both managers itself
        // instead of relying on an earlier scene.
        GameManager.EnsureInstance();
        SoundsManager.EnsureInstance();

        var camera = new SceneObject("Main Camera").AddComponent<Camera>();
        camera.OrthographicSize = 6.4f;
        camera.Background = Color.FromHex("#E9B3D6");
        camera.Transform.LocalPosition = new Vector3(0, 0, -10);

        var canvasObject = new SceneObject("Canvas", null, ui: true);
        var canvas = canvasObject.AddComponent<Canvas>();
        canvasObject.AddComponent<GraphicRaycaster>();
        var content = PlayUi.Fill("Content", canvasObject);
        PlayUi.Fill("Backdrop", content).AddComponent<Image>().SpriteName = HudSprites.Background;

        // Created before the buttons because their callbacks are bound to this instance.
        var scene = new SceneObject("ServicesTestScene").AddComponent<ServicesTestScene>();
        scene.canvas = canvas;
        scene.contentPanel = content.RectTransform;

        // Put together by hand because DialogCards.Card would also add a dialog component and a
        // drop-in animation, and this page is a fixed panel.
        var card = PlayUi.Node("Bg", content, PlayUi.Middle, new Vector2(0, 0), new Vector2(620, 900));
        var panel = card.AddComponent<Image>();
        panel.SpriteName = ArtNames.Panel;
        panel.Type = ImageType.Sliced;
        Ribbon(card, "Services");
        scene.statusText = Line(card, "Status", "", 300, 26);
        // The four buttons sit 120 apart and are 100 high, which leaves gaps of 20. They fill 240
        // down to -220, clear of the status line at 300 and the result line at -300.
        Button(card, "VideoButton", "Rewarded video", Tint.Blue, new Vector2(0, 190), scene.OnVideoButtonPressed, 420, 100);
        Button(card, "AdvertButton", "Interstitial", Tint.Orange, new Vector2(0, 70), scene.OnAdvertButtonPressed, 420, 100);
        Button(card, "BuyButton", "Buy 1,000 coins", Tint.Green, new Vector2(0, -50), scene.OnBuyButtonPressed, 420, 100);
        Button(card, "RateButton", "Rate the game", Tint.Green, new Vector2(0, -170), scene.OnRateButtonPressed, 420, 100);
        scene.resultText = Line(card, "Result", "press a button", -300, 32, Gold);
        scene.resultText.Bold = true;
        scene.resultText.Outline = PlayUi.DeepPlum;
    }
}
