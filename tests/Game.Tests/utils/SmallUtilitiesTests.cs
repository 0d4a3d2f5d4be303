/*
 * Checks four helpers on a headless host: sprite frame animation, a marker that rides a ring's
 * fill, timed toasts and list shuffling. Each test creates its host before any scene object, then
 * moves time on by stepping that host, so the expected values follow from simulated seconds and
 * not from the wall clock.
 */
using System.Numerics;
using Brackwen.Utils;
using Sugarfall.Engine.Hosting;
using Sugarfall.Engine.Objects;
using Sugarfall.Engine.Rendering;
using Sugarfall.Engine.Resources;
using Sugarfall.Engine.UI;

namespace Sugarfall.Game.Tests.Utils;

public class SmallUtilitiesTests
{
    /// <summary>
    /// At 8 frames a second a frame lasts 0.125 s and the four take 0.5 s. So 0.31 falls in 0.25 to
    /// 0.375, which is index 2, and 0.56 wraps to 0.06, index 0. The sample times lie near the
    /// middle of a frame, so step rounding cannot tip them into a neighbour.
    /// </summary>
    [Theory]
    [InlineData(0.06, 0)]
    [InlineData(0.19, 1)]
    [InlineData(0.31, 2)]
    [InlineData(0.44, 3)]
    [InlineData(0.56, 0)]
    [InlineData(0.94, 3)]
    public void FourFramesAtEightPerSecondHoldAnEighthEachAndRepeatEveryHalfSecond(double at, int expected)
    {
        var host = new HeadlessHost();
        var sprites = Enumerable.Range(0, 4).Select(i => new Sprite("F" + i, 8, 8)).ToList();
        var o = new SceneObject("Anim");
        var renderer = o.AddComponent<SpriteRenderer>();
        var anim = o.AddComponent<FrameAnimation>();
        anim.Sprites = sprites;
        anim.speed = 8;
        anim.defaultSprites = new Sprite("Rest", 8, 8);
        host.StepSeconds((float)at);
        Assert.Same(sprites[expected], renderer.Sprite);

        // The rest sprite has to survive ten more steps, which shows that the reset also stops
        // playback.
        anim.ResetStatus();
        host.Step(10);
        Assert.Same(anim.defaultSprites, renderer.Sprite);
    }

    /// <summary>
    /// The angle runs clockwise from the top as 90 - 360 × fill degrees: a fill of 0.25 gives 0°,
    /// so radius 2 lands at (2, 0), and 0.5 gives -90°, so radius 1.5 lands at (0, -1.5).
    /// </summary>
    [Theory]
    [InlineData(0.25f, 2f, 2f, 0f, 0f)]
    [InlineData(0.5f, 1.5f, 0f, -1.5f, -90f)]
    public void AMarkerFollowsTheRingFill(float fill, float radius, float x, float y, float rotation)
    {
        var host = new HeadlessHost();
        var ring = new SceneObject("Ring", null, ui: true);
        var image = ring.AddComponent<Image>();
        image.Type = ImageType.Filled;
        image.FillAmount = fill;
        var marker = new SceneObject("Marker", ring, ui: true).AddComponent<CircularMovement>();
        marker.aroundRadius = radius;
        marker.moveToAngled(1f);
        host.Step(2);
        var p = marker.Transform.LocalPosition;
        Assert.Equal(x, p.X, 1e-4f);
        Assert.Equal(y, p.Y, 1e-4f);
        Assert.Equal(rotation, marker.Transform.LocalRotation, 1e-3f);
    }

    [Fact]
    public void TwoToastsShownWithinASecondComeAndGoIndependently()
    {
        var host = new HeadlessHost();
        ToastContent.Install(host.Context);
        ToastMessageUtils.ShowMessage("first", ToastMessageUtils.Position.bottom, 1f);
        host.StepSeconds(0.5f);
        ToastMessageUtils.ShowMessage("second", ToastMessageUtils.Position.top, 1f);
        host.Step();

        Assert.Equal(["first", "second"], ShownTexts());
        var panels = SceneObject.FindAll<Canvas>().Select(c => c.Transform.GetChild(0) as RectTransform).ToList();
        Assert.Equal((new Vector2(0.5f, 0f), new Vector2(0, 100)), (panels[0]!.AnchorMin, panels[0]!.AnchoredPosition));
        Assert.Equal((new Vector2(0.5f, 1f), new Vector2(0, -100)), (panels[1]!.AnchorMax, panels[1]!.AnchoredPosition));

        // The first toast ends near 1.0 s and the second, shown at 0.5 s, near 1.5 s. This step
        // reaches about 1.1 s, between the two, and the next about 1.6 s, past both.
        host.StepSeconds(0.6f);
        Assert.Equal(["second"], ShownTexts());
        host.StepSeconds(0.5f);
        Assert.Empty(ShownTexts());
    }

    private static List<string> ShownTexts() => SceneObject.FindAll<Text>().Select(t => t.Value).ToList();

    [Fact]
    public void ShufflingDrawsFromTheGamesOwnRandomSource()
    {
        List<int> ShuffledWithSeed(int seed)
        {
            // The host is discarded because creating it is enough: it seeds the random source that
            // Shuffle draws from.
            _ = new HeadlessHost(seed);
            var list = Enumerable.Range(0, 20).ToList();
            list.Shuffle();
            return list;
        }

        var a = ShuffledWithSeed(7);
        // Sorting back to 0 to 19 proves that no element was lost or doubled.
        Assert.Equal(Enumerable.Range(0, 20), a.Order());
        Assert.Equal(a, ShuffledWithSeed(7));
        Assert.NotEqual(a, ShuffledWithSeed(8));
    }
}
