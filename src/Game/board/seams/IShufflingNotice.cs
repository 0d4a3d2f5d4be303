/// <summary>What the move-suggestion routine shows on the in-level display.</summary>
public interface IShufflingNotice
{
    /// <summary>The notice shown when the board has no move left and is about to be reshuffled.</summary>
    void ShowShufflingText();

    /// <summary>The display's character points at the board: a move is being suggested.</summary>
    void ShowPromptAnimation();
}
