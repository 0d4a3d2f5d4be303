using Sugarfall.Engine.Hosting;
using Sugarfall.Headless;

namespace Sugarfall.Game.Tests.Play.Scene;

/// <summary>The real "Game" scene on a headless host, playing a small level registered as text.</summary>
internal sealed class GameSceneFixture
{
    public const string RedGoal = """[{"$type":"CollectCandyGoal","candyType":"Red","amount":3}]""";

    public HeadlessGame Game { get; }
    public HeadlessHost Host => Game.Host;
    public GameScene Scene => Game.Scene;
    public GameBoard Board => Scene.gameBoard;
    public GameUi Ui => Scene.gameUi;
    /// <summary>Every analytics report of the game, in order.</summary>
    public ServiceEventRecorder Events { get; } = new();

    /// <param name="goals">The level's goals as JSON.</param>
    /// <param name="limitType">"Moves" or "Time".</param>
    /// <param name="level">The level's number.</param>
    /// <param name="limit">Its moves or seconds.</param>
    /// <param name="levelText">The level file's text as it is, in place of the small level built from the other arguments.</param>
    /// <param name="services">The services the game starts with (none when null).</param>
    public GameSceneFixture(string goals = RedGoal, string limitType = "Moves", int level = 12, int limit = 20, string? levelText = null,
        IServiceActivity? services = null)
    {
        levelText ??= new LevelBuilder("__") { Id = level, LimitType = limitType, Limit = limit, Colors = ["Blue", "Red"], Goals = goals, Scores = (100, 200, 400) }.Build();
        Game = HeadlessGame.Open(level, levelText, install: ctx =>
        {
            PlatformServices.Install(ctx, services ?? NoServices.Instance, new ManualServicesClock(), Events);
            PlayContent.Install(ctx);
            AlertDialogContent.Install(ctx);
        });
    }

    /// <summary>The open dialog of a type, or null.</summary>
    public T? Dialog<T>() where T : class => Sugarfall.Engine.Objects.SceneObject.FindFirst<T>();

    /// <summary>Steps until the goals dialog has closed and play runs.</summary>
    public void StartPlay() => Assert.True(Host.StepUntil(() => Scene.gameStarted, 3));

    /// <summary>
    /// Takes the last move away and has the scene look at the end of play, then steps until the dialog
    /// of type <typeparamref name="T"/> (the offer of moves, or the lose dialog) opens, within 1.5 s.
    /// </summary>
    public T RunOutOfMoves<T>() where T : class
    {
        Board.currentLimit = 0;
        Scene.CheckEndGame();
        Assert.True(Host.StepUntil(() => Dialog<T>() != null, 1.5f));
        return Dialog<T>()!;
    }

    /// <summary>Counts red candies into the tally, as cleared pieces do.</summary>
    public void ClearRed(int count)
    {
        for (var i = 0; i < count; i++) Board.gameState.AddCandy(CandyColor.Red);
    }
}
