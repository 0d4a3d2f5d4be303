using Sugarfall.Engine.Hosting;
using Sugarfall.Engine.Objects;

namespace Sugarfall.Benchmarks;

/// <summary>
/// The butterfly's choice of target on a full 9×9 board with an open candy goal: once with candies of
/// the goal's colour on the board, once without any (every search runs to its end before a plain
/// candy is taken).
/// </summary>
public static class ButterflyBenchmark
{
    public static void Run()
    {
        Measure.Print("butterfly: target for a red-candy goal, 9×9", Measure.Run(Target(CandyColor.Red), 20000, 2000));
        Measure.Print("butterfly: target for a goal colour not on the board, 9×9", Measure.Run(Target(CandyColor.Purple), 20000, 2000));
    }

    private static Action Target(CandyColor goalColor)
    {
        var host = new HeadlessHost();
        // The panel is in place before the level loads, so it receives the goals.
        var panel = new GoalPanel();
        var board = BenchBoard.Load(Enumerable.Repeat(BenchBoard.RandomCandy, 81), "\"Blue\",\"Green\",\"Orange\",\"Red\"",
            "{\"$type\":\"CollectCandyGoal\",\"candyType\":\"" + goalColor + "\",\"amount\":20}", b => b.hud = panel);
        var butterfly = board.gameItemPrefabManager.CreateFlyingButterfly(4, 4);
        return () =>
        {
            butterfly.GetButterflyTileIdx();
            // Each choice starts from no reservations, like a lone butterfly.
            board.explodeTileIdxs.Clear();
            board.bookExplodeTileIdxs.Clear();
        };
    }

    // A goal panel with one real goal item per goal.
    private sealed class GoalPanel : IBoardHud
    {
        private readonly List<GoalItem> items = new();
        public IReadOnlyList<GoalItem> GoalItems => items;

        public void SetGoals(List<Goal> goals, bool scaleImages)
        {
            items.Clear();
            foreach (var goal in goals)
            {
                var item = new SceneObject("GoalItem").AddComponent<GoalItem>();
                item.FillGoalItem(goal, 1f);
                items.Add(item);
            }
        }

        public void ResetHud() { }
        public void SetLimit(int limit, bool animate) { }
        public void SetLevelNumber(int levelId) { }
        public void SetProgressBar(int score1, int score2, int score3) { }
        public void UpdateProgressBar(int score) { }
    }
}
