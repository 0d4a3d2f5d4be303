using System.Collections;
using Brackwen.Utils;
using Sugarfall.Engine.Objects;
using Sugarfall.Engine.Animation;
using Sugarfall.Engine.Routines;
using Sugarfall.Engine.UI;

/// <summary>
/// The lose dialog: the level, a sad character, and a replay through the pre-level dialog, or the
/// lives refill when no life is left.
/// </summary>
public class LoseGameDialog : BaseDialog
{
    /// <summary>Level number.</summary>
    public Text levelText;
    /// <summary>The character's animation: its "show" plays once when the dialog opens.</summary>
    public Animator character;
    /// <summary>The change of scene of the leave button (to the level map, or the first screen in a game without one).</summary>
    public SceneTransition sceneTransition;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (GameManager.instance != null) GameManager.instance.finishedGameCount++;
    }

    /// <summary>Records the level as failed, shows its number, and brings the character on.</summary>
    public void SetLevel(int level)
    {
        var played = GameManager.instance?.lastSelectedLevel ?? level;
        var label = played.ToString(System.Globalization.CultureInfo.InvariantCulture);
        APIU.UM_FailLevel(label);
        APIU.Event(StatisticsKeys.LevelFail, label);
        if (levelText != null) levelText.Value = level.ToString();
        StartRoutine(ShowCharacterLater());
        SoundsManager.instance?.PlaySound(SoundKeys.OpenLoseDialog, false);
    }

    private IEnumerator ShowCharacterLater()
    {
        yield return Wait.Seconds(0.2f);
        character?.SetTrigger("show");
    }

    /// <summary>Plays the level again through the pre-level dialog; without lives the refill opens over this dialog, which stays.</summary>
    public void OnReplayButtonPressed()
    {
        var scene = parentScene;
        if (!scene.Exists()) return;
        if (GamePlayerPrefs.GetInt(GamePlayerPrefsKeys.LivesNumber, 0) <= 0)
        {
            scene.OpenDialog<RefillLivesDialog>(null, true, 220);
            return;
        }
        var level = GameManager.instance?.lastSelectedLevel ?? 1;
        scene.OpenDialog<StartGameDialog>(d => d.LoadLevelData(level), true, 220);
        Close();
    }

    /// <summary>The back key is the close button: back to the level map.</summary>
    public override void OnBackPressed() => OnCloseButtonPressed();

    /// <summary>Back to the level map.</summary>
    public void OnCloseButtonPressed() => PlayDialogs.Perform(sceneTransition);
}
