using Sugarfall.Engine.Input;
using Sugarfall.Engine.Objects;

namespace Sugarfall.Game.Tests.Shell.Keyboard;

public class FocusRingTests
{
    private static void Press(ShellGame g, InputKey key)
    {
        g.Ctx.Input.QueueKey(key, true);
        g.Ctx.Input.QueueKey(key, false);
        g.Host.Step(2);
    }

    private static FocusRing Ring => SceneObject.FindFirst<FocusRing>()!;

    [Fact]
    public void TabWalksTheDialogsButtonsAndEnterClicksTheFocusedOne()
    {
        var g = new ShellGame(levels: 30);
        var dialog = g.OpenSettingsFromMap(settle: 1f);

        Press(g, InputKey.Next);
        var first = Ring.Focused;
        Assert.NotNull(first);
        Assert.True(first.Transform.IsChildOf(dialog.Transform));
        Press(g, InputKey.Next);
        Assert.NotSame(first, Ring.Focused);
        Press(g, InputKey.Previous);
        Assert.Same(first, Ring.Focused);

        // On to the sound switch: Enter turns the sound off as a click does.
        for (var i = 0; i < 6 && !dialog.soundButton.Transform.IsChildOf(Ring.Focused!.Transform); i++) Press(g, InputKey.Next);
        Assert.Equal(1, g["sound_enabled"]);
        Press(g, InputKey.Confirm);
        g.Host.StepSeconds(0.3f);
        Assert.Equal(0, g["sound_enabled"]);

        // Escape is back: it closes the dialog and leaves the map where it is.
        g.Host.Back();
        g.Host.StepSeconds(1.5f);
        Assert.Null(g.Dialog<SettingsDialog>());
        Assert.Equal("Level", g.Scene);
    }

    [Fact]
    public void OnTheMapArrowsScrollAndEnterOpensTheFocusedLevel()
    {
        var g = new ShellGame(levels: 30);
        g["next_level"] = 4;
        var map = g.Open<LevelScene>("Level");
        g.Host.StepSeconds(3);
        var before = map.scrollRect.Position;
        Press(g, InputKey.Up);
        Assert.NotEqual(before, map.scrollRect.Position);
        // Down to the foot of the map: the ring is on one of the first levels, all open.
        for (var i = 0; i < 8; i++) Press(g, InputKey.PageDown);
        var level = Ring.Focused?.GetComponent<LevelButton>();
        Assert.NotNull(level);
        Assert.InRange(level.levelNumber, 1, 4);

        Press(g, InputKey.Confirm);
        g.Host.StepSeconds(1);
        Assert.NotEmpty(map.currentDialogs);
    }
}
