using System.Numerics;
using Sugarfall.Engine.Animation;
using Sugarfall.Engine.Objects;
using Sugarfall.Engine.UI;

/// <summary>
/// One goal on the display (and, as a copy, on the goals and win dialogs): the goal's picture, the
/// amount still missing and a tick once complete. The bookkeeping lives in <see cref="progress"/>.
/// </summary>
public class GoalItem : Component
{
    /// <summary>The goal's picture.</summary>
    public Image itemImage;
    /// <summary>Background of the remaining amount.</summary>
    public SceneObject amountBg;
    /// <summary>The remaining amount.</summary>
    public Text amountText;
    /// <summary>The completed mark.</summary>
    public SceneObject tickImage;

    /// <summary>What has been sent to this item, what it shows and whether it is complete.</summary>
    public GoalItemProgress progress = new GoalItemProgress(null);

    /// <summary>The goal this item shows.</summary>
    public Goal currentGoal => progress.currentGoal;
    /// <summary>Items sent to this goal so far, landed or still flying.</summary>
    public int flyItemAmount { get => progress.flyItemAmount; set => progress.flyItemAmount = value; }
    /// <summary>The goal has been shown as complete.</summary>
    public bool isCompleted => progress.isCompleted;
    /// <summary>The goal's amount (0 for the expanding-jelly goal).</summary>
    public int targetAmount => progress.targetAmount;
    /// <summary>The count last shown.</summary>
    public int currentAmount => progress.currentAmount;

    // A short swell of the whole item: a pop when a flying copy lands, a smaller pulse for a partial hit.
    private const float PulseTime = 0.22f;
    private float baseScale = 1f;
    private float pulseLeft;
    private float pulseSwell;

    /// <summary>A copy has landed in the slot: the item pops.</summary>
    public void Pop() => StartPulse(0.2f);

    /// <summary>A layer of what this goal counts was cut, but nothing is whole yet: a small pulse shows the hit.</summary>
    public void Pulse() => StartPulse(0.1f);

    private void StartPulse(float swell)
    {
        pulseSwell = MathF.Max(swell, pulseLeft > 0f ? pulseSwell : 0f);
        pulseLeft = PulseTime;
    }

    /// <summary>The board whose expanding jellies an "all jellies" goal counts down (set by the display).</summary>
    public GameBoard jellyBoard;
    // The most jellies shown as a number; more read "All".
    private const int MostJelliesShown = 99;
    private float jellyCheck;
    private int jelliesShown = -1;

    protected override void OnUpdate()
    {
        if (jellyBoard != null && currentGoal is DestroyAllExpandJellyGoal && !isCompleted) CountJellies();
        if (pulseLeft <= 0f) return;
        pulseLeft = MathF.Max(0f, pulseLeft - Context.Clock.DeltaTime);
        var k = MathF.Sin(MathF.PI * (1f - pulseLeft / PulseTime));
        var s = baseScale * ReducedMotion.Swing(1f + pulseSwell * k);
        Transform.LocalScale = new Vector3(s, s, 1);
    }

    // A few times a second: the number left, when it fits the pill (the text changes only with the count).
    private void CountJellies()
    {
        jellyCheck -= Context.Clock.DeltaTime;
        if (jellyCheck > 0f || amountText == null) return;
        jellyCheck = 0.25f;
        var n = jellyBoard.ExpandJellyCount();
        if (n == jelliesShown || n == 0) return;
        jelliesShown = n;
        amountText.FontSize = n <= MostJelliesShown ? 56 : 80;
        amountText.Value = n <= MostJelliesShown ? n.ToString() : "All";
    }

    /// <summary>Shows a goal: its picture and amount, at a local scale of <paramref name="scale"/>.</summary>
    public void FillGoalItem(Goal goal, float scale)
    {
        baseScale = scale;
        pulseLeft = 0f;
        jelliesShown = -1;
        progress = new GoalItemProgress(goal);
        var shown = goal?.GetAmount() ?? 0;
        string sprite = null;
        Vector2? size = null;
        var scaled = scale != 1f;
        switch (goal)
        {
            case CollectCandyGoal g:
                sprite = "Sprites/Candy/" + g.candyType;
                break;
            case CollectSodaGoal:
                sprite = "Sprites/SpecialItem/ColorSoda";
                break;
            case CollectElementGoal g:
                sprite = "Sprites/SpecialItem/" + g.elementType;
                if (scaled) size = new Vector2(105, 105);
                break;
            case CollectSpecialBlockGoal g:
                sprite = "Sprites/SpecialItem/" + g.specialBlockType;
                if (g.specialBlockType == SpecialBlockType.Penguin) size = new Vector2(128, 122);
                else if (scaled && g.specialBlockType != SpecialBlockType.HoneyPots) size = new Vector2(105, 105);
                break;
            case CollectCollectableGoal g:
                sprite = "Sprites/SpecialItem/" + g.collectableType;
                break;
            case CollectBackgroundCollectableGoal g:
                sprite = "Sprites/SpecialItem/" + g.backgroundCollectableType;
                size = new Vector2(80, 155);
                break;
            case DestroyAllExpandJellyGoal:
                sprite = "Sprites/SpecialItem/ExpandJelly";
                if (scaled) size = new Vector2(105, 105);
                else if (amountText != null) amountText.FontSize = 80;
                break;
        }
        if (itemImage != null)
        {
            if (sprite != null) itemImage.SpriteName = sprite;
            var rect = itemImage.RectTransform;
            if (rect != null)
            {
                picturePlace ??= (rect.AnchoredPosition, rect.SizeDelta);
                var (home, box) = picturePlace.Value;
                // Every picture fits inside the slot's box, its shape kept; a tall one stands to the
                // left so the count pill beside its foot leaves it whole.
                var fitted = size == null ? box : Fit(size.Value, scaled ? new Vector2(105, 105) : box);
                rect.SizeDelta = fitted;
                rect.AnchoredPosition = fitted.Y > fitted.X * 1.3f ? home + new Vector2(-(box.X - fitted.X) * 0.4f, 0) : home;
            }
        }
        if (amountText != null) amountText.Value = goal is DestroyAllExpandJellyGoal ? "All" : shown.ToString();
        amountBg?.SetActive(true);
        tickImage?.SetActive(false);
        Transform.LocalScale = new Vector3(scale, scale, 1);
    }

    // The picture's place and box in the template, kept from the first goal shown.
    private (Vector2 at, Vector2 box)? picturePlace;

    private static Vector2 Fit(Vector2 size, Vector2 box)
    {
        var k = MathF.Min(box.X / size.X, box.Y / size.Y);
        return size * k;
    }

    /// <summary>Brings the item up to date with the tally: the remaining amount, and the tick when complete.</summary>
    public void UpdateGoalIItem(GameState state)
    {
        var change = progress.UpdateGoalIItem(state);
        if ((change & GoalItemChange.Completed) != 0) SetCompletedTick(true);
        if ((change & GoalItemChange.AmountChanged) == 0) return;
        if (amountText == null) return;
        amountText.Value = progress.RemainingAmount.ToString();
        if (amountText.Owner.ActiveInHierarchy) amountText.GetComponent<Animator>()?.SetTrigger("GoalAchieved");
    }

    /// <summary>Marks the goal complete: the amount gives way to the tick.</summary>
    public void SetCompletedTick(bool completed)
    {
        progress.SetCompletedTick(completed);
        amountBg?.SetActive(false);
        tickImage?.SetActive(true);
        itemImage?.GetComponent<Animator>()?.SetTrigger("GoalAchieved");
        tickImage?.GetComponent<Animator>()?.SetTrigger("GoalAchieved");
    }
}
