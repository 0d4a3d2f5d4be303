using System.Numerics;
using Sugarfall.Engine.Objects;
using Sugarfall.Engine.Rendering;

/// <summary>
/// The board at rest: the candies breathe, a slow swell running across the board in a wave, and now
/// and then a glint twinkles over one candy, so a still board does not look frozen. Only while no
/// piece moves and nothing explodes; none with reduced motion. The breath scales only the candies'
/// pictures (<see cref="SpriteRenderer.DrawScale"/>), never a transform, and the glint picks its candies
/// with a sequence of its own, so the game's random draws and the board stay as they were.
/// </summary>
public sealed class BoardIdle : Component
{
    /// <summary>Seconds between two glints.</summary>
    public const float Gap = 1.7f;
    /// <summary>Seconds one glint lasts.</summary>
    public const float Glint = 0.6f;
    /// <summary>Seconds of one breath.</summary>
    public const float Breath = 2.6f;
    /// <summary>How far a candy swells at the top of a breath (a fraction of its size).</summary>
    public const float Swell = 0.03f;
    // Seconds the breath takes to settle in, or to die away when the board moves.
    private const float Ease = 0.35f;

    /// <summary>The board watched.</summary>
    public GameBoard board;
    /// <summary>The glint picture (a child, hidden between glints).</summary>
    public SpriteRenderer glint;

    private float wait = Gap;
    private float shown = -1f;
    private uint seed = 0x9E3779B9u;
    private float depth;
    private float phase;

    protected override void OnUpdate()
    {
        Breathe();
        if (glint == null) return;
        var dt = Context.Clock.DeltaTime;
        if (shown >= 0f)
        {
            shown += dt;
            var t = shown / Glint;
            var s = 0.55f * MathF.Sin(MathF.PI * Math.Clamp(t, 0f, 1f));
            glint.Transform.LocalScale = new Vector3(s, s, 1f);
            // Hidden between glints: not drawn at all, so it costs nothing.
            if (t >= 1f) { shown = -1f; glint.Enabled = false; }
            return;
        }
        if (ReducedMotion.On || board == null || !board.HasLevel) return;
        wait -= dt;
        if (wait > 0f) return;
        wait = Gap;
        if (board.HasTileMoving() || board.specialCandyExploding > 0) return;
        var tiles = board.tiles;
        if (tiles.Count == 0) return;
        seed = seed * 1664525u + 1013904223u;
        var start = (int)((seed >> 8) % (uint)tiles.Count);
        for (var k = 0; k < tiles.Count; k++)
        {
            var tile = tiles[(start + k) % tiles.Count];
            if (tile is not Candy candy || !candy.Exists() || candy.color == CandyColor.None) continue;
            var p = candy.Transform.Position;
            glint.Transform.Position = new Vector3(p.X + 0.3f, p.Y + 0.3f, 0f);
            glint.Alpha = 0.9f;
            glint.Transform.LocalScale = new Vector3(0.01f, 0.01f, 1f);
            glint.Enabled = true;
            shown = 0f;
            return;
        }
    }

    // The breath swells while the board rests and dies away as soon as it moves; once it is gone every
    // picture is back to its own size and nothing more is written.
    private void Breathe()
    {
        var resting = !ReducedMotion.On && board != null && board.HasLevel && !board.HasTileMoving() && board.specialCandyExploding <= 0;
        if (!resting && depth <= 0f) return;
        var dt = Context.Clock.DeltaTime;
        depth = Math.Clamp(depth + (resting ? dt : -dt) / Ease, 0f, 1f);
        phase = (phase + dt / Breath) % 1f;
        var tiles = board?.tiles;
        if (tiles == null) return;
        for (var i = 0; i < tiles.Count; i++)
        {
            if (tiles[i] is not Candy candy || !candy.Exists()) continue;
            var picture = candy.GetComponent<SpriteRenderer>();
            if (picture == null) continue;
            // Neighbours are a little out of step, so the swell runs over the board diagonally.
            var s = depth * Swell * MathF.Sin(MathF.Tau * phase - 0.55f * (candy.x + candy.y));
            picture.DrawScale = depth > 0f ? new Vector2(1f + 0.6f * s, 1f + s) : Vector2.One;
        }
    }
}
