/*
 * Answers a board's tutorial and lesson questions without an overlay: any cell may be touched, no
 * colour is scripted, and only the step and the help flag hold state.
 */
namespace Sugarfall.Game.Tests.Board.Butterfly;

/// <summary>A tutorial overlay that only keeps the lesson step.</summary>
internal sealed class LessonStub : IBoardTutorial, IBoardLesson
{
    public bool helpMode { get; set; }
    public int levelHelpStep { get; set; }
    public bool CanTouchTile(int levelId, int idx) => true;
    public void HideHelp() { }
    public void UpdateTilesMask() { }
    public void ResetTutorial() { }
    public void UpdateHelpLevelInfo(int levelId) { }

    public bool TryTakeScriptedColor(out CandyColor color)
    {
        color = CandyColor.None;
        return false;
    }
}
