namespace Sugarfall.Game.Tests.Play.Scene;

/// <summary>The back key on the game scene: it pauses play, and on an open dialog it closes it where the dialog can be closed.</summary>
public class BackKeyTests
{
    private static void Back(GameSceneFixture f)
    {
        f.Host.Back();
        f.Host.StepSeconds(0.3f);
    }

    [Fact]
    public void TheBackKeyOpensThePauseMenuClosesItAndClosesTheQuitQuestion()
    {
        var f = new GameSceneFixture();
        f.StartPlay();
        Assert.True(f.Host.StepUntil(() => f.Board.CanUserTouch(), 5));
        Back(f);
        Assert.NotNull(f.Dialog<PauseDialog>());
        Back(f);
        Assert.Null(f.Dialog<PauseDialog>());
        Assert.Empty(f.Scene.currentDialogs);

        Back(f);
        f.Dialog<PauseDialog>()!.OnQuitButtonPressed();
        Assert.True(f.Host.StepUntil(() => f.Dialog<QuitLevelDialog>() != null, 0.5f));
        Back(f);
        Assert.Null(f.Dialog<QuitLevelDialog>());
        Assert.Empty(f.Scene.currentDialogs);
        Assert.False(f.Scene.gameFinished);
    }

    [Fact]
    public void TheBackKeyStartsPlayFromTheGoalsButLeavesTheOutOfMovesOfferStanding()
    {
        var f = new GameSceneFixture();
        Assert.True(f.Host.StepUntil(() => f.Dialog<LevelGoalsDialog>() != null, 0.5f));
        Back(f);
        Assert.True(f.Host.StepUntil(() => f.Scene.gameStarted, 0.2f)); // well before the goals close by themselves at 1 s

        f.Scene.OpenNoMovesOrTimeDialog();
        Assert.True(f.Host.StepUntil(() => f.Dialog<NoMovesDialog>() != null, 0.5f));
        Back(f);
        Assert.NotNull(f.Dialog<NoMovesDialog>());
    }
}
