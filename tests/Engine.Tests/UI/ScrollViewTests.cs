/*
 * Checks how a ScrollView moves its content under drags, wheel turns and direct calls, with
 * scripted input in a headless host. Map builds a new screen for a test, Drag plays a press, a
 * straight move and a release, and the test then reads Position and Velocity. Position is 0 with
 * the content's bottom in view and falls to -2720 as its top comes into view. Input is followed by
 * a step before its effect is read.
 */
using System.Numerics;
using Sugarfall.Engine.Hosting;
using Sugarfall.Engine.Objects;
using Sugarfall.Engine.UI;

namespace Sugarfall.Engine.Tests.UI;

public class ScrollViewTests
{
    // A full-screen viewport (720×1280 on a 720×1280 screen) over content 4000 tall, anchored at its bottom.
    private static (HeadlessHost host, ScrollView scroll) Map()
    {
        var host = new HeadlessHost();
        var canvas = new SceneObject("Canvas", null, ui: true);
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<GraphicRaycaster>();
        var viewport = new SceneObject("Viewport", canvas, ui: true);
        viewport.RectTransform!.Stretch();
        viewport.AddComponent<Image>();
        var scroll = viewport.AddComponent<ScrollView>();
        var content = new SceneObject("Content", viewport, ui: true);
        // Anchors and pivot share the bottom edge, so an offset of 0 lines up the two bottoms and
        // the excess height lies above the view.
        content.RectTransform!.AnchorMin = content.RectTransform.AnchorMax = new Vector2(0.5f, 0);
        content.RectTransform.Pivot = new Vector2(0.5f, 0);
        content.RectTransform.SizeDelta = new Vector2(720, 4000);
        scroll.Content = content.RectTransform;
        host.Step();
        return (host, scroll);
    }

    /// <summary>
    /// The press and the release get a frame each and the moves one frame apiece, so frames sets
    /// the speed: 900 to 500 in 8 frames is 50 units a frame. The x of 360 is the middle of the
    /// view.
    /// </summary>
    private static void Drag(HeadlessHost host, float fromY, float toY, int frames)
    {
        host.PointerDown(new Vector2(360, fromY));
        host.Step();
        for (var i = 1; i <= frames; i++)
        {
            // Starting at 1 makes the last move land exactly on toY. The product is a float before
            // the division, so the fraction is not cut to a whole number.
            host.PointerMove(new Vector2(360, fromY + (toY - fromY) * i / frames));
            host.Step();
        }
        host.PointerUp();
        host.Step();
    }

    [Fact]
    public void TheContentStopsAtBothEnds()
    {
        var (_, scroll) = Map();
        Assert.Equal((1280f - 4000f, 0f), scroll.Range);
        scroll.ScrollTo(500);
        Assert.Equal(0, scroll.Position);
        scroll.ScrollTo(-9000);
        Assert.Equal(-2720, scroll.Position);
    }

    [Fact]
    public void AFlickGlidesOnAfterTheReleaseSlowsDownAndStops()
    {
        var (host, scroll) = Map();
        scroll.ScrollTo(-1000);
        // A quick drag downwards: the content follows the pointer, then glides on.
        Drag(host, 900, 500, 8);
        var released = scroll.Position;
        // The pointer travels 400 units down, which would put the content near -1400; -1300 leaves
        // some slack.
        Assert.True(released < -1300, $"the content followed the drag to {released}");
        Assert.True(scroll.Velocity < 0);
        host.Step(10);
        var gliding = scroll.Position;
        Assert.True(gliding < released);
        var speed = MathF.Abs(scroll.Velocity);
        host.Step(10);
        Assert.True(MathF.Abs(scroll.Velocity) < speed);
        host.StepSeconds(5);
        Assert.Equal(0, scroll.Velocity);
        // The glide must end at or beyond where it was ten frames after the release, so it may not
        // spring back, and must stay within the range.
        Assert.InRange(scroll.Position, -2720, gliding);
    }

    [Fact]
    public void AGlideIntoAnEndStopsThere()
    {
        var (host, scroll) = Map();
        // Only 120 units remain before the end, while the drag covers 600.
        scroll.ScrollTo(-2600);
        Drag(host, 900, 300, 6);
        host.StepSeconds(2);
        Assert.Equal(-2720, scroll.Position);
        Assert.Equal(0, scroll.Velocity);
    }

    [Fact]
    public void TheWheelStepsTheContentOnlyWithThePointerOverTheViewAndScrollingOn()
    {
        var (host, scroll) = Map();
        scroll.ScrollTo(-1000);
        host.PointerMove(new Vector2(360, 640));
        host.Wheel(2); // up: what lies above comes into view
        host.Step();
        // Turning the wheel up lowers Position, by one WheelStep per notch. The notch back down
        // then leaves a net single step, the value that the ignored input below must not change.
        Assert.Equal(-1000 - 2 * scroll.WheelStep, scroll.Position);
        host.Wheel(-1);
        host.Step();
        Assert.Equal(-1000 - scroll.WheelStep, scroll.Position);

        host.PointerMove(new Vector2(900, 640)); // off the view
        host.Wheel(3);
        host.Step();
        Assert.Equal(-1000 - scroll.WheelStep, scroll.Position);

        host.PointerMove(new Vector2(360, 640));
        // The pointer is back over the view first, so the switch alone can be what stops the wheel
        // and the drag.
        scroll.Vertical = false;
        host.Wheel(3);
        Drag(host, 900, 300, 6);
        Assert.Equal(-1000 - scroll.WheelStep, scroll.Position);
    }
}
