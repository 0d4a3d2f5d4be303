/// <summary>A board without a display: every call does nothing.</summary>
public sealed class NoBoardHud : IBoardHud
{
    public void ResetHud() { }
    public void SetLimit(int limit, bool animate) { }
    public void SetLevelNumber(int levelId) { }
    public void SetGoals(List<Goal> goals, bool scaleImages) { }
    public void SetProgressBar(int score1, int score2, int score3) { }
    public void UpdateProgressBar(int score) { }
    public IReadOnlyList<GoalItem> GoalItems => [];
}
