/// <summary>The display's side of the move suggestions: the shuffling notice and the character's prompt.</summary>
public partial class GameUi : IShufflingNotice
{
    /// <summary>The display has no character to point at the board, so there is nothing to play.</summary>
    public void ShowPromptAnimation() { }
}
