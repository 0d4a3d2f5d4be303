/*
 * Registers the loading scene's builder, which ensures the managers, sets up a camera and canvas,
 * and wires the canvas, content panel and first picture into a LoadingScene component.
 */
using System.Numerics;
using Sugarfall.Engine.Core;
using Sugarfall.Engine.Objects;

/// <summary>Builds the scene "Loading": the meadow, one of the four loading pictures and a line under it.</summary>
public static class LoadingSceneBuilder
{
    public static void Install(GameContext ctx) => ctx.Scenes.Register(LoadingScene.SceneName, 3, Build);

    public static void Build()
    {
        GameManager.EnsureInstance();
        SoundsManager.EnsureInstance();
        ShellStage.Camera(MapPainter.Looks[0].Bottom);
        var (canvas, content) = ShellStage.Canvas();
        var scene = new SceneObject("LoadingScene").AddComponent<LoadingScene>();
        scene.canvas = canvas;
        scene.contentPanel = content.RectTransform;
        HomeSceneBuilder.Meadow(content);
        // The sprite's number and the number given to PictureSize are both 1; change them
        // together, or the picture gets another picture's size.
        scene.loadingPicture = PlayUi.Picture("LoadingPicture", content, ArtNames.Loading + 1, PlayUi.Middle, new Vector2(0, 80), LoadingScene.PictureSize(1));
        PlayUi.Label("Label", content, "Loading...", 40, PlayUi.Cream, PlayUi.Bottom, new Vector2(0, 190), new Vector2(500, 60), outlined: true);
        content.AddComponent<SetFPS>();
    }
}
