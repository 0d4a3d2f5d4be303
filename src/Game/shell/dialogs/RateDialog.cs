using Brackwen.Utils;

/// <summary>Asks the player to rate the game: the rate button opens the store's rating page and closes, the close button only closes.</summary>
public class RateDialog : BaseDialog
{
    /// <summary>The rate button.</summary>
    public void OnButtonPressed()
    {
        ShellSeams.OpenRate();
        Close();
    }

    /// <summary>The close button.</summary>
    public void OnCloseButtonPressed() => Close();
}
