using Brackwen.Utils;

/// <summary>
/// The pause menu (a plain stand-in until its sound and music switches are built): closing it
/// resumes play, its quit button asks whether to leave the level.
/// </summary>
public class PauseDialog : BaseDialog
{
    /// <summary>Closes the menu and asks whether to leave the level.</summary>
    public void OnQuitButtonPressed()
    {
        var scene = parentScene;
        Close();
        scene?.OpenDialog<QuitLevelDialog>(null, true, 220);
    }
}
