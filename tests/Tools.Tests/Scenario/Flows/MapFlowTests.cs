/*
 * Plays scenarios that start on the level map and checks which dialogs open there and in what
 * state. The tests cover entering with no lives, the video offer in the pre-level dialog, and the
 * trip from that dialog to the booster shop and back. A settle step comes before the dumps and
 * after the actions that open or close a dialog, so the values are read once the movement is over.
 * The prefs hold off whatever would disturb the case, such as the daily bonus.
 */
namespace Sugarfall.Tools.Tests.Scenario.Flows;

/// <summary>The level map's own rules: zero lives on entry, and the pre-level dialog's video offer.</summary>
public class MapFlowTests
{
    /// <summary>
    /// The level button is pressed twice: once under the open refill dialog, where the press is
    /// refused, and once after the dialog is closed, where it opens the dialog again.
    /// </summary>
    [Fact]
    public void ZeroLivesOnEntryOpenTheRefillDialogAloneAndALevelButtonOpensItAgain()
    {
        // A life is due in ten minutes, so the lives stay at zero.
        var flow = Flow.Run("""
            {"scene": "Level", "prefs": {"next_level": 15, "lives_number": 0, "next_reward_life_time": {"time": "2026-01-01T12:10:00"}}, "steps": [
              {"settle": true},
              {"dump": "entry", "fields": ["LevelScene.clickable"], "prefs": ["lives_number"]},
              {"press": "object:LevelButton15"},
              {"call": "RefillLivesDialog.Close"}, {"settle": true},
              {"dump": "closed"},
              {"press": "object:LevelButton15"}, {"settle": true},
              {"dump": "pressed"}
            ]}
            """);
        Assert.Equal(["RefillLivesDialog"], flow.Dialogs("entry"));
        // The map still counts as clickable with the dialog open, so the refusal below comes from
        // what covers the button and not from this flag.
        Assert.True(flow.Field("entry", "LevelScene.clickable").GetBoolean());
        Assert.Equal(0, flow.Pref("entry", "lives_number").GetInt32());
        // The dialog covers the map: a player's press on the button lands on the dialog.
        Assert.Equal(["object:LevelButton15: covered by Bg"], flow.Refused("closed"));
        // Closing leaves no dialog behind, which shows that the one in the next dump was opened by
        // the second press.
        Assert.Empty(flow.Dialogs("closed"));
        Assert.Equal(["RefillLivesDialog"], flow.Dialogs("pressed"));
        // The refusals add up over the run. Still having one entry here means the second press
        // went through.
        Assert.Single(flow.Refused("pressed"));
    }

    /// <summary>
    /// The columns are level, services, video loaded, debug mode and whether the offer is expected.
    /// Rows differ in few values to isolate a rule: 21 against 22 marks the lowest level, and 43
    /// without services turns from refused to offered by debug alone. Level 42 stays without an
    /// offer even in debug mode, so the lesson rule outranks it. The flags are spelled out as text
    /// because C# would print True, which is not JSON.
    /// </summary>
    [Theory]
    [InlineData(43, "sandbox", true, false, true)]
    [InlineData(22, "sandbox", true, false, true)]
    [InlineData(21, "sandbox", true, false, false)] // below the first level with an offer
    [InlineData(42, "sandbox", true, false, false)] // a level with a lesson never offers a video
    [InlineData(61, "sandbox", true, false, false)]
    [InlineData(81, "sandbox", true, false, false)]
    [InlineData(43, "sandbox", false, false, false)] // no video loaded
    [InlineData(43, "none", true, false, false)]
    [InlineData(43, "none", true, true, true)] // debug mode offers it without a video
    [InlineData(42, "none", true, true, false)]
    public void ThePreLevelDialogOffersAVideoOnlyWhereTheRulesAllow(int level, string services, bool videoLoaded, bool debug, bool offered)
    {
        // Checked in today, so the daily bonus stays shut; the dialog is opened as a level button opens it.
        var flow = Flow.Run($$$"""
            {"scene": "Level", "services": "{{{services}}}", "videoLoaded": {{{(videoLoaded ? "true" : "false")}}}, "debug": {{{(debug ? "true" : "false")}}},
             "prefs": {"next_level": 90, "last_checkIn_time": {"time": "2026-01-01T09:00:00"}}, "steps": [
              {"settle": true},
              {"openDialog": "StartGameDialog", "call": {"LoadLevelData": [{{{level}}}]}}, {"settle": true},
              {"dump": "dialog", "fields": ["StartGameDialog.haveAdsPanel.activeSelf", "StartGameDialog.startGameButton.activeSelf", "StartGameDialog.numLevel"]}
            ]}
            """);
        Assert.Equal(["StartGameDialog"], flow.Dialogs("dialog"));
        // Confirms that the call reached the dialog, since the two checks after it mean nothing
        // for another level.
        Assert.Equal(level, flow.Field("dialog", "StartGameDialog.numLevel").GetInt32());
        // The offer and the plain start button exclude each other: for level 43 with a video the
        // panel shows and the button is hidden, and for level 21 it is the other way round.
        Assert.Equal(offered, flow.Field("dialog", "StartGameDialog.haveAdsPanel.activeSelf").GetBoolean());
        Assert.Equal(!offered, flow.Field("dialog", "StartGameDialog.startGameButton.activeSelf").GetBoolean());
    }

    /// <summary>
    /// Follows one booster from none owned to chosen. The same button acts differently by stock:
    /// the first press leads to the shop, and the press after buying ticks the booster for the
    /// coming game.
    /// </summary>
    [Fact]
    public void APreLevelBoosterWithNoneOwnedOpensTheShopAndAfterBuyingThePreLevelDialogReturns()
    {
        var flow = Flow.Run("""
            {"scene": "Level", "prefs": {"next_level": 15, "coins_number": 5000, "last_checkIn_time": {"time": "2026-01-01T09:00:00"}}, "steps": [
              {"settle": true},
              {"press": "object:LevelButton15"}, {"settle": true},
              {"dump": "pre", "fields": ["StartGameDialog.numLevel", "StartGameDialog.boosterButton1.boosterType", "StartGameDialog.boosterButton1.addImage.activeSelf"]},
              {"press": "StartGameDialog.boosterButton1"}, {"settle": true},
              {"dump": "shop", "fields": ["BuyBoostersDialog.boosterType"]},
              {"call": "BuyBoostersDialog.OnBuyButtonPressed"}, {"settle": true},
              {"dump": "back", "fields": ["StartGameDialog.numLevel", "StartGameDialog.boosterButton1.amountText.Value"]},
              {"press": "StartGameDialog.boosterButton1"}, {"settle": true},
              {"dump": "chosen", "fields": ["StartGameDialog.boosterButton1.tickImage.activeSelf", "GameManager.startGameBoosters.StripedBomb"]}
            ]}
            """);
        Assert.Equal(["StartGameDialog"], flow.Dialogs("pre"));
        Assert.Equal(15, flow.Field("pre", "StartGameDialog.numLevel").GetInt32());
        Assert.Equal("StripedBomb", flow.Field("pre", "StartGameDialog.boosterButton1.boosterType").GetString());
        // The add image stands on the button while none is owned, which is the state that sends
        // the press to the shop.
        Assert.True(flow.Field("pre", "StartGameDialog.boosterButton1.addImage.activeSelf").GetBoolean());
        Assert.Equal(["BuyBoostersDialog"], flow.Dialogs("shop"));
        // The shop must open on the booster that was pressed, or the purchase would not fill the
        // button checked below.
        Assert.Equal("StripedBomb", flow.Field("shop", "BuyBoostersDialog.boosterType").GetString());
        Assert.Equal(["StartGameDialog"], flow.Dialogs("back"));
        // The level has to survive the detour: the dialog that returns is still for level 15.
        Assert.Equal(15, flow.Field("back", "StartGameDialog.numLevel").GetInt32());
        // The prefs give no boosters at the start, so one purchase brought all 3.
        Assert.Equal("3", flow.Field("back", "StartGameDialog.boosterButton1.amountText.Value").GetString());
        Assert.True(flow.Field("chosen", "StartGameDialog.boosterButton1.tickImage.activeSelf").GetBoolean());
        // The tick is just the picture; this flag in GameManager shows that the choice was
        // recorded outside the dialog as well.
        Assert.True(flow.Field("chosen", "GameManager.startGameBoosters.StripedBomb").GetBoolean());
    }
}
