using System.Numerics;

namespace Sugarfall.Game.Tests.Board;

/// <summary>A display that remembers the moves it showed, the combo texts and the charge it was given.</summary>
internal sealed class RecordingHud : IBoardHud, IBoardComboDisplay
{
    public List<(int limit, bool animate)> Limits { get; } = new();
    public List<ComboText> ComboTexts { get; } = new();
    public List<int> Charges { get; } = new();
    /// <summary>Every total the progress bar was given, in order.</summary>
    public List<int> Scores { get; } = new();

    public float targetProcess { get; set; }
    public Vector3 ChargeProgressPosition { get; set; } = new Vector3(0f, 6f, 0f);

    public void ResetHud() { }
    public void SetLimit(int limit, bool animate) => Limits.Add((limit, animate));
    public void SetLevelNumber(int levelId) { }
    public void SetGoals(List<Goal> goals, bool scaleImages) { }
    public void SetProgressBar(int score1, int score2, int score3) { }
    public void UpdateProgressBar(int score) => Scores.Add(score);
    public IReadOnlyList<GoalItem> GoalItems => [];
    public void ShowComboText(ComboText comboText) => ComboTexts.Add(comboText);

    public void UpdateChargeProgress(int addAmount)
    {
        Charges.Add(addAmount);
        targetProcess += addAmount;
    }
}
