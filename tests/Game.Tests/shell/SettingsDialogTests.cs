/*
 * Checks the settings dialog as opened from the map by a player at level 4 of 30. Tests mostly
 * call the dialog's handlers directly, then read the store, the manager or the dialog's own
 * fields. Some step the host first, because a reload or a closing dialog takes time to show.
 */
using Brackwen.Utils;

namespace Sugarfall.Game.Tests.Shell;

public class SettingsDialogTests
{
    /// <summary>
    /// Settles for a single frame and does not wait for the dialog's entrance to end, so the
    /// handlers must already work while it is still coming in.
    /// </summary>
    private static (ShellGame g, SettingsDialog dialog) Open()
    {
        var g = new ShellGame(levels: 30);
        return (g, g.OpenSettingsFromMap(settle: 1f / 60f));
    }

    [Fact]
    public void TheSwitchesTurnTheStoredSettingsOverAndRatingKeepsTheDialog()
    {
        var (g, dialog) = Open();
        Assert.True(dialog.soundButton.image.Sprite == dialog.soundButton.enabledSprite);
        dialog.OnSoundButtonPressed();
        dialog.OnMusicButtonPressed();
        Assert.Equal((0, 0), (g["sound_enabled"], g["music_enabled"]));
        Assert.True(dialog.musicButton.image.Sprite == dialog.musicButton.disabledSprite);
        dialog.OnRatePressed();
        g.Host.Step();
        // Being the same object shows that the dialog was neither closed nor rebuilt by rating.
        Assert.Same(dialog, g.Dialog<SettingsDialog>());
    }

    /// <summary>
    /// Five taps on the first spot and three on the second are needed; one fewer on either keeps
    /// both the panel and debug mode off.
    /// </summary>
    [Theory]
    [InlineData(5, 3, true)]
    [InlineData(4, 3, false)]
    [InlineData(5, 2, false)]
    public void TheHiddenTapsOpenTheDebugPanel(int first, int second, bool opens)
    {
        var (g, dialog) = Open();
        Assert.False(dialog.debugPanel.ActiveSelf);
        for (var i = 0; i < first; i++) dialog.OnPanelDebug1Pressed();
        for (var i = 0; i < second; i++) dialog.OnPanelDebug2Pressed();
        Assert.Equal(opens, dialog.debugPanel.ActiveSelf);
        Assert.Equal(opens, g.Manager.isDebugMode);
    }

    /// <summary>
    /// The samples sit on or past the limits: 0 and 31 lie just outside 1 to 30, and the last does
    /// not fit a 32-bit integer.
    /// </summary>
    [Theory]
    [InlineData("abc")]
    [InlineData("")]
    [InlineData("0")]
    [InlineData("31")]
    [InlineData("-3")]
    [InlineData("2.5")]
    [InlineData("99999999999")]
    public void ALevelThatIsNotAWholeNumberInRangeIsRefusedAndNothingIsStored(string typed)
    {
        var (g, dialog) = Open();
        Assert.Equal("4", dialog.setLevelInputFiled.Value);
        dialog.newLevelChanged(typed);
        // Waits long enough for a wrongly accepted level to reload the map, so that the checks
        // below would notice.
        g.Host.StepSeconds(1.2f);
        Assert.Equal(4, g["next_level"]);
        Assert.Equal("Type a level from 1 to 30.", dialog.debugMessage.Value);
        Assert.Same(dialog, g.Dialog<SettingsDialog>());
    }

    [Fact]
    public void ATypedLevelIsStoredAndTheMapShowsItUnlocked()
    {
        var (g, dialog) = Open();
        for (var i = 0; i < 5; i++) dialog.OnPanelDebug1Pressed();
        for (var i = 0; i < 3; i++) dialog.OnPanelDebug2Pressed();
        var field = dialog.setLevelInputFiled;
        field.Focus();
        // The backspace deletes the "4" already in the field, and the newline ends the edit, which
        // submits 18.
        g.Host.Type("\b18\n");
        g.Host.Step();
        Assert.Equal(18, g["next_level"]);
        g.Host.StepSeconds(0.6f);
        var map = Sugarfall.Engine.Objects.SceneObject.FindFirst<LevelScene>()!;
        g.Host.Step();
        Assert.False(map.ButtonOf(17).IsLocked);
        Assert.True(map.ButtonOf(18).currentShineAnimation.ActiveSelf);
    }

    [Fact]
    public void LeavingTheFieldUnchangedChangesNothing()
    {
        var (g, dialog) = Open();
        dialog.setLevelInputFiled.Focus();
        // Ends the edit with the "4" still there, a valid level, yet it must not count as a new
        // choice.
        dialog.setLevelInputFiled.EndEdit();
        g.Host.StepSeconds(1.2f);
        Assert.Same(dialog, g.Dialog<SettingsDialog>());
        Assert.Equal("", dialog.debugMessage.Value);
    }

    [Fact]
    public void ResetDeletesEverythingAndWritesTheFirstRunDefaults()
    {
        var (g, dialog) = Open();
        g["level_stars_2"] = 3;
        g["coins_number"] = 5;
        dialog.OnResetButtonPressed();
        // Asks for the key itself, because the indexer would fall back to -1 and hide the
        // difference.
        Assert.False(GamePlayerPrefs.HasKey("next_level"));
        Assert.False(GamePlayerPrefs.HasKey("level_stars_2"));
        Assert.Equal(g.Manager.gameConfig.initialCoins, g["coins_number"]);
        Assert.Equal(g.Manager.gameConfig.maxLives, g["lives_number"]);
        // The scene is already "Level" before the reset, so it is the missing dialog that shows
        // the map was rebuilt.
        Assert.True(g.Host.StepUntil(() => g.Scene == "Level" && g.Dialog<SettingsDialog>() == null, 1.5f));
    }
}
