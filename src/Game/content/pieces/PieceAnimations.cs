using System.Numerics;
using Sugarfall.Engine.Animation;
using Sugarfall.Engine.Tweening;

/// <summary>The small animation controllers of the board's pieces: pressed and released, refused, landing, hint, swell and removal.</summary>
public static class PieceAnimations
{
    /// <summary>
    /// A controller with the states "Idle", "Pressed", "Unpressed", "UnMoveablePressed" (a refusing
    /// shake), "Collision" (a squash and stretch on landing),
    /// "Kill", "SuggestedMatch" (the looping hint wiggle), "Reset" (back to rest) and "Scale"
    /// (a swell that holds), each reached by the trigger of its name. With reduced motion on the
    /// shakes, squashes and wiggles are smaller; every state keeps its length.
    /// </summary>
    public static AnimatorController Piece(string name)
    {
        var a = ReducedMotion.Amplitude(1f);
        return new AnimatorController(name)
            .State("Idle")
            .State("Pressed", 0.1f, c => c.Scale(1f, 1f + 0.14f * a, Ease.OutBack))
            .State("Unpressed", 0.12f, c => c.Scale(1f + 0.14f * a, 1f, Ease.OutBack), then: "Idle")
            .State("UnMoveablePressed", 0.24f, c => c.Keys(AnimatedProperty.Rotation, k => k.At(0f, 0f).At(0.2f, 9f * a, Ease.OutQuad)
                .At(0.45f, -9f * a, Ease.InOutSine).At(0.7f, 5f * a, Ease.InOutSine).At(1f, 0f, Ease.OutQuad)), then: "Idle")
            .State("Collision", 0.3f, c => Landing(c, a), then: "Idle")
            .State("Kill", 0.2f, c => c.Keys(AnimatedProperty.Scale, k => k.At(0f, 1f).At(0.3f, 1f + 0.15f * a, Ease.OutQuad).At(1f, 0f, Ease.InBack))
                .Fade(1f, 0.4f, Ease.InQuad))
            .State("SuggestedMatch", 1.2f, c => HintWiggle(c, a), loop: true)
            .State("Reset", 0.1f, c => c.Scale(1f, 1f), then: "Idle")
            .State("Scale", 0.2f, c => c.Keys(AnimatedProperty.Scale, k => k.At(0f, 1f).At(0.7f, 1f + 0.35f * a, Ease.OutQuad).At(1f, 1f + 0.25f * a, Ease.InOutSine)))
            .OnAny("Pressed", "Pressed")
            .OnAny("Unpressed", "Unpressed")
            .OnAny("UnMoveablePressed", "UnMoveablePressed")
            .OnAny("Collision", "Collision")
            .OnAny("Kill", "Kill")
            .OnAny("SuggestedMatch", "SuggestedMatch")
            .OnAny("Reset", "Reset")
            .OnAny("Scale", "Scale");
    }

    /// <summary>
    /// Squash wide and low as it hits, stretch tall on the rebound, settle. Scale only: the board
    /// reads its pieces' positions, so motion never moves them.
    /// </summary>
    private static void Landing(AnimationClip c, float a)
    {
        ReadOnlySpan<(float t, float sx, float sy)> keys = [(0f, 1f, 1f), (0.2f, 1.2f, 0.78f), (0.5f, 0.93f, 1.09f), (0.75f, 1.03f, 0.97f), (1f, 1f, 1f)];
        var scale = new (float t, Vector2 s)[keys.Length];
        for (var i = 0; i < keys.Length; i++)
            scale[i] = (keys[i].t, new Vector2(1f + (keys[i].sx - 1f) * a, 1f + (keys[i].sy - 1f) * a));
        c.Keys(AnimatedProperty.Scale, k =>
        {
            foreach (var (t, s) in scale) k.At(t, s, t <= 0.2f ? Ease.OutQuad : Ease.InOutSine);
        });
    }

    /// <summary>A quick side-to-side wiggle with a swell, then a rest, so the hinted pieces catch the eye without dancing.</summary>
    private static void HintWiggle(AnimationClip c, float a)
    {
        c.Keys(AnimatedProperty.Rotation, k => k.At(0f, 0f).At(0.08f, 11f * a, Ease.OutQuad).At(0.18f, -11f * a, Ease.InOutSine)
            .At(0.28f, 8f * a, Ease.InOutSine).At(0.38f, -5f * a, Ease.InOutSine).At(0.46f, 0f, Ease.OutQuad).At(1f, 0f));
        c.Keys(AnimatedProperty.Scale, k => k.At(0f, 1f).At(0.2f, 1f + 0.12f * a, Ease.OutQuad).At(0.46f, 1f, Ease.InOutSine).At(1f, 1f));
    }
}
