using System.Numerics;
using Sugarfall.Engine.Objects;

/// <summary>
/// A new board's entrance: each cell's background grows in from the top-left corner outwards, a
/// wave of about half a second, while the first candies fall into place. Decorative only (the board
/// never reads a background's scale); none with reduced motion.
/// </summary>
public sealed class CellEntrance : Component
{
    /// <summary>Seconds one cell takes to grow in.</summary>
    public const float Grow = 0.28f;
    // Seconds between neighbouring cells, along the diagonal.
    private const float Stagger = 0.022f;

    private float elapsed;
    private float delay;
    private bool running;

    protected override void OnEnable()
    {
        elapsed = 0f;
        running = !ReducedMotion.On;
        delay = -1f;
        if (running) Transform.LocalScale = new Vector3(0.01f, 0.01f, 1f);
    }

    protected override void OnLateUpdate()
    {
        if (!running) return;
        // Placed by now: the delay follows the cell's place, top-left first.
        if (delay < 0f)
        {
            var p = Transform.Position;
            delay = MathF.Max(0f, p.X / GameBoard.CellSize + 6f - p.Y / GameBoard.CellSize + 6f) * Stagger;
        }
        else elapsed += Context.Clock.DeltaTime;
        var t = Math.Clamp((elapsed - delay) / Grow, 0f, 1f);
        // Out-back: a touch past full size, then settling.
        var s = t >= 1f ? 1f : 1f + 2.2f * MathF.Pow(t - 1f, 3) + 1.2f * MathF.Pow(t - 1f, 2);
        Transform.LocalScale = new Vector3(MathF.Max(0.01f, s), MathF.Max(0.01f, s), 1f);
        if (t >= 1f) running = false;
    }
}
