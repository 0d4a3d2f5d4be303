using Sugarfall.Engine.Core;
using Sugarfall.Engine.Objects;

namespace Sugarfall.Headless;

/// <summary>
/// A board of the game's own build with no game scene around it, for tests and benchmarks of the
/// board's rules: nothing drives it but the caller (no input routing, no goals dialog, no end check).
/// </summary>
public static class HeadlessBoard
{
    /// <summary>
    /// Registers the level text as level <paramref name="levelId"/> in the current game, points a game
    /// manager (with the game's config) at it, builds the board and, unless <paramref name="load"/> is
    /// false, loads the level; <paramref name="beforeLoad"/> can wire the board first.
    /// </summary>
    public static GameBoard Build(string levelText, int levelId = 99, bool load = true, Action<GameBoard>? beforeLoad = null)
    {
        GameContext.Current.Resources.RegisterText(FileUtils.LevelPath(levelId), levelText);
        var manager = new SceneObject("GameManager").AddComponent<GameManager>();
        manager.gameConfig = new GameConfig();
        manager.lastSelectedLevel = levelId;
        GameManager.instance = manager;
        var board = BoardSceneBuilder.Build();
        beforeLoad?.Invoke(board);
        if (load) board.LoadLevel();
        return board;
    }
}
