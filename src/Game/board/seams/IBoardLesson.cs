/// <summary>
/// The lesson state that input and match resolution read and move on. The tutorial overlay offers it
/// by implementing this beside <see cref="IBoardTutorial"/>.
/// </summary>
public interface IBoardLesson
{
    /// <summary>A lesson step is active: mask shown, touches restricted.</summary>
    bool helpMode { get; set; }

    /// <summary>Lesson step: 0, 1, 2 while running; −1 once over.</summary>
    int levelHelpStep { get; set; }

    /// <summary>Whether the lesson's touchable cells for the level include the cell; true when the level lists none.</summary>
    bool CanTouchTile(int levelId, int idx);

    /// <summary>Hides the mask and the lesson picture.</summary>
    void HideHelp();

    /// <summary>Builds the current lesson step again: its mask, touchable cells, hand and picture.</summary>
    void UpdateTilesMask();
}
