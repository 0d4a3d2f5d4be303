using System.Numerics;

namespace Sugarfall.Engine.Core;

/// <summary>The size of the game's view in pixels and any screen cut-outs (none on the desktop).</summary>
public sealed class ScreenInfo
{
    public int Width { get; set; } = 720;
    public int Height { get; set; } = 1280;
    public List<Rect> CutOuts { get; } = new();
}

/// <summary>An axis-aligned rectangle: position of its lower-left corner and its size.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public float XMax => X + Width;
    public float YMax => Y + Height;
    public Vector2 Center => new(X + Width / 2, Y + Height / 2);
    public bool Contains(Vector2 p) => p.X >= X && p.X <= XMax && p.Y >= Y && p.Y <= YMax;
}

public static class Screen
{
    public static int Width => GameContext.Current.Screen.Width;
    public static int Height => GameContext.Current.Screen.Height;
    public static IReadOnlyList<Rect> CutOuts => GameContext.Current.Screen.CutOuts;
}

/// <summary>Application-level requests: frame rate, quit.</summary>
public static class Application
{
    public static int TargetFrameRate
    {
        get => GameContext.Current.Clock.TargetFrameRate;
        set => GameContext.Current.Clock.TargetFrameRate = value;
    }

    public static void Quit() => GameContext.Current.Loop.Quit();
}
