namespace Sugarfall.Game.Tests.Board.Gravity;

/// <summary>Hands new candies the given colours in turn (R G B O P), so a refill's outcome is known.</summary>
internal sealed class ScriptedTutorial(string colors) : IBoardTutorial
{
    private int next;

    public void ResetTutorial() { }

    public void UpdateHelpLevelInfo(int levelId) { }

    public bool TryTakeScriptedColor(out CandyColor color)
    {
        color = CandyColor.None;
        if (next >= colors.Length) return false;
        color = colors[next++] switch
        {
            'R' => CandyColor.Red, 'G' => CandyColor.Green, 'B' => CandyColor.Blue, 'O' => CandyColor.Orange, _ => CandyColor.Purple,
        };
        return true;
    }
}
