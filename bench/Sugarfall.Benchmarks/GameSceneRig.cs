using System.Numerics;
using System.Text;
using Sugarfall.Engine.Hosting;
using Sugarfall.Engine.Objects;
using Sugarfall.Engine.Rendering;

namespace Sugarfall.Benchmarks;

/// <summary>
/// The real "Game" scene on a headless host with a 9×9 level of random candies whose goal is never
/// reached (so play goes on for as many moves as asked), started and settled as a player sees it.
/// </summary>
public sealed class GameSceneRig
{
    private const int LevelId = 98;

    public GameSceneRig(int seed)
    {
        Host = new HeadlessHost(seed);
        var ctx = Host.Context;
        GameContent.Install(ctx);
        ctx.Resources.RegisterText(FileUtils.LevelPath(LevelId), LevelText());
        ctx.Settings["level"] = LevelId.ToString(System.Globalization.CultureInfo.InvariantCulture);
        ctx.Scenes.LoadSceneNow("Game");
        Scene = SceneObject.FindFirst<GameScene>() ?? throw new InvalidOperationException("the game scene did not start");
        Host.Step();
        if (!Host.StepUntil(() => Scene.gameStarted, 60f)) throw new InvalidOperationException("play did not start");
        Settle();
    }

    public HeadlessHost Host { get; }
    public GameScene Scene { get; }
    public GameBoard Board => Scene.gameBoard;

    /// <summary>Input unlocked and nothing moving, exploding, being created or flying.</summary>
    public bool IsQuiet()
    {
        var b = Board;
        return !b.inputLocked && !b.currentlySwapping && !b.HasTileMoving()
               && b.specialCandyExploding <= 0 && b.creatingSpecailCandy == 0 && !b.explodingAllTiles
               && b.waitingForExplodeTiles.Count == 0 && b.waitingForNeighbourExplodeTiles.Count == 0
               && b.flyingItems <= 0;
    }

    /// <summary>Steps until the board has been quiet for 0.2 s (at most 60 s).</summary>
    public void Settle()
    {
        var quiet = 0;
        for (var frame = 0; quiet < 12 && frame < 3600; frame++)
        {
            Host.Step();
            quiet = IsQuiet() ? quiet + 1 : 0;
        }
    }

    /// <summary>Where a player presses for a cell.</summary>
    public Vector2 Screen(Tile tile) => Camera.Main!.WorldToScreen(Board.tilePositions[tile.x + tile.y * Board.width]);

    private static string LevelText()
    {
        var tiles = new StringBuilder();
        for (var i = 0; i < 81; i++) tiles.Append(i == 0 ? "" : ",").Append("{\"$type\":\"CandyTile\",\"type\":\"RandomCandy\"}");
        return "{\"id\":" + LevelId + ",\"width\":9,\"height\":9,\"limitType\":\"Moves\",\"limit\":1000,"
               + "\"goals\":[{\"$type\":\"CollectCandyGoal\",\"candyType\":\"Red\",\"amount\":1000000}],"
               + "\"availableColors\":[\"Blue\",\"Green\",\"Orange\",\"Purple\",\"Red\"],"
               + "\"score1\":1000,\"score2\":2000,\"score3\":3000,\"collectableChance\":0,\"tiles\":[" + tiles + "]}";
    }
}
