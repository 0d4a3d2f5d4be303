/*
 * Serves as both the HUD and the explosion display of a collection test. SetGoals builds real goal
 * items from the level's goals, and UpdateGoals passes the game state on to them, so that tests
 * can read their completion and amounts.
 */
using System.Numerics;
using Sugarfall.Engine.Objects;

namespace Sugarfall.Game.Tests.Board.Collection;

/// <summary>A display with real goal items, placed in world units above the board, and the counts it showed.</summary>
internal sealed class GoalHud : IBoardHud, IExplosionDisplay
{
    private readonly List<GoalItem> items = new();
    public int GoalUpdates { get; private set; }

    public IReadOnlyList<GoalItem> GoalItems => items;

    public void SetGoals(List<Goal> goals, bool scaleImages)
    {
        // Starting afresh keeps GoalItems[i] matched to goals[i] when goals are set again.
        items.Clear();
        for (var i = 0; i < goals.Count; i++)
        {
            var item = new SceneObject("GoalItem" + i).AddComponent<GoalItem>();
            item.FillGoalItem(goals[i], 1f);
            // Slots stand 2 units apart, so goals 0, 1 and 2 sit at x = -2, 0 and 2.
            item.Transform.Position = new Vector3(-2f + 2f * i, 7f, 0f);
            items.Add(item);
        }
    }

    public void UpdateGoals(GameState state)
    {
        GoalUpdates++;
        foreach (var item in items) item.UpdateGoalIItem(state);
    }

    public void ShakeGameBoard() { }
    public void ResetHud() { }
    public void SetLimit(int limit, bool animate) { }
    public void SetLevelNumber(int levelId) { }
    public void SetProgressBar(int score1, int score2, int score3) { }
    public void UpdateProgressBar(int score) { }
}
