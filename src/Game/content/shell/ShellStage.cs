using System.Numerics;
using Sugarfall.Engine.Objects;
using Sugarfall.Engine.Rendering;
using Sugarfall.Engine.UI;

/// <summary>What every shell scene stands on: the camera and the interface canvas with its content panel.</summary>
public static class ShellStage
{
    /// <summary>The scene's camera, clearing to <paramref name="background"/>.</summary>
    public static Camera Camera(Color background)
    {
        var camera = new SceneObject("Main Camera").AddComponent<Camera>();
        camera.OrthographicSize = 6.4f;
        camera.Background = background;
        camera.Transform.LocalPosition = new Vector3(0, 0, -10);
        return camera;
    }

    /// <summary>The scene's canvas (it takes touches) and the content panel filling it.</summary>
    public static (Canvas canvas, SceneObject content) Canvas()
    {
        var canvasObject = new SceneObject("Canvas", null, ui: true);
        var canvas = canvasObject.AddComponent<Canvas>();
        canvasObject.AddComponent<GraphicRaycaster>();
        var content = PlayUi.Fill("Content", canvasObject);
        return (canvas, content);
    }
}
