/// <summary>What the board shows on the in-level display: moves, level number, goals and score progress.</summary>
public interface IBoardHud
{
    /// <summary>Back to the start of an attempt.</summary>
    void ResetHud();

    /// <summary>Shows the moves left, counting up or down to it when <paramref name="animate"/> is set.</summary>
    void SetLimit(int limit, bool animate);

    void SetLevelNumber(int levelId);

    void SetGoals(List<Goal> goals, bool scaleImages);

    /// <summary>The three star thresholds of the progress bar.</summary>
    void SetProgressBar(int score1, int score2, int score3);

    /// <summary>Shows the attempt's score on the progress bar.</summary>
    void UpdateProgressBar(int score);

    /// <summary>The goal items of the goal panel, in panel order (empty without a display).</summary>
    IReadOnlyList<GoalItem> GoalItems { get; }
}
