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

    /// <summary>Shows a goal: its picture and amount, at a local scale of <paramref name="scale"/>.</summary>
    public void FillGoalItem(Goal goal, float scale)
    {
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
            if (size != null && itemImage.RectTransform != null) itemImage.RectTransform.SizeDelta = size.Value;
        }
        if (amountText != null) amountText.Value = goal is DestroyAllExpandJellyGoal ? "All" : shown.ToString();
        amountBg?.SetActive(true);
        tickImage?.SetActive(false);
        Transform.LocalScale = new Vector3(scale, scale, 1);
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
