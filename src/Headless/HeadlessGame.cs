using System.Globalization;
using System.Numerics;
using Sugarfall.Engine.Core;
using Sugarfall.Engine.Hosting;
using Sugarfall.Engine.Objects;
using Sugarfall.Engine.Rendering;

namespace Sugarfall.Headless;

/// <summary>
/// The real "Game" scene playing one level on a headless host, pressed on by cell the way a player
/// presses: the one way the tools, tests and benchmarks start a level and play it. <see cref="Open"/>
/// builds the scene and runs its first frame (the goals dialog is opening); <see cref="StartPlay"/> waits
/// for play; <see cref="Settle()"/> waits for the board to come to rest (<see cref="GameBoard.IsSettled"/>).
/// </summary>
public sealed class HeadlessGame
{
    /// <summary>Longest <see cref="Settle()"/> (and, by default, the wait for play to start) may take, in game seconds.</summary>
    public const float SettleLimit = 60f;

    /// <summary>How long the board must stay settled for <see cref="Settle()"/> to end, in game seconds.</summary>
    public const float QuietTime = 0.2f;

    /// <summary>Time between the two presses of a <see cref="DoubleTap"/>, in game seconds.</summary>
    public const float DoubleTapGap = 0.1f;

    private HeadlessGame(HeadlessHost host, GameScene scene)
    {
        Host = host;
        Scene = scene;
    }

    /// <summary>The host the scene runs on.</summary>
    public HeadlessHost Host { get; }

    /// <summary>The game's context.</summary>
    public GameContext Context => Host.Context;

    /// <summary>The scene's controller.</summary>
    public GameScene Scene { get; }

    /// <summary>The scene's board.</summary>
    public GameBoard Board => Scene.gameBoard;

    /// <summary>
    /// Builds the "Game" scene for a level on a fresh host and runs its first frame. The level text is
    /// registered as level <paramref name="levelId"/> and chosen with the level setting, as the command line
    /// chooses one.
    /// </summary>
    /// <param name="levelId">The number the level is played as.</param>
    /// <param name="levelText">The level in the level-file format.</param>
    /// <param name="seed">Seed of the game's random source.</param>
    /// <param name="install">Installs the content (default: all of the game's, <see cref="GameContent.Install"/>).</param>
    /// <param name="prepare">Runs before the scene is built, such as to store prefs.</param>
    /// <param name="beforeFirstFrame">Runs on the built scene before its first frame, when the board has not set up yet.</param>
    public static HeadlessGame Open(int levelId, string levelText, int seed = 12345,
        Action<GameContext>? install = null, Action<GameContext>? prepare = null, Action<GameScene>? beforeFirstFrame = null)
    {
        var host = new HeadlessHost(seed);
        var ctx = host.Context;
        (install ?? GameContent.Install)(ctx);
        ctx.Resources.RegisterText(FileUtils.LevelPath(levelId), levelText);
        ctx.Settings[GameSettingKeys.Level] = levelId.ToString(CultureInfo.InvariantCulture);
        prepare?.Invoke(ctx);
        ctx.Scenes.LoadSceneNow(GameScene.SceneName);
        var scene = SceneObject.FindFirst<GameScene>() ?? throw new InvalidOperationException("the game scene did not start");
        beforeFirstFrame?.Invoke(scene);
        host.Step();
        return new HeadlessGame(host, scene);
    }

    /// <summary>Steps until the goals dialog has closed by itself and play runs; false if it did not within <paramref name="limit"/> seconds.</summary>
    public bool StartPlay(float limit = SettleLimit) => Host.StepUntil(() => Scene.gameStarted, limit);

    /// <summary>Why play has not started: the level's load error, or the goals dialog that stayed open.</summary>
    public string NotStartedReason => Board.levelLoadError ?? "the goals dialog did not close";

    /// <summary>Steps until the board has been settled for <see cref="QuietTime"/>, or <see cref="SettleLimit"/> has passed; false in the second case.</summary>
    public bool Settle() => Settle(Host, Board);

    /// <summary>Steps <paramref name="host"/> until <paramref name="board"/> has been settled for <see cref="QuietTime"/>, or <see cref="SettleLimit"/> has passed; false in the second case.</summary>
    public static bool Settle(HeadlessHost host, GameBoard board)
    {
        var clock = host.Context.Clock;
        var end = clock.UnscaledTime + SettleLimit;
        var settledFor = 0;
        var frames = HeadlessHost.FramesFor(QuietTime);
        while (settledFor < frames && clock.UnscaledTime < end)
        {
            host.Step();
            settledFor = board.IsSettled() ? settledFor + 1 : 0;
        }
        return settledFor >= frames;
    }

    /// <summary>Where a player presses for cell index <paramref name="cell"/> (x + y × width).</summary>
    public Vector2 ScreenOf(int cell) => ScreenOf(Board, cell);

    /// <summary>Where a player presses for cell (<paramref name="x"/>, <paramref name="y"/>).</summary>
    public Vector2 ScreenOf(int x, int y) => ScreenOf(Board, x + y * Board.width);

    /// <summary>Where a player presses for a cell of <paramref name="board"/>, through the main camera.</summary>
    public static Vector2 ScreenOf(GameBoard board, int cell) => Camera.Main!.WorldToScreen(board.tilePositions[cell]);

    /// <summary>A tap on a cell: down for a frame, then up for a frame.</summary>
    public void Tap(int cell) => Host.Tap(ScreenOf(cell));

    /// <summary>A swap by drag: down on one cell, moved to the other on the next frame, up on the one after.</summary>
    public void Swap(int from, int to) => Host.Drag(ScreenOf(from), ScreenOf(to));

    /// <summary>Two taps on a cell whose presses are <paramref name="gap"/> seconds apart (see <see cref="HeadlessHost.DoubleTap"/>).</summary>
    public void DoubleTap(int cell, float gap = DoubleTapGap) => Host.DoubleTap(ScreenOf(cell), gap);
}
