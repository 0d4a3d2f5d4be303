using System.Numerics;
using Sugarfall.Engine.Core;
using Sugarfall.Engine.Objects;

/// <summary>
/// Presses the keyboard makes: a tap is a pointer press and release queued into the game's input at a
/// screen point, exactly as the mouse gives them, so whatever a click does the key does too.
/// </summary>
public static class PointerTaps
{
    /// <summary>Queues a tap at <paramref name="screen"/>: down on the next frame, up on the one after.</summary>
    public static void Tap(GameContext ctx, Vector2 screen)
    {
        ctx.Input.QueueMadePointer(screen, true);
        ctx.Input.QueueMadePointer(screen, false);
    }

    /// <summary>The centre of an interface element on the screen (the canvases draw in screen pixels).</summary>
    public static Vector2 CentreOf(RectTransform rect)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        rect.GetWorldCorners(corners);
        return (corners[0] + corners[2]) * 0.5f;
    }
}
