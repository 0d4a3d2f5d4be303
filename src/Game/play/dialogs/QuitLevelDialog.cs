using Brackwen.Utils;
using Sugarfall.Engine.Core;

/// <summary>Asks whether to leave the level: leaving costs a life and goes to the level map; closing returns to play.</summary>
public class QuitLevelDialog : BaseDialog
{
    /// <summary>Scene the exit leads to.</summary>
    public string exitScene = "Level";

    /// <summary>Leaves the level: one life less, then the level map.</summary>
    public void OnExitButtonPressed()
    {
        var lives = GameManager.instance?.livesSystem;
        if (lives != null) lives.RemoveLife();
        else Log.Write("no lives system, no life removed===>" + nameof(QuitLevelDialog));
        PlayDialogs.LeaveTo(exitScene);
    }
}
