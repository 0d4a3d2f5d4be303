using System.Numerics;
using Sugarfall.Engine.Core;
using Sugarfall.Engine.Objects;

namespace Sugarfall.Engine.Hosting;

/// <summary>
/// Runs a game without a window: a deterministic clock stepped by the caller (1/60 s a frame,
/// physics every 0.02 s) and pointer input injected by the caller at screen positions. The
/// creating thread enters the game, so its static instance fields resolve to it.
/// Several hosts can run at once, on different threads.
/// </summary>
public sealed class HeadlessHost
{
    public const float FrameTime = 1f / 60f;

    private Vector2 pointer;
    private bool held;

    public HeadlessHost(int seed = 12345)
    {
        Context = new GameContext(seed);
        Context.Enter();
    }

    public GameContext Context { get; }

    /// <summary>Makes this game current on the calling thread (for a thread other than the creator's).</summary>
    public GameContext.Scope Enter() => Context.Enter();

    /// <summary>Runs one frame (or <paramref name="frames"/> frames).</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) Context.Loop.RunFrame(FrameTime);
        Context.Enter();
    }

    /// <summary>Runs frames until at least <paramref name="seconds"/> of game time have passed.</summary>
    public void StepSeconds(float seconds)
    {
        var end = Context.Clock.UnscaledTime + seconds - Clock.Epsilon;
        while (Context.Clock.UnscaledTime < end) Context.Loop.RunFrame(FrameTime);
        Context.Enter();
    }

    /// <summary>Runs frames until the condition holds; false if it did not within <paramref name="maxSeconds"/>.</summary>
    public bool StepUntil(Func<bool> condition, float maxSeconds = 30f)
    {
        var end = Context.Clock.UnscaledTime + maxSeconds;
        Context.Enter();
        while (!condition())
        {
            if (Context.Clock.UnscaledTime >= end) return false;
            Context.Loop.RunFrame(FrameTime);
            Context.Enter();
        }
        return true;
    }

    /// <summary>Puts the pointer down at a screen position (lower-left origin) from the next frame.</summary>
    public void PointerDown(Vector2 screen)
    {
        pointer = screen;
        held = true;
        Context.Input.SetPointer(screen, true);
    }

    /// <summary>Moves the pointer, held or not.</summary>
    public void PointerMove(Vector2 screen)
    {
        pointer = screen;
        Context.Input.SetPointer(screen, held);
    }

    public void PointerUp()
    {
        held = false;
        Context.Input.SetPointer(pointer, false);
    }

    /// <summary>A tap: down for one frame, then up for one frame.</summary>
    public void Tap(Vector2 screen)
    {
        PointerDown(screen);
        Step();
        PointerUp();
        Step();
    }

    /// <summary>A tap on an object's centre (its position, which for interface objects is on the screen), as <see cref="Tap(Vector2)"/>.</summary>
    public void Tap(SceneObject target) => Tap(new Vector2(target.Transform.Position.X, target.Transform.Position.Y));

    /// <summary>A drag: down on <paramref name="from"/>, moved to <paramref name="to"/> on the next frame, up on the one after.</summary>
    public void Drag(Vector2 from, Vector2 to)
    {
        PointerDown(from);
        Step();
        PointerMove(to);
        Step();
        PointerUp();
        Step();
    }

    /// <summary>
    /// Two taps on one point whose presses are <paramref name="gap"/> seconds apart, in whole frames; a tap
    /// takes two frames, so a gap of two frames or less puts the second press right after the first tap.
    /// </summary>
    public void DoubleTap(Vector2 screen, float gap)
    {
        Tap(screen);
        Step(Math.Max(0, FramesFor(gap) - 2));
        Tap(screen);
    }

    /// <summary>Whole frames covering <paramref name="seconds"/> (a hair of rounding does not add a frame).</summary>
    public static int FramesFor(float seconds) => (int)Math.Ceiling(seconds / FrameTime - 1e-3);

    /// <summary>Presses the back key for the next frame.</summary>
    public void Back() => Context.Input.PressBack();

    /// <summary>Rolls the mouse wheel by <paramref name="steps"/> for the next frame (positive: up).</summary>
    public void Wheel(float steps) => Context.Input.AddWheel(steps);

    /// <summary>Types <paramref name="text"/> for the next frame ('\b' is Backspace, '\n' Enter).</summary>
    public void Type(string text) => Context.Input.TypeText(text);
}
