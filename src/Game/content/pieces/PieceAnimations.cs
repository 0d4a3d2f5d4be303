using Sugarfall.Engine.Animation;
using Sugarfall.Engine.Tweening;

/// <summary>The small animation controllers of the board's pieces: pressed and released, refused, landing and removal.</summary>
public static class PieceAnimations
{
    /// <summary>A controller with the states "Idle", "Pressed", "Unpressed", "UnMoveablePressed", "Collision", "Kill", "SuggestedMatch" (the looping hint pulse) and "Reset" (back to rest), each reached by the trigger of its name.</summary>
    public static AnimatorController Piece(string name) =>
        new AnimatorController(name)
            .State("Idle")
            .State("Pressed", 0.1f, c => c.Scale(1f, 1.12f, Ease.OutQuad))
            .State("Unpressed", 0.1f, c => c.Scale(1.12f, 1f, Ease.OutQuad), then: "Idle")
            .State("UnMoveablePressed", 0.24f, c => c.Keys(AnimatedProperty.Rotation, k => k.At(0f, 0f).At(0.25f, 8f).At(0.5f, -8f).At(0.75f, 4f).At(1f, 0f)), then: "Idle")
            .State("Collision", 0.2f, c => c.Scale(new System.Numerics.Vector2(1.1f, 0.85f), System.Numerics.Vector2.One, Ease.OutQuad), then: "Idle")
            .State("Kill", 0.2f, c => c.Scale(1f, 0f, Ease.InQuad))
            .State("SuggestedMatch", 0.8f, c => c.Keys(AnimatedProperty.Scale, k => k.At(0f, 1f).At(0.5f, 1.12f).At(1f, 1f)), loop: true)
            .State("Reset", 0.05f, c => c.Scale(1f, 1f), then: "Idle")
            .OnAny("Pressed", "Pressed")
            .OnAny("Unpressed", "Unpressed")
            .OnAny("UnMoveablePressed", "UnMoveablePressed")
            .OnAny("Collision", "Collision")
            .OnAny("Kill", "Kill")
            .OnAny("SuggestedMatch", "SuggestedMatch")
            .OnAny("Reset", "Reset");
}
