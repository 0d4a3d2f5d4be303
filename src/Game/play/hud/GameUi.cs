using System.Collections;
using System.Numerics;
using Brackwen.Utils;
using Sugarfall.Engine.Animation;
using Sugarfall.Engine.Core;
using Sugarfall.Engine.Objects;
using Sugarfall.Engine.Resources;
using Sugarfall.Engine.Routines;
using Sugarfall.Engine.UI;

/// <summary>
/// The heads-up display of a level: moves counter, level number, goal panel, score bar with its
/// stars, charge bar, booster buttons, and the effects the board and the scene ask for. It decides
/// nothing about the game; it shows what it is told. It also holds <see cref="boardCenter"/>, the
/// anchor the board is built under.
/// </summary>
public partial class GameUi : Component, IBoardHud
{
    /// <summary>Goal panel; goal items are created under it.</summary>
    public SceneObject goalGroup;
    /// <summary>Moves counter (with an animation controller: "Idle", "TextHint", "TextChange").</summary>
    public Text limitText;
    /// <summary>Level number.</summary>
    public Text levelText;
    /// <summary>Score bar.</summary>
    public ProgressBar progressBar;
    /// <summary>Template of a goal item.</summary>
    public Template goalPrefab;
    /// <summary>Marker running along the charge bar.</summary>
    public SceneObject chargeProgressFire;
    /// <summary>Anchor of the board.</summary>
    public Transform boardCenter;
    /// <summary>Skip button of the end bonus.</summary>
    public SceneObject skipEndAwardBtn;
    /// <summary>Image framing the play area; moved by the pad adaptation.</summary>
    public RectTransform gameStage;
    /// <summary>In-game booster buttons: hammer, anvil, rocket.</summary>
    public InGameBoosterButton boosterButton1, boosterButton2, boosterButton3;
    /// <summary>Charge bar (a filled image).</summary>
    public Image chargeProgress;
    /// <summary>Effect templates.</summary>
    public Template getGoalItemPrefab, comboNicePrefab, comboGreatPrefab, comboExcellentPrefab, shufflingPrefab,
        completedLevelPrefab, completedFireworkPrefab, movesAwardArrowPrefab;
    /// <summary>Parent of the tutorial picture.</summary>
    public SceneObject helpUIRoot;
    /// <summary>Full-screen mask shown during the level-completed animation.</summary>
    public SceneObject maskPanel;
    /// <summary>Shown charge, 0 … 100.</summary>
    public float currentAmout;
    /// <summary>Charge to reach.</summary>
    public float targetProcess;
    /// <summary>Charge fill speed in units per second.</summary>
    public float speed = 50f;

    /// <summary>Size the play-area frame was laid out for, in canvas units.</summary>
    public Vector2 stageDesignSize = new Vector2(720, 1680);

    /// <summary>Distance between goal items on the panel, in canvas units.</summary>
    public float goalSpacing = 112f;
    /// <summary>Room for the goal row on the top bar, canvas units: wider rows are shrunk to it.</summary>
    public const float GoalRowWidth = 400f;
    private const float GoalItemWidth = 110f;

    private readonly List<GoalItem> goalItems = new List<GoalItem>();
    private Routine limitRoutine;

    /// <summary>The goal items of the panel, in the order of the level's goals.</summary>
    public IReadOnlyList<GoalItem> GoalItems => goalItems;

    protected override void OnCreate() => AdapterPad();

    protected override void OnUpdate()
    {
        if (currentAmout < targetProcess)
        {
            currentAmout = System.Math.Min(currentAmout + speed * Time.DeltaTime, targetProcess);
            if (currentAmout >= 100f)
            {
                targetProcess %= 100f;
                currentAmout = 0f;
                OnChargeFilled();
            }
            if (chargeProgress != null) chargeProgress.FillAmount = currentAmout / 100f;
        }
        ShowChargePercent(currentAmout);
        TickPowerHint();
        var showMarker = currentAmout != 0f;
        if (chargeProgressFire != null && chargeProgressFire.ActiveSelf != showMarker) chargeProgressFire.SetActive(showMarker);
    }

    // ----- counters -----

    /// <summary>Shows the moves left; animated, a low count blinks and a high one rolls over.</summary>
    public void SetLimit(int amount, bool needAnim)
    {
        if (limitText == null) return;
        StopRoutine(limitRoutine);
        limitRoutine = null;
        var animator = limitText.GetComponent<Animator>();
        if (!needAnim)
        {
            animator?.SetTrigger("Idle");
            limitText.Value = amount.ToString();
        }
        else if (amount < 6)
        {
            if (animator != null && !animator.IsInState("TextHint"))
            {
                animator.SetTrigger("TextHint");
                limitRoutine = StartRoutine(HintAgain(animator));
            }
            if (amount == 0) animator?.SetTrigger("Idle");
            limitText.Value = amount.ToString();
        }
        else
        {
            animator?.SetTrigger("TextChange");
            limitRoutine = StartRoutine(ShowLimitLater(amount));
        }
    }

    private IEnumerator HintAgain(Animator animator)
    {
        yield return Wait.Seconds(0.2f);
        animator.SetTrigger("TextHint");
    }

    private IEnumerator ShowLimitLater(int amount)
    {
        yield return Wait.Seconds(0.15f);
        limitText.Value = amount.ToString();
    }

    /// <summary>Shows the level number and refreshes the booster buttons for it.</summary>
    public void SetLevel(int numLevel)
    {
        if (levelText != null) levelText.Value = "Lv. " + numLevel;
        UpdateBoosterButtonInfo(numLevel);
    }

    /// <summary>Same as <see cref="SetLevel"/>; the name the board uses.</summary>
    public void SetLevelNumber(int levelId) => SetLevel(levelId);

    /// <summary>Locks each booster button until its level and refreshes it.</summary>
    public void UpdateBoosterButtonInfo(int numLevel)
    {
        var config = GameManager.instance?.gameConfig ?? MetaConfig.Current;
        boosterButton1?.UpdateButtonInfo(numLevel < config.unlockBooster1InGame, numLevel);
        boosterButton2?.UpdateButtonInfo(numLevel < config.unlockBooster2InGame, numLevel);
        boosterButton3?.UpdateButtonInfo(numLevel < config.unlockBooster3InGame, numLevel);
    }

    /// <summary>The booster button that applies <paramref name="booster"/>, or null.</summary>
    public InGameBoosterButton ButtonFor(BoosterType booster)
    {
        if (boosterButton1 != null && boosterButton1.boosterType == booster) return boosterButton1;
        if (boosterButton2 != null && boosterButton2.boosterType == booster) return boosterButton2;
        if (boosterButton3 != null && boosterButton3.boosterType == booster) return boosterButton3;
        return null;
    }

    // ----- goals -----

    /// <summary>Rebuilds the goal panel: one item per goal, in list order (<paramref name="scaleImages"/> has no effect).</summary>
    public void SetGoals(List<Goal> goals, bool scaleImages)
    {
        goalItems.Clear();
        if (goalGroup == null) return;
        for (var i = goalGroup.Transform.ChildCount - 1; i >= 0; i--) SceneObject.Destroy(goalGroup.Transform.GetChild(i).Owner);
        if (goals == null) return;
        GoalRow.Fill(goalPrefab, goalGroup.Transform, goals, 1f, goalSpacing, goalItems);
        for (var i = 0; i < goalItems.Count; i++) goalItems[i].jellyBoard = shakenBoard;
        // Many goals: the whole row shrinks to fit between the moves badge and the level number.
        var row = (goals.Count - 1) * goalSpacing + GoalItemWidth;
        var fit = goals.Count == 0 ? 1f : System.MathF.Min(1f, GoalRowWidth / row);
        goalGroup.Transform.LocalScale = new System.Numerics.Vector3(fit, fit, 1f);
    }

    /// <summary>Brings every goal item up to date with the tally.</summary>
    public void UpdateGoals(GameState state)
    {
        for (var i = 0; i < goalItems.Count; i++)
            if (goalItems[i].Exists()) goalItems[i].UpdateGoalIItem(state);
    }

    // ----- score and charge -----

    /// <summary>Sets the score bar's thresholds; the bar starts empty.</summary>
    public void InitializeProgressBar(int score1, int score2, int score3) => progressBar?.Fill(score1, score2, score3);

    /// <summary>Same as <see cref="InitializeProgressBar"/>; the name the board uses.</summary>
    public void SetProgressBar(int score1, int score2, int score3) => InitializeProgressBar(score1, score2, score3);

    /// <summary>Shows a score on the bar.</summary>
    public void SetProgressBar(int score) => progressBar?.UpdateProgressBar(score);

    /// <summary>Same as <see cref="SetProgressBar(int)"/>; the name the board uses.</summary>
    public void UpdateProgressBar(int score) => SetProgressBar(score);

    /// <summary>Empties the charge bar.</summary>
    public void Reset()
    {
        currentAmout = 0;
        targetProcess = 0;
        if (chargeProgress != null) chargeProgress.FillAmount = 0;
        UpdateChargeProgress(0);
    }

    /// <summary>Same as <see cref="Reset"/>; the name the board uses.</summary>
    public void ResetHud()
    {
        Reset();
        ShowGirlAnimation(GirlAnimationType.Idle);
    }

    /// <summary>Raises the charge to reach by at most 21 and sends the marker there.</summary>
    public void UpdateChargeProgress(float addAmount)
    {
        targetProcess += System.Math.Min(addAmount, 21f);
        chargeProgressFire?.GetComponent<CircularMovement>()?.moveToAngled(targetProcess / 100f);
    }

    // ----- layout -----

    /// <summary>Fits the play-area frame and the board's anchor to the screen's proportions.</summary>
    public void AdapterPad()
    {
        var s = Context.Screen;
        if (s.Width <= 0) return;
        var delta = stageDesignSize.X / s.Width * s.Height - stageDesignSize.Y;
        if (gameStage != null)
        {
            if (delta < -500) gameStage.AnchoredPosition -= new Vector2(0, -500 - delta);
            else if (delta > -280) gameStage.AnchoredPosition += new Vector2(0, delta + 280);
        }
        if (boardCenter == null) return;
        float shift;
        if (delta > -260) shift = -1.2f;
        else if (delta > -330) shift = -0.8f;
        else if (delta > -390) shift = -0.2f;
        else if (delta < -730) shift = 0.05f;
        else if (delta < -700) shift = 0.2f;
        else if (delta < -600) shift = 0.35f;
        else if (delta < -500) shift = 0.5f;
        else if (delta < -450) shift = 0.6f;
        else if (delta < -420) shift = 0.2f;
        else shift = 0f;
        boardCenter.LocalPosition += new Vector3(0, shift, 0);
    }
}
