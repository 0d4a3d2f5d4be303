using System.Numerics;
using Sugarfall.Engine.Core;
using Sugarfall.Engine.Objects;

namespace Sugarfall.Engine.Rendering;

/// <summary>
/// An orthographic camera: <see cref="OrthographicSize"/> is half the visible height in world units,
/// centred on the object's position. Converts between world points and screen pixels
/// (origin lower-left, y up).
/// </summary>
public sealed class Camera : Component
{
    private static readonly Ambient<Camera> main = new();

    public float OrthographicSize { get; set; } = 5f;
    public Color Background { get; set; } = Color.Black;

    /// <summary>The camera of the running game's current scene (the first enabled one).</summary>
    public static Camera? Main
    {
        get
        {
            var m = main.Value;
            if (m != null && m.IsActiveAndEnabled) return m;
            m = SceneObject.FindFirst<Camera>();
            main.Value = m;
            return m;
        }
    }

    public float Aspect => GameContext.Current.Screen.Width / (float)GameContext.Current.Screen.Height;

    /// <summary>Screen pixels per world unit.</summary>
    public float PixelsPerUnit => GameContext.Current.Screen.Height / (2f * OrthographicSize);

    public Vector3 ScreenToWorld(Vector2 screen)
    {
        var s = GameContext.Current.Screen;
        var c = Transform.Position;
        var ppu = PixelsPerUnit;
        return new Vector3(c.X + (screen.X - s.Width / 2f) / ppu, c.Y + (screen.Y - s.Height / 2f) / ppu, 0);
    }

    public Vector2 WorldToScreen(Vector3 world)
    {
        var s = GameContext.Current.Screen;
        var c = Transform.Position;
        var ppu = PixelsPerUnit;
        return new Vector2(s.Width / 2f + (world.X - c.X) * ppu, s.Height / 2f + (world.Y - c.Y) * ppu);
    }
}
