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

    /// <summary>
    /// The display's character: "idle" breathes; "show" pops up and waves; "show-tishi1" (a prompt) leans
    /// and nods towards the board; "show-tishi2" (joy) jumps twice. Decorative: swings shrink with
    /// reduced motion, lengths stay.
    /// </summary>
    public static AnimatorController Guide()
    {
        var a = ReducedMotion.Amplitude(1f);
        return new AnimatorController("Guide")
            .State("idle", 2.2f, c => c.Keys(AnimatedProperty.Scale, k => k.At(0, 1).At(0.5f, new Vector2(1 + 0.03f * a, 1 - 0.03f * a), Ease.InOutSine).At(1, 1, Ease.InOutSine)), loop: true)
            .State("show", 1f, c => c
                .Keys(AnimatedProperty.Position, k => k.At(0, new Vector2(0, -60 * a)).At(0.35f, new Vector2(0, 8 * a), Ease.OutBack).At(0.45f, Vector2.Zero))
                .Keys(AnimatedProperty.Rotation, k => k.At(0, 0).At(0.45f, 0).At(0.6f, 12 * a).At(0.75f, -10 * a).At(0.9f, 6 * a).At(1, 0)), then: "idle")
            .State("show-tishi1", 1f, c => c
                .Keys(AnimatedProperty.Rotation, k => k.At(0, 0).At(0.3f, -14 * a, Ease.OutQuad).At(0.5f, -8 * a).At(0.7f, -14 * a).At(1, 0, Ease.InOutQuad))
                .Keys(AnimatedProperty.Position, k => k.At(0, Vector2.Zero).At(0.3f, new Vector2(10 * a, 0), Ease.OutQuad).At(1, Vector2.Zero, Ease.InOutQuad)), then: "idle")
            .State("show-tishi2", 1f, c => c
                .Keys(AnimatedProperty.Position, k => k.At(0, Vector2.Zero).At(0.22f, new Vector2(0, 30 * a), Ease.OutQuad).At(0.44f, Vector2.Zero, Ease.InQuad)
                    .At(0.64f, new Vector2(0, 18 * a), Ease.OutQuad).At(0.84f, Vector2.Zero, Ease.InQuad).At(1, Vector2.Zero))
                .Keys(AnimatedProperty.Scale, k => k.At(0, 1).At(0.44f, new Vector2(1.08f, 0.92f)).At(0.54f, 1).At(0.84f, new Vector2(1.06f, 0.94f)).At(1, 1)), then: "idle")
            .Default("idle")
            .OnAny("show", "show")
            .OnAny("show-tishi1", "show-tishi1")
            .OnAny("show-tishi2", "show-tishi2");
    }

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

    /// <summary>A lock or badge that refuses: "Idle", and a shake on "Shake" (smaller with reduced motion).</summary>
    public static AnimatorController Shake()
    {
        var a = ReducedMotion.Amplitude(1f);
        return new AnimatorController("Shake")
            .State("Idle")
            .State("Shake", 0.5f, c => c.Keys(AnimatedProperty.Rotation, k => k.At(0f, 0f).At(0.1f, 14f * a, Ease.OutQuad).At(0.25f, -12f * a, Ease.InOutSine)
                .At(0.4f, 9f * a, Ease.InOutSine).At(0.55f, -6f * a, Ease.InOutSine).At(0.7f, 3f * a, Ease.InOutSine).At(1f, 0f, Ease.OutQuad))
                .Keys(AnimatedProperty.Position, k => k.At(0f, Vector2.Zero).At(0.1f, new Vector2(5f * a, 0f)).At(0.25f, new Vector2(-5f * a, 0f))
                .At(0.4f, new Vector2(3f * a, 0f)).At(0.6f, Vector2.Zero)), then: "Idle")
            .Default("Idle")
            .OnAny("Idle", "Idle")
            .OnAny("Shake", "Shake");
    }

    /// <summary>
    /// A gift that wants opening (the star chest's bar, the lucky wheel's button): "Idle", and on
    /// "GiftBoxPop" a looping hop with a wiggle and a rest, until "Idle" stops it.
    /// </summary>
    public static AnimatorController GiftBox()
    {
        var a = ReducedMotion.Amplitude(1f);
        return new AnimatorController("GiftBox")
            .State("Idle")
            .State("GiftBoxPop", 1.6f, c => c
                .Keys(AnimatedProperty.Scale, k => k.At(0f, Vector2.One).At(0.08f, new Vector2(1f + 0.16f * a, 1f - 0.12f * a), Ease.OutQuad)
                    .At(0.2f, new Vector2(1f - 0.08f * a, 1f + 0.14f * a), Ease.OutQuad).At(0.34f, Vector2.One, Ease.OutBack).At(1f, Vector2.One))
                .Keys(AnimatedProperty.Rotation, k => k.At(0f, 0f).At(0.2f, 0f).At(0.28f, 8f * a, Ease.InOutSine).At(0.36f, -8f * a, Ease.InOutSine)
                    .At(0.44f, 4f * a, Ease.InOutSine).At(0.52f, 0f, Ease.OutQuad).At(1f, 0f))
                .Keys(AnimatedProperty.Position, k => k.At(0f, Vector2.Zero).At(0.08f, Vector2.Zero).At(0.2f, new Vector2(0f, 14f * a), Ease.OutQuad)
                    .At(0.34f, Vector2.Zero, Ease.InQuad).At(1f, Vector2.Zero)), loop: true)
            .Default("Idle")
            .OnAny("Idle", "Idle")
            .OnAny("GiftBoxPop", "GiftBoxPop");
    }

    /// <summary>A popping picture (rewards, badges): "Scale" grows it in past full size and settles; "MoveOut" shrinks and fades it away.</summary>
    public static AnimatorController Popup() => new AnimatorController("Popup")
        .State("Shown")
        .State("Scale", 0.3f, c => c.Keys(AnimatedProperty.Scale, k => k.At(0f, 0f).At(0.65f, 1.15f, Ease.OutQuad).At(1f, 1f, Ease.InOutSine)).Fade(0f, 1f, Ease.OutQuad), then: "Shown")
        .State("MoveOut", 0.25f, c => c.Scale(1f, 0.4f, Ease.InBack).Fade(1f, 0f, Ease.InQuad))
        .Default("Shown")
        .OnAny("Scale", "Scale")
        .OnAny("MoveOut", "MoveOut");
}
