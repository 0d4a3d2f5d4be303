/*
 * Queues pointer and back key events between frames and checks what the game sees on each one. The
 * host's step hands out queued edges in order and holds some back when a frame cannot show them
 * all, so that a quick press and release are not lost. Each test steps the host and then notes the
 * state as a short string.
 */
using System.Numerics;
using Sugarfall.Engine.Hosting;
using Sugarfall.Engine.Input;

namespace Sugarfall.Engine.Tests.Input;

public class InputStateTests
{
    /// <summary>
    /// Down and up are tested before held, so a frame with an edge is named by the edge. Only X is
    /// shown, as in "down@10".
    /// </summary>
    private static string Frame(InputState s) =>
        (s.PointerDown ? "down" : s.PointerUp ? "up" : s.PointerHeld ? "held" : "-")
        + $"@{s.PointerPosition.X}" + (s.BackPressed ? "+back" : "");

    [Fact]
    public void APressAndReleaseBetweenTwoFramesAreSeenOnTwoFramesInARow()
    {
        var host = new HeadlessHost();
        var input = host.Context.Input;
        input.QueuePointer(new Vector2(10, 0), down: true);
        input.QueuePointer(new Vector2(12, 0), down: false);
        // The move is queued behind the release, so both reach the second frame, which shows the
        // release at 30 and not at 12.
        input.MovePointer(new Vector2(30, 0));
        var seen = new List<string>();
        for (var i = 0; i < 3; i++)
        {
            host.Step();
            seen.Add(Frame(input));
        }
        Assert.Equal(["down@10", "up@30", "-@30"], seen);
    }

    [Fact]
    public void EveryBackKeyTapIsSeenOnAFrameOfItsOwnAndEdgesKeepTheFrameTheyWereQueuedFor()
    {
        var host = new HeadlessHost();
        var input = host.Context.Input;
        // Brings the host to frame 1, so that what is queued next belongs to frame 2.
        host.Step();
        // One tap queues both a key down and a key up. The second tap has to wait for frame 3, and
        // the pointer press behind it waits too, though it could share a frame with the tap.
        input.PressBack();
        input.PressBack();
        input.QueuePointer(new Vector2(5, 0), down: true);
        var seen = new List<string>();
        var frames = new List<string>();
        for (var i = 0; i < 3; i++)
        {
            host.Step();
            seen.Add(Frame(input));
            frames.Add($"{input.Frame}:" + string.Join(",", input.Edges.Select(e => $"{e.Kind}@{e.Frame}")));
        }
        Assert.Equal(["-@0+back", "down@5+back", "held@5"], seen);
        // Everything was queued for frame 2; what had to wait is handed out on frame 3, still in order.
        Assert.Equal(["2:KeyDown@2,KeyUp@2", "3:KeyDown@2,KeyUp@2,PointerDown@2", "4:"], frames);
    }

    [Fact]
    public void AHostThatOnlyKnowsTheHeldStateQueuesAnEdgeOnlyWhenItChanges()
    {
        var host = new HeadlessHost();
        var input = host.Context.Input;
        var seen = new List<string>();
        foreach (var (x, held) in new[] { (1, true), (2, true), (3, true), (4, false), (5, false) })
        {
            // Called before every frame with the current state; only x = 1 and x = 4 change held,
            // so only those give edges, while the others just move the pointer.
            input.SetPointer(new Vector2(x, 0), held, button: 1);
            host.Step();
            seen.Add(Frame(input));
        }
        Assert.Equal(["down@1", "held@2", "held@3", "up@4", "-@5"], seen);
        Assert.Equal(1, input.PointerButton);
    }
}
