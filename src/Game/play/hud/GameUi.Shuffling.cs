/// <summary>The display's side of the move suggestions: the shuffling notice and the character's prompt.</summary>
public partial class GameUi : IShufflingNotice
{
    /// <summary>The character leans towards the board as a move is suggested.</summary>
    public void ShowPromptAnimation() => ShowGirlAnimation(GirlAnimationType.Prompt);
}
