using Sugarfall.Engine.Objects;

namespace Sugarfall.Game.Tests.Board.Butterfly;

/// <summary>A display whose goal panel holds one real goal item per goal of the level.</summary>
internal sealed class GoalHud : IBoardHud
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

    /// <summary>Marks every goal complete.</summary>
    public void CompleteAll()
    {
        foreach (var item in items) item.SetCompletedTick(true);
    }

    public void ResetHud() { }
    public void SetLimit(int limit, bool animate) { }
    public void SetLevelNumber(int levelId) { }
    public void SetProgressBar(int score1, int score2, int score3) { }
    public void UpdateProgressBar(int score) { }
}
