/*
 * Starts scenarios on the title screen and follows them to the scene they end in. A new player
 * goes through Loading into level one, a returning player goes to the map, and a stored test level
 * goes straight to the game without a press on play. Dumps taken before the first settle step show
 * the title while it is still loading. A wait of 0.7 after pressing play is long enough to change
 * scene, yet catches Loading before it moves on.
 */
using System.Text.Json;

namespace Sugarfall.Tools.Tests.Scenario.Flows;

/// <summary>The title screen as a player meets it: first start, a returning player, and the test-level hand-off.</summary>
public class StartUpFlowTests
{
    /// <summary>
    /// The play button is pressed twice. The first press comes during loading and is refused
    /// without ending the run; the second comes after settling and starts the game.
    /// </summary>
    [Fact]
    public void ANewPlayersFirstStartGoesFromHomeThroughLoadingIntoLevelOne()
    {
        var flow = Flow.Run("""
            {"scene": "Home", "steps": [
              {"dump": "title", "fields": ["HomeScene.playBtn.activeSelf"], "prefs": ["lives_number", "coins_number", "sound_enabled", "music_enabled", "next_level"]},
              {"press": "HomeScene.playBtn"},
              {"settle": true},
              {"dump": "loaded", "fields": ["HomeScene.playBtn.activeSelf", "HomeScene.loadingBar.activeSelf"]},
              {"press": "HomeScene.playBtn"},
              {"wait": 0.7},
              {"dump": "loading", "fields": ["LoadingScene.pictureIndex", "LoadingScene.loadingPicture.SpriteName"]},
              {"settle": true},
              {"dump": "game", "fields": ["GameManager.lastSelectedLevel", "GameScene.gameBoard.level.id"]}
            ]}
            """);
        // The first-run defaults are written before the title shows; the play button waits for the load.
        Assert.False(flow.Field("title", "HomeScene.playBtn.activeSelf").GetBoolean());
        // In order: five lives, no coins, sound on and music on.
        Assert.Equal([5, 0, 1, 1], new[] { "lives_number", "coins_number", "sound_enabled", "music_enabled" }.Select(k => flow.Pref("title", k).GetInt32()));
        // No default is written for "next_level", so a new player is known by its absence.
        Assert.Equal(JsonValueKind.Null, flow.Pref("title", "next_level").ValueKind);
        Assert.Equal(["HomeScene.playBtn: hidden"], flow.Refused("loaded"));
        Assert.True(flow.Field("loaded", "HomeScene.playBtn.activeSelf").GetBoolean());
        Assert.False(flow.Field("loaded", "HomeScene.loadingBar.activeSelf").GetBoolean());

        Assert.Equal("Loading", flow.Scene("loading"));
        // The test does not fix which picture is shown. It reads the index, checks its range and
        // then expects the matching sprite, so index 3 must go with "LoadingPicture3".
        var picture = flow.Field("loading", "LoadingScene.pictureIndex").GetInt32();
        Assert.InRange(picture, 1, 4);
        Assert.Equal("Sprites/Loading/LoadingPicture" + picture, flow.Field("loading", "LoadingScene.loadingPicture.SpriteName").GetString());

        Assert.Equal("Game", flow.Scene("game"));
        Assert.Equal(1, flow.Field("game", "GameManager.lastSelectedLevel").GetInt32());
        Assert.Equal(1, flow.Field("game", "GameScene.gameBoard.level.id").GetInt32());
        Assert.Equal(["LevelGoalsDialog"], flow.Dialogs("game"));
        Assert.Equal(7, flow["game"].GetProperty("width").GetInt32()); // the board fields come with the game scene
    }

    /// <summary>
    /// The rows sit on both sides of the border: 1 still leads to Loading, and 2 is the first value
    /// that leads to the map.
    /// </summary>
    [Theory]
    [InlineData(1, "Loading")] // "next_level" 1 is still a new player
    [InlineData(2, "Level")]
    [InlineData(17, "Level")]
    public void PlayTakesAReturningPlayerToTheMap(int nextLevel, string scene)
    {
        var flow = Flow.Run($$"""
            {"scene": "Home", "prefs": {"next_level": {{nextLevel}}}, "steps": [
              {"settle": true}, {"press": "HomeScene.playBtn"}, {"wait": 0.7}, {"dump": "after"}
            ]}
            """);
        Assert.Equal(scene, flow.Scene("after"));
        // The dump asked for no fields, and the section is still there as an empty object.
        Assert.Empty(flow["after"].GetProperty("fields").EnumerateObject());
        Assert.False(flow["after"].TryGetProperty("cells", out _)); // no board outside the game scene
    }

    /// <summary>
    /// "next_level" is set to 3 beside the test level 7, so ending in level 7 proves that the test
    /// level wins.
    /// </summary>
    [Fact]
    public void AStoredTestLevelStartsStraightFromTheTitleAndIsForgotten()
    {
        var flow = Flow.Run("""
            {"scene": "Home", "prefs": {"level_maker_test_level_": 7, "next_level": 3}, "steps": [
              {"dump": "title", "fields": ["GameManager.lastSelectedLevel"], "prefs": ["level_maker_test_level_"]},
              {"settle": true},
              {"dump": "game", "fields": ["GameScene.gameBoard.level.id"], "prefs": ["level_maker_test_level_"]}
            ]}
            """);
        Assert.Equal(7, flow.Field("title", "GameManager.lastSelectedLevel").GetInt32());
        // The entry is already gone in the first dump, while GameManager holds the level. The
        // hand-off therefore happens once, and a later start would not repeat it.
        Assert.Equal(JsonValueKind.Null, flow.Pref("title", "level_maker_test_level_").ValueKind);
        Assert.Equal("Game", flow.Scene("game"));
        Assert.Equal(7, flow.Field("game", "GameScene.gameBoard.level.id").GetInt32());
        Assert.Equal(JsonValueKind.Null, flow.Pref("game", "level_maker_test_level_").ValueKind);
    }
}
