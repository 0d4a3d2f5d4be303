using Brackwen.Utils;
using Sugarfall.Engine.Core;

/// <summary>Asks whether to leave the level: leaving costs a life and goes to the level map; closing returns to play.</summary>
public class QuitLevelDialog : BaseDialog
{
    /// <summary>The change of scene the exit runs (to the level map, or the first screen in a game without one).</summary>
    public SceneTransition sceneTransition;

    /// <summary>Leaves the level: one life less, then the level map.</summary>
    public void OnExitButtonPressed()
    {
        var lives = GameManager.instance?.livesSystem;
        if (lives != null) lives.RemoveLife();
        else Log.Write("no lives system, no life removed===>" + nameof(QuitLevelDialog));
        PlayDialogs.Perform(sceneTransition);
    }
}
