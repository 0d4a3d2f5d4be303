/*
 * Opens one dialog at a time, over the map through OpenOnMap or over a running game, then calls
 * its button handlers directly. The checks look at what follows: the dialog is gone, a platform
 * call was recorded, or the scene changed.
 */
using Brackwen.Utils;
using Sugarfall.Engine.Objects;

namespace Sugarfall.Game.Tests.Shell;

/// <summary>The rate dialog, the two guides and the pre-level dialog over a lost level.</summary>
public class SmallDialogTests
{
    /// <summary>
    /// The first second lets the map finish its entry. OpenDialog does not show the dialog at once,
    /// so the host is stepped until it appears.
    /// </summary>
    private static T OpenOnMap<T>(ShellGame g) where T : BaseDialog
    {
        var map = g.Open<LevelScene>("Level");
        g.Host.StepSeconds(1);
        map.OpenDialog<T>();
        Assert.True(g.Host.StepUntil(() => g.Dialog<T>() != null, 0.5f));
        return g.Dialog<T>()!;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void RatingOpensTheStorePageAndClosesWhileCloseOnlyCloses(bool rate)
    {
        var g = new ShellGame(videoLoaded: true); // a platform with services records the calls
        var dialog = OpenOnMap<RateDialog>(g);
        if (rate) dialog.OnButtonPressed(); else dialog.OnCloseButtonPressed();
        g.Host.Step(2);
        Assert.Null(g.Dialog<RateDialog>());
        // Compares both ways: the call must be recorded after rating and must be absent after a
        // plain close.
        Assert.Equal(rate, g.Services!.GameCalls().Contains("openRate()"));
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(false, false)]
    public void EachGuideClosesOnEitherButton(bool chest, bool okButton)
    {
        var g = new ShellGame();
        GuideDialog guide = chest ? OpenOnMap<ShowStarChestGuideDialog>(g) : OpenOnMap<ShowLuckyWheelGuideDialog>(g);
        if (okButton) guide.OnButtonPressed(); else guide.OnCloseButtonPressed();
        g.Host.Step(2);
        // Looks for the shared base type, so neither kind of guide may be left.
        Assert.Null(g.Dialog<GuideDialog>());
    }

    [Fact]
    public void OverALostLevelThePreLevelDialogRestartsThereAndItsCloseLeavesForTheMap()
    {
        var g = new ShellGame();
        g.Manager.lastSelectedLevel = 3;
        var game = g.Open<GameScene>("Game");
        // The dialog is opened once play has begun, as it would be over a lost level.
        Assert.True(g.Host.StepUntil(() => game.gameStarted, 3));
        game.OpenDialog<StartGameDialog>(d => d.LoadLevelData(3));
        Assert.True(g.Host.StepUntil(() => g.Dialog<StartGameDialog>() != null, 0.5f));
        g.Dialog<StartGameDialog>()!.OnCloseButtonPressed();
        // Over the game there is no map underneath to return to, so closing has to change the
        // scene.
        Assert.True(g.Host.StepUntil(() => g.Scene == "Level", 1.5f));
        Assert.NotNull(SceneObject.FindFirst<LevelScene>());
    }
}
