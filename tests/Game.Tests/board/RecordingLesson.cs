namespace Sugarfall.Game.Tests.Board;

/// <summary>
/// A tutorial overlay that only keeps the lesson state and counts what the board asks of it. With a
/// shown cell only that cell takes touches; rebuilding the step puts the mask back up, as the overlay does.
/// </summary>
internal sealed class RecordingLesson(int shownCell = -1) : IBoardTutorial, IBoardLesson
{
    public bool helpMode { get; set; }
    public int levelHelpStep { get; set; }
    public int masksBuilt, hidden;
    public bool CanTouchTile(int levelId, int idx) => shownCell < 0 || idx == shownCell;
    public void HideHelp() => hidden++;

    public void UpdateTilesMask()
    {
        masksBuilt++;
        helpMode = true;
    }

    public void ResetTutorial() { }
    public void UpdateHelpLevelInfo(int levelId) { }

    public bool TryTakeScriptedColor(out CandyColor color)
    {
        color = CandyColor.None;
        return false;
    }
}
