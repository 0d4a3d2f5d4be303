using System.Collections;
using Brackwen.Utils;
using Sugarfall.Engine.Animation;
using Sugarfall.Engine.Objects;
using Sugarfall.Engine.Resources;
using Sugarfall.Engine.Routines;

/// <summary>
/// The dialog that shows a level's goals before play. It closes itself a second after it appears
/// (or earlier by its close button), slides out, and starts play once it has gone.
/// </summary>
public class LevelGoalsDialog : BaseDialog
{
    /// <summary>The row the goal items are placed in.</summary>
    public SceneObject goalGroup;
    /// <summary>Template of a goal item.</summary>
    public Template goalPrefab;
    /// <summary>The close has started; later presses do nothing.</summary>
    public bool isClosed;

    /// <summary>Distance between goal items in the row, in canvas units (before their 0.65 scale).</summary>
    public float goalSpacing = 130f;

    /// <summary>One goal item per goal, shown at 0.65, the row centred on the dialog.</summary>
    public void SetGoals(List<Goal> goals)
    {
        if (goals == null || goalGroup == null) return;
        GoalRow.Fill(goalPrefab, goalGroup.Transform, goals, 0.65f, goalSpacing);
    }

    protected override void OnStart()
    {
        base.OnStart();
        StartRoutine(CloseByItself());
    }

    private IEnumerator CloseByItself()
    {
        yield return Wait.Seconds(GameplayConstants.TimeLevelGoalsDialog);
        OnCloseButtonPressed();
    }

    /// <summary>The back key starts play at once, as the close button does.</summary>
    public override void OnBackPressed() => OnCloseButtonPressed();

    /// <summary>Slides the dialog out and starts play <see cref="GameplayConstants.TimeLevelGoalsDialogClose"/> seconds later; only the first call acts.</summary>
    public void OnCloseButtonPressed()
    {
        if (isClosed) return;
        isClosed = true;
        Owner.Transform.Find("Bg")?.Owner.GetComponent<Animator>()?.SetTrigger("MoveOut");
        StartRoutine(StartPlayLater());
    }

    private IEnumerator StartPlayLater()
    {
        yield return Wait.Seconds(GameplayConstants.TimeLevelGoalsDialogClose);
        (parentScene as GameScene)?.StartGame();
        Close();
    }
}
