using System.Collections;
using System.Numerics;
using Brackwen.Utils;
using Sugarfall.Engine.Objects;
using Sugarfall.Engine.Animation;
using Sugarfall.Engine.Resources;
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
    /// <summary>The lost life, popping out beside the character with it (none in a plain build).</summary>
    public Animator lifeLost;
    /// <summary>Row for the goals still missing, each with what was left.</summary>
    public SceneObject goalGroup;
    /// <summary>Template of a goal item.</summary>
    public Template goalPrefab;
    /// <summary>Distance between the goal copies, in canvas units.</summary>
    public float goalSpacing = 120f;

    /// <summary>Copies of the display's goals that were not met, each showing how many were still to go.</summary>
    public void SetGoals(SceneObject group)
    {
        if (group == null || goalGroup == null || goalPrefab == null) return;
        var items = group.GetComponentsInChildren<GoalItem>();
        var missed = new List<GoalItem>(items.Count);
        foreach (var item in items)
            if (!item.isCompleted) missed.Add(item);
        for (var i = 0; i < missed.Count; i++)
        {
            var copy = goalPrefab.Instantiate(goalGroup.Transform)?.GetComponent<GoalItem>();
            if (copy == null) return;
            copy.FillGoalItem(missed[i].currentGoal, 0.8f);
            copy.Transform.LocalPosition = new Vector3((i - (missed.Count - 1) / 2f) * goalSpacing, 0, 0);
            if (copy.amountText != null && missed[i].amountText != null) copy.amountText.Value = missed[i].amountText.Value;
        }
    }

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
        lifeLost?.SetTrigger("show");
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
