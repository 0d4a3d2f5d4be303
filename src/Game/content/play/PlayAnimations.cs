using System.Numerics;
using Sugarfall.Engine.Animation;
using Sugarfall.Engine.Tweening;

/// <summary>The animation controllers of the level's display and dialogs; each call makes a fresh one.</summary>
public static class PlayAnimations
{
    /// <summary>The moves counter: "Idle", a blink "TextHint" for a low count, a roll "TextChange" for a new count.</summary>
    public static AnimatorController MovesCounter() => new AnimatorController("MovesCounter")
        .State("Idle")
        .State("TextHint", 0.2f, c => c.Keys(AnimatedProperty.Scale, k => k.At(0, 1).At(0.4f, 1.35f, Ease.OutQuad).At(1, 1, Ease.InQuad)), then: "Idle")
        .State("TextChange", 0.3f, c => c.Keys(AnimatedProperty.Scale, k => k.At(0, 1).At(0.5f, 0.6f, Ease.InQuad).At(1, 1, Ease.OutBack)), then: "Idle")
        .Default("Idle")
        .OnAny("Idle", "Idle")
        .OnAny("TextHint", "TextHint")
        .OnAny("TextChange", "TextChange");

    /// <summary>A goal's picture, amount or tick: a pop on "GoalAchieved".</summary>
    public static AnimatorController GoalPop() => new AnimatorController("GoalPop")
        .State("Idle")
        .State("GoalAchieved", 0.3f, c => c.Keys(AnimatedProperty.Scale, k => k.At(0, 1).At(0.4f, 1.3f, Ease.OutQuad).At(1, 1, Ease.InQuad)), then: "Idle")
        .Default("Idle")
        .OnAny("GoalAchieved", "GoalAchieved");

    /// <summary>A star of the score bar: a pop on "StarPop".</summary>
    public static AnimatorController StarPop() => new AnimatorController("StarPop")
        .State("Idle")
        .State("StarPop", 0.35f, c => c.Keys(AnimatedProperty.Scale, k => k.At(0, 0.6f).At(0.5f, 1.5f, Ease.OutQuad).At(1, 1, Ease.InOutQuad)), then: "Idle")
        .Default("Idle")
        .OnAny("StarPop", "StarPop");

    /// <summary>A push button: a squeeze on "Pressed".</summary>
    public static AnimatorController Button() => new AnimatorController("Button")
        .State("Idle")
        .State("Pressed", 0.2f, c => c.Keys(AnimatedProperty.Scale, k => k.At(0, 1).At(0.35f, 0.9f).At(1, 1, Ease.OutBack)), then: "Idle")
        .Default("Idle")
        .OnAny("Pressed", "Pressed");

    /// <summary>The child of a push button that holds its pressed face.</summary>
    public const string PressedFace = "PressedFace";

    /// <summary>A push button with a pressed face: on "Pressed" the face drops in for a moment and the button squeezes.</summary>
    public static AnimatorController FacedButton() => new AnimatorController("FacedButton")
        .State("Idle")
        .State("Pressed", 0.2f, c => c.Keys(AnimatedProperty.Scale, k => k.At(0, 1).At(0.35f, 0.94f).At(1, 1, Ease.OutBack))
            .SetActive(true, 0f, PressedFace).SetActive(false, 0.75f, PressedFace), then: "Idle")
        .Default("Idle")
        .OnAny("Pressed", "Pressed");

    /// <summary>A dialog's card: drops in, and leaves upwards on "MoveOut".</summary>
    public static AnimatorController DialogCard() => new AnimatorController("DialogCard")
        .State("MoveIn", 0.3f, c => c.Move(new Vector2(0, 900), Vector2.Zero, Ease.OutBack), then: "Shown")
        .State("Shown")
        .State("MoveOut", 0.35f, c => c.Move(Vector2.Zero, new Vector2(0, 1400), Ease.InBack))
        .Default("MoveIn")
        .OnAny("MoveOut", "MoveOut");
}
