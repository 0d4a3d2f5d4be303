using System.Numerics;
using Brackwen.Utils;
using Sugarfall.Engine.Hosting;
using Sugarfall.Engine.Objects;
using Sugarfall.Engine.UI;

namespace Sugarfall.Game.Tests.Utils;

/// <summary>A headless game with a scene controller on a root canvas that takes pointer events.</summary>
internal sealed class UiFixture
{
    public HeadlessHost Host { get; } = new();
    public BaseScene Scene { get; }
    public Canvas Canvas { get; }

    public UiFixture()
    {
        var root = new SceneObject("Canvas", null, ui: true);
        Canvas = root.AddComponent<Canvas>();
        root.AddComponent<GraphicRaycaster>();
        Scene = new SceneObject("Scene").AddComponent<BaseScene>();
        Scene.canvas = Canvas;
    }

    /// <summary>An interface object under the canvas at a reference position from the centre.</summary>
    public SceneObject AddUi(string name, Vector2 position, Vector2 size)
    {
        var o = new SceneObject(name, Canvas.Owner, ui: true);
        o.RectTransform!.Place(new Vector2(0.5f, 0.5f), position, size);
        o.AddComponent<Image>();
        return o;
    }

    /// <summary>Presses and releases at the object's centre the way a player does.</summary>
    public void Press(SceneObject o) => Host.Tap(o);

    public float Time => (float)Host.Context.Clock.Time;
}
