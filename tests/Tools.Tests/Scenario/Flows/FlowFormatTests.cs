/*
 * Checks the edges of the scenario format: which error a bad name or value gives, how a dump
 * reports a field it cannot read, what form the stored prefs take, and that a seeded run repeats
 * exactly. The error and repeat tests call ScenarioRunner directly because they need the exit
 * code, while Flow.Run would fail at once on a bad one. The store test goes beneath the runner and
 * writes the store itself, to look at the raw entries.
 */
using System.Text.Json;
using Brackwen.Utils;
using Sugarfall.Engine.Hosting;
using Sugarfall.Tools.Output;
using Sugarfall.Tools.Scenario;

namespace Sugarfall.Tools.Tests.Scenario.Flows;

/// <summary>What a script may name, and what it is told when a name is not there.</summary>
public class FlowFormatTests
{
    /// <summary>
    /// A row pairs a scenario with a fragment of its error. Several fragments stop inside a list,
    /// as in "(nearest: HomeScene", so further suggestions may follow without breaking the test.
    /// </summary>
    [Theory]
    [InlineData("""{"scene": "Map"}""", "no scene \"Map\" to start in; the scenes are Home, Loading, Level, Game")]
    [InlineData("""{"scene": "Home", "levelFile": "x.json"}""", "\"level\" and \"levelFile\" are for the \"Game\" scene")]
    [InlineData("""{"scene": "Home", "now": "2026-01-01 12:00"}""", "\"now\" must be a local time")]
    [InlineData("""{"scene": "Home", "steps": [{"dump": "a", "fields": ["HomeScen.playBtn"]}]}""", "no component \"HomeScen\" (nearest: HomeScene")]
    [InlineData("""{"scene": "Home", "steps": [{"dump": "a", "fields": ["HomeScene.playButton"]}]}""", "HomeScene has no field or property \"playButton\" (in \"HomeScene.playButton\") (nearest: playBtn")]
    [InlineData("""{"scene": "Home", "steps": [{"press": "HomeScene"}]}""", "\"HomeScene\" is not a path")]
    [InlineData("""{"scene": "Level", "steps": [{"call": "BuyBoostersDialog.OnBuy"}]}""", "BuyBoostersDialog has no public method \"OnBuy\" (nearest: OnBuyButtonPressed")]
    [InlineData("""{"scene": "Level", "steps": [{"openDialog": "BuyBoostersDialog", "call": {"SetBooster": ["Hamer"]}}]}""", "\"Hamer\" is not a BoosterType (members: ")]
    [InlineData("""{"scene": "Level", "steps": [{"openDialog": "StartGameDialog", "call": {"LoadLevelData": [4.5]}}]}""", "4.5 is not a whole number")]
    [InlineData("""{"scene": "Level", "steps": [{"openDialog": "StartGameDialog", "call": {"LoadLevelData": []}}]}""", "StartGameDialog.LoadLevelData takes (Int32 levelNum), not 0 argument(s)")]
    [InlineData("""{"scene": "Level", "steps": [{"openDialog": "BuyBoosterDialog"}]}""", "no dialog \"BuyBoosterDialog\" (nearest: BuyBoostersDialog")]
    [InlineData("""{"scene": "Level", "steps": [{"key": "Enter"}]}""", "no key \"Enter\" (keys: Escape")]
    [InlineData("""{"scene": "Level", "steps": [{"press": "object:LevelButon12"}]}""", "no object \"LevelButon12\" in the scene \"Level\" (nearest: LevelButton12")]
    [InlineData("""{"scene": "Home", "steps": [{"call": "StartGameDialog.OnCloseButtonPressed"}]}""", "no StartGameDialog is open or in the scene \"Home\"")]
    [InlineData("""{"scene": "Home", "steps": [{"tap": [0, 0]}]}""", "cells are pressed in the \"Game\" scene, and the scene is \"Home\"")]
    [InlineData("""{"scene": "Home", "steps": [{"dump": "a", "pods": []}]}""", "\"pods\" does not go with \"dump\" (it takes fields, prefs)")]
    public void ANameThatIsNotThereIsAnErrorNamingWhatIs(string json, string reason)
    {
        // A rejected scenario still prints JSON, an error object with exit code 2. It is
        // deserialized before the search because the quotes around names are escaped in the raw
        // output.
        var (output, code) = ScenarioRunner.Run(json);
        Assert.Equal(2, code);
        Assert.Contains(reason, JsonSerializer.Deserialize(output, ToolJson.Indented.ToolError)!.Error);
    }

    /// <summary>
    /// Covers paths that name real members but have no value at the moment of the dump. Such a path
    /// must not stop the run: it reads as null under "fields", and its reason stands under the same
    /// path in "fieldErrors".
    /// </summary>
    [Fact]
    public void AFieldMissingOnlyAtRunTimeReadsAsNullWithTheReasonBesideIt()
    {
        var flow = Flow.Run("""
            {"scene": "Home", "steps": [
              {"dump": "title", "fields": ["StartGameDialog.numLevel", "HomeScene.mLoadingCoroutine.IsRunning", "HomeScene.titleImage.SizeDelta"], "prefs": ["no_such_key"]},
              {"settle": true},
              {"dump": "loaded", "fields": ["HomeScene.mLoadingCoroutine.IsRunning"]}
            ]}
            """);
        // This dump comes before the settle step, so the loading routine is still running and no
        // StartGameDialog exists yet.
        var fields = flow["title"].GetProperty("fields");
        var errors = flow["title"].GetProperty("fieldErrors");
        Assert.Equal(JsonValueKind.Null, fields.GetProperty("StartGameDialog.numLevel").ValueKind);
        Assert.Equal("no StartGameDialog is open or in the scene", errors.GetProperty("StartGameDialog.numLevel").GetString());
        Assert.Equal(2, fields.GetProperty("HomeScene.titleImage.SizeDelta").GetArrayLength()); // a vector is an array
        // A path that was read gets no entry in "fieldErrors", so an entry there always means a
        // failure.
        Assert.False(errors.TryGetProperty("HomeScene.titleImage.SizeDelta", out _));
        // A pref that does not exist reads as null too, and the run still succeeds.
        Assert.Equal(JsonValueKind.Null, flow.Pref("title", "no_such_key").ValueKind);
        // The loading routine runs, then is let go: a null on the way is reported where it is.
        Assert.True(fields.GetProperty("HomeScene.mLoadingCoroutine.IsRunning").GetBoolean());
        // The same path gave true before settling. Now the routine field itself is null, so the
        // reason names "HomeScene.mLoadingCoroutine" and not the full path down to IsRunning.
        Assert.Equal(JsonValueKind.Null, flow.Field("loaded", "HomeScene.mLoadingCoroutine.IsRunning").ValueKind);
        Assert.Equal("\"HomeScene.mLoadingCoroutine\" is null", flow["loaded"].GetProperty("fieldErrors").GetProperty("HomeScene.mLoadingCoroutine.IsRunning").GetString());
    }

    /// <summary>
    /// Runs the same two prefs through both store forms and looks at them twice: through
    /// GamePlayerPrefs, as the game does, and in the raw store under their plain names.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void StoreEntriesAreEncryptedAsANewPlayersUnlessAPlainStoreIsAsked(bool plain)
    {
        var scenario = new ScenarioDefinition { Scene = "Home", PlainStore = plain, Prefs = [new("coins_number", 900), new("next_level", 4)] };
        var host = new HeadlessHost();
        // The entries must be in the store before InitGameDate runs, so that it meets them as a
        // saved game.
        ScenarioStore.Write(host.Context, scenario);
        GameManager.InitGameDate(5, 0);
        // The game reads exactly the scenario's values either way; only the store's form differs.
        Assert.Equal(plain, !GamePlayerPrefs.IsEncrypted);
        Assert.Equal((900, 4), (GamePlayerPrefs.GetInt("coins_number"), GamePlayerPrefs.GetInt("next_level")));
        // In the encrypted case the plain name is absent from the raw store, so HasKey is false
        // and GetInt gives 0 for "next_level". In the plain case the same calls give true and 4.
        Assert.Equal(plain, host.Context.Store.HasKey("coins_number"));
        Assert.Equal(plain ? 4 : 0, host.Context.Store.GetInt("next_level"));
    }

    /// <summary>
    /// The scenario leaves out "coins_number" on purpose, so the game has to supply it itself while
    /// "next_level" is already there in plain form.
    /// </summary>
    [Fact]
    public void APlainStoreWithoutCoinsStaysPlainWithTheFirstRunCoins()
    {
        var flow = Flow.Run("""
            {"scene": "Level", "plainStore": true, "prefs": {"next_level": 3}, "steps": [
              {"settle": true}, {"dump": "map", "fields": ["BuyCoinsBar.numCoinsText.Value"], "prefs": ["coins_number", "next_level"]}
            ]}
            """);
        // Zero is a stored value here, not a missing one: a missing pref would read as null and
        // GetInt32 would throw.
        Assert.Equal(0, flow.Pref("map", "coins_number").GetInt32());
        Assert.Equal(3, flow.Pref("map", "next_level").GetInt32()); // read by the game: the store did not turn encrypted under it
        Assert.Equal("0", flow.Field("map", "BuyCoinsBar.numCoinsText.Value").GetString());
    }

    [Fact]
    public void TheSameFlowGivesTheSameOutput()
    {
        // The chest's cards are drawn at random: the seed keeps two runs alike.
        const string scenario = """
            {"scene": "Level", "seed": 5, "prefs": {"next_level": 30, "collect_stars_number": 20, "last_checkIn_time": {"time": "2026-01-01T09:00:00"}}, "steps": [
              {"settle": true}, {"press": "LevelScene.treasureBox"}, {"wait": 1.2}, {"press": "OpenChestDialog.openBtn"}, {"wait": 3},
              {"dump": "cards", "prefs": ["coins_number", "number_boosters_Hammer", "number_boosters_Rocket", "number_boosters_Anvil"]}
            ]}
            """;
        // The first run must succeed, or two identical errors would pass as identical flows.
        var first = ScenarioRunner.Run(scenario);
        Assert.Equal(0, first.ExitCode);
        // The comparison takes in the whole result, so any difference in the printed snapshots
        // fails it, not just one in the drawn cards.
        Assert.Equal(first, ScenarioRunner.Run(scenario));
    }
}
