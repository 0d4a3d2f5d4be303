/// <summary>A board without lessons: never in a lesson, every cell touchable.</summary>
public sealed class NoBoardLesson : IBoardLesson
{
    public bool helpMode { get; set; }
    public int levelHelpStep { get; set; }
    public bool CanTouchTile(int levelId, int idx) => true;
    public void HideHelp() { }
    public void UpdateTilesMask() { }
}
