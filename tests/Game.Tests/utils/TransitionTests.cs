/*
 * Runs one scene transition step by step and records when the overlay first turns opaque and when
 * the target scene becomes active. The times are taken relative to the clock at the start and
 * checked after the loop, together with the clean-up of the overlay and the old scene.
 */
using Brackwen.Utils;
using Sugarfall.Engine.Hosting;
using Sugarfall.Engine.Objects;
using Sugarfall.Engine.Rendering;

namespace Sugarfall.Game.Tests.Utils;

public class TransitionTests
{
    [Fact]
    public void AOneSecondFadeShowsTheColourAtHalfTimeLoadsTheSceneThenAndIsGoneAtTheEnd()
    {
        var host = new HeadlessHost();
        var scenes = host.Context.Scenes;
        scenes.Register("From", 0, () => new SceneObject("FromRoot"));
        scenes.Register("To", 1, () => new SceneObject("ToRoot"));
        scenes.LoadSceneNow("From");
        host.Step();

        var start = (float)host.Context.Clock.Time;
        new SceneObject("Exit").AddComponent<SceneTransition>().scene = "To";
        SceneObject.FindFirst<SceneTransition>()!.PerformTransition();
        // Held from the start because the canvas is gone at the end; Exists then tells whether the
        // overlay was destroyed.
        var overlay = Transition.canvasObject!.Transform.Find("Overlay")!.Owner.GetComponent<Sugarfall.Engine.UI.Image>()!;
        Assert.Equal(Color.Black, overlay.Sprite!.SolidColor);

        float? fullAt = null, loadedAt = null;
        var lastAlpha = 0f;
        while (host.Context.Clock.Time - start < 1.1)
        {
            host.Step();
            var t = (float)host.Context.Clock.Time - start;
            if (overlay.Exists()) lastAlpha = overlay.Alpha;
            if (fullAt == null && overlay.Exists() && overlay.Alpha >= 1f) fullAt = t;
            if (loadedAt == null && scenes.ActiveScene.Name == "To") loadedAt = t;
            // From 0.5 s until the new scene is active the overlay must stay nearly opaque, or the
            // old scene would show through again.
            if (loadedAt == null) Assert.True(t < 0.5f || overlay.Alpha > 0.9f, $"overlay fading early at {t}");
        }

        Assert.InRange(fullAt!.Value, 0.46f, 0.52f);
        // Using fullAt as the lower bound forbids a load before the screen is covered.
        Assert.InRange(loadedAt!.Value, fullAt.Value, 0.56f);
        Assert.False(overlay.Exists());
        Assert.Null(Transition.canvasObject);
        Assert.Null(SceneObject.Find("TransitionCanvas"));
        Assert.Null(SceneObject.Find("FromRoot"));
        Assert.NotNull(SceneObject.Find("ToRoot"));
        Assert.Equal(0f, lastAlpha, 0.05f);
    }
}
