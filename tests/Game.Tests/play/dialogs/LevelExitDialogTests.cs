/*
 * Follows the ways out of a running level: pausing, quitting to the map, and replaying after a
 * loss. Each test starts play in a GameSceneFixture, calls the dialogs' button handlers directly
 * and steps the host until the next dialog or scene appears. The results are read from the stored
 * preferences, such as lives_number and sound_enabled, and from the dialogs left open.
 */
using Brackwen.Utils;
using Sugarfall.Engine.Objects;
using Sugarfall.Game.Tests.Play.Scene;

namespace Sugarfall.Game.Tests.Play.Dialogs;

/// <summary>The pause menu, the quit confirmation and the lose dialog.</summary>
public class LevelExitDialogTests
{
    /// <summary>
    /// Opens the pause menu from a board in play and can be used again once an earlier menu has
    /// closed. It fails the test itself if the board does not settle within 2 s or the menu does
    /// not open within 0.5 s.
    /// </summary>
    private static PauseDialog Pause(GameSceneFixture f)
    {
        Assert.True(f.Host.StepUntil(() => f.Board.CanUserTouch(), 2)); // the board takes the pause only between turns
        f.Scene.OnPauseButtonPressed();
        Assert.True(f.Host.StepUntil(() => f.Dialog<PauseDialog>() != null, 0.5f));
        f.Host.Step(); // its first frame shows the switches
        return f.Dialog<PauseDialog>()!;
    }

    /// <summary>
    /// Judges a switch by the picture it displays and not by the stored setting, so the two can be
    /// checked against each other.
    /// </summary>
    private static bool ShowsOn(SpriteSwapper s) => s.image.Sprite == s.enabledSprite;

    [Theory]
    [InlineData(1, 1)]
    [InlineData(0, 1)]
    [InlineData(1, 0)]
    public void TheSoundAndMusicSwitchesTurnTheStoredSettingsOver(int sound, int music)
    {
        var f = new GameSceneFixture();
        ArtCatalogue.Install(f.Host.Context); // the switches' two pictures
        f.StartPlay();
        // Stored after play has begun but before the menu opens, because the menu takes its
        // switches from the stored values when it is shown.
        GamePlayerPrefs.SetInt("sound_enabled", sound);
        GamePlayerPrefs.SetInt("music_enabled", music);
        var pause = Pause(f);
        Assert.Equal(sound == 1, ShowsOn(pause.soundButton));
        Assert.Equal(music == 1, ShowsOn(pause.musicButton));

        pause.OnSoundButtonPressed();
        pause.OnMusicButtonPressed();
        // A press turns 1 into 0 and 0 into 1. The rows with unequal values would show it if one
        // button changed the other's setting.
        Assert.Equal(1 - sound, GamePlayerPrefs.GetInt("sound_enabled"));
        Assert.Equal(1 - music, GamePlayerPrefs.GetInt("music_enabled"));
        Assert.Equal(sound == 0, ShowsOn(pause.soundButton));
        Assert.Equal(music == 0, ShowsOn(pause.musicButton));

        pause.Close(); // resumes play; the menu opened again shows what was stored
        f.Host.StepSeconds(0.3f);
        pause = Pause(f);
        Assert.Equal(sound == 0, ShowsOn(pause.soundButton));
        Assert.Equal(music == 0, ShowsOn(pause.musicButton));
    }

    [Fact]
    public void QuittingTheLevelCostsALifeAndGoesToTheMapWhileStayingCostsNothing()
    {
        var f = new GameSceneFixture();
        // Registers a small scene under the name the game loads for the map. Its single object,
        // Map, is how the test sees that the load took place.
        f.Host.Context.Scenes.Register("Level", 50, () => new SceneObject("Map"));
        f.StartPlay();
        var lives = GamePlayerPrefs.GetInt("lives_number");

        Pause(f).OnQuitButtonPressed();
        Assert.True(f.Host.StepUntil(() => f.Dialog<QuitLevelDialog>() != null, 0.5f));
        Assert.Null(f.Dialog<PauseDialog>());
        // Closing the confirmation means staying: no dialog may remain open and the number of
        // lives must be unchanged.
        f.Dialog<QuitLevelDialog>()!.Close();
        f.Host.StepSeconds(0.3f);
        Assert.Empty(f.Scene.currentDialogs);
        Assert.Equal(lives, GamePlayerPrefs.GetInt("lives_number"));

        Pause(f).OnQuitButtonPressed();
        Assert.True(f.Host.StepUntil(() => f.Dialog<QuitLevelDialog>() != null, 0.5f));
        f.Dialog<QuitLevelDialog>()!.OnExitButtonPressed();
        // The life is taken at the press itself, before the map has loaded, so this is checked
        // without stepping the host.
        Assert.Equal(lives - 1, GamePlayerPrefs.GetInt("lives_number"));
        Assert.True(f.Host.StepUntil(() => SceneObject.Find("Map") != null, 1.5f));
    }

    [Theory]
    [InlineData(0)] // no life left: the refill opens over the lose dialog, which stays
    [InlineData(3)] // the pre-level dialog, whose play button starts a new attempt here
    public void ReplayOnTheLoseDialogNeedsALife(int lives)
    {
        var f = new GameSceneFixture();
        f.StartPlay();
        // With the count at 4, running out of moves opens the lose dialog and not the offer of
        // extra moves.
        f.Scene.addMovesTimes = 4;
        var lose = f.RunOutOfMoves<LoseGameDialog>();
        Assert.Equal("12", lose.levelText.Value);
        // The whole list is compared in order, so a missing, repeated or additional event fails
        // the test. One loss is reported under two ids, UM_FailLevel and LevelFail.
        Assert.Equal([("UM_StartLevel", "12"), ("UM_FailLevel", "12"), ("LevelFail", "12")], f.Events.events);
        // Set after the loss, so the replay button sees exactly this number whatever the lost
        // attempt cost.
        GamePlayerPrefs.SetInt("lives_number", lives);

        lose.OnReplayButtonPressed();
        if (lives == 0)
        {
            Assert.True(f.Host.StepUntil(() => f.Dialog<RefillLivesDialog>() != null, 0.5f));
            Assert.Same(lose, f.Dialog<LoseGameDialog>());
            Assert.Equal(2, f.Scene.currentDialogs.Count);
            return;
        }
        Assert.True(f.Host.StepUntil(() => f.Dialog<StartGameDialog>() != null, 0.5f));
        f.Host.Step();
        // With a life left the pre-level dialog takes the place of the lose dialog, unlike the
        // refill, which opens on top of it.
        Assert.Null(f.Dialog<LoseGameDialog>());
        var start = f.Dialog<StartGameDialog>()!;
        Assert.Equal(12, start.numLevel);

        start.StartGame();
        Assert.True(f.Host.StepUntil(() => f.Dialog<LevelGoalsDialog>() != null, 0.5f));
        Assert.Null(f.Dialog<StartGameDialog>());
        // The new attempt starts the count again, from the 4 set above back to 0.
        Assert.Equal(0, f.Scene.addMovesTimes);
        // Starting again takes no life: with 3 before the replay there are still 3.
        Assert.Equal(lives, GamePlayerPrefs.GetInt("lives_number"));
        // Runs the opening once more, to show that the new attempt gets into play as the first one
        // did.
        f.StartPlay();
    }
}
