using Sugarfall.Engine.Objects;

namespace Sugarfall.Benchmarks;

/// <summary>The 9×9 board most benchmarks play on: a level from its cells (and goals), loaded into a board of the game's own build.</summary>
public static class BenchBoard
{
    /// <summary>A plain cell whose candy the board draws at random.</summary>
    public const string RandomCandy = "{\"$type\":\"CandyTile\",\"type\":\"RandomCandy\"}";

    /// <summary>
    /// Registers level 99 with these 81 cells (JSON objects), colours and goals (a JSON array's contents)
    /// in the current game, points a game manager at it and returns the loaded board;
    /// <paramref name="beforeLoad"/> can wire the board first.
    /// </summary>
    public static GameBoard Load(IEnumerable<string> cells, string colors = "\"Blue\",\"Green\",\"Orange\",\"Purple\",\"Red\"", string goals = "",
        Action<GameBoard>? beforeLoad = null)
    {
        var resources = Sugarfall.Engine.Core.GameContext.Current.Resources;
        resources.RegisterText("Levels/99", "{\"id\":99,\"width\":9,\"height\":9,\"limit\":20,\"availableColors\":[" + colors + "],\"tiles\":["
            + string.Join(",", cells) + "]" + (goals.Length > 0 ? ",\"goals\":[" + goals + "]" : "") + "}");
        var manager = new SceneObject("GameManager").AddComponent<GameManager>();
        manager.gameConfig = new GameConfig();
        manager.lastSelectedLevel = 99;
        GameManager.instance = manager;
        var board = BoardSceneBuilder.Build();
        beforeLoad?.Invoke(board);
        board.LoadLevel();
        return board;
    }

    /// <summary>81 empty cells: the board starts cleared.</summary>
    public static IEnumerable<string> EmptyCells => Enumerable.Repeat("{}", 81);
}
