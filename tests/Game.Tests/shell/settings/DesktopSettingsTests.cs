/*
 * Checks that the desktop settings panel stores what the player sets and shows it in its captions.
 * Open reaches the panel through the settings opened from the map; the switches are then called
 * directly, while the sliders are worked by real pointer and key input. Results are read back from
 * DesktopSettings, ReducedMotion and GamePlayerPrefs, so a widget that moves without storing its
 * value fails.
 */
using Brackwen.Utils;
using Sugarfall.Engine.Input;
using Sugarfall.Engine.Objects;

namespace Sugarfall.Game.Tests.Shell.Settings;

public class DesktopSettingsTests
{
    private static (ShellGame g, DesktopSettingsPanel panel) Open()
    {
        var g = new ShellGame(levels: 30);
        g.OpenSettingsFromMap(settle: 1f);
        return (g, g.Dialog<DesktopSettingsPanel>()!);
    }

    [Fact]
    public void TheSwitchesAreStoredAndShownInTheirCaptions()
    {
        var (_, panel) = Open();
        Assert.Equal("Full screen: off", panel.fullScreenText.Value);
        panel.OnFullScreenPressed();
        panel.OnReducedMotionPressed();
        panel.OnServicesPressed();
        Assert.True(DesktopSettings.FullScreen);
        Assert.True(ReducedMotion.On);
        Assert.Equal(ServicesBackends.Sandbox, GamePlayerPrefs.GetString(GamePlayerPrefsKeys.ServicesBackend));
        Assert.Equal(("Full screen: on", "Reduced motion: on", "Services: test shop"), (panel.fullScreenText.Value, panel.reducedMotionText.Value, panel.servicesText.Value));
        panel.OnFullScreenPressed();
        Assert.False(DesktopSettings.FullScreen);
    }

    [Fact]
    public void ASliderIsSetByThePointerAndByKeysAndKept()
    {
        var (g, panel) = Open();
        Assert.Equal(1f, panel.soundVolume.Value);
        // A press a quarter of the way along the track.
        var rect = panel.soundVolume.Owner.RectTransform!;
        var centre = PointerTaps.CentreOf(rect);
        // A quarter of the width left of the centre is the point 0.25. With a width of 200 units
        // at scale 2 the track is 400 pixels long, and the tap lands 100 pixels left of the
        // centre, 100 from the left end.
        g.Host.Tap(centre - new System.Numerics.Vector2(rect.Size.X / 4 * ScaleOf(rect), 0));
        Assert.InRange(DesktopSettings.SoundVolume, 0.2f, 0.3f);

        // Tab to the music slider, then Left twice.
        for (var i = 0; i < 10 && SceneObject.FindFirst<FocusRing>()!.Focused != panel.musicVolume; i++) Key(g, InputKey.Next);
        // The loop gives up after ten tabs, so an unreachable slider fails here instead of looping
        // forever.
        Assert.Same(panel.musicVolume, SceneObject.FindFirst<FocusRing>()!.Focused);
        Key(g, InputKey.Left);
        Key(g, InputKey.Left);
        Assert.Equal(0.8f, DesktopSettings.MusicVolume, 3);
        Assert.Equal(0.8f, GamePlayerPrefs.GetFloat(DesktopSettings.MusicVolumeKey), 3);
    }

    // Screen pixels of one unit of the slider's own width.
    private static float ScaleOf(Sugarfall.Engine.Objects.RectTransform rect)
    {
        Span<System.Numerics.Vector2> c = stackalloc System.Numerics.Vector2[4];
        rect.GetWorldCorners(c);
        // Corners 0 and 2 lie diagonally opposite, so their X difference is the width on screen.
        // The result is undefined for a rect of zero width.
        return (c[2].X - c[0].X) / rect.Size.X;
    }

    private static void Key(ShellGame g, InputKey key)
    {
        // Down and up are queued together, and the two frames let both take effect before the
        // caller looks.
        g.Ctx.Input.QueueKey(key, true);
        g.Ctx.Input.QueueKey(key, false);
        g.Host.Step(2);
    }
}
