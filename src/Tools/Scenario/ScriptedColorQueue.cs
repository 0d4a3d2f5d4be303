namespace Sugarfall.Tools.Scenario;

/// <summary>
/// The board's tutorial seam with no tutorial behind it: it only hands out the scenario's scripted
/// colours, one per new candy, until they run out (then the board draws colours itself).
/// </summary>
public sealed class ScriptedColorQueue(IEnumerable<CandyColor> colors) : IBoardTutorial
{
    private readonly Queue<CandyColor> queue = new(colors);

    /// <summary>Colours not handed out yet.</summary>
    public int Remaining => queue.Count;

    public void ResetTutorial() { }

    public void UpdateHelpLevelInfo(int levelId) { }

    public bool TryTakeScriptedColor(out CandyColor color) => queue.TryDequeue(out color);
}
