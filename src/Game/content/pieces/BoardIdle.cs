using System.Numerics;
using Sugarfall.Engine.Objects;
using Sugarfall.Engine.Rendering;

/// <summary>
/// The board at rest: every few seconds the candies take a breath, a slow swell running across the
/// board in a wave, and now and then a glint twinkles over one candy, so a still board does not look
/// frozen. Between breaths nothing changes, so the still board costs as little to draw as ever. Only while no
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
    /// <summary>Seconds from one breath to the next; the board is still between them.</summary>
    public const float BreathGap = 8f;
    /// <summary>Seconds one candy takes to swell and settle.</summary>
    public const float Breath = 0.9f;
    /// <summary>Seconds the breath takes to pass from one diagonal of cells to the next.</summary>
    public const float BreathStep = 0.06f;
    /// <summary>How far a candy swells at the top of a breath (a fraction of its size).</summary>
    public const float Swell = 0.035f;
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
    private float clock;
    private bool swollen;
    // The pictures swollen last frame: each is set back before the next, so a candy that left the board
    // mid-breath (cleared, pooled) never keeps a swell.
    private readonly List<SpriteRenderer> swelled = new();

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

    // Breaths come while the board rests and die away as soon as it moves; between them, and once they
    // are gone, every picture is at its own size and nothing more is written.
    private void Breathe()
    {
        var resting = !ReducedMotion.On && board != null && board.HasLevel && !board.HasTileMoving() && board.specialCandyExploding <= 0;
        if (!resting && depth <= 0f && !swollen) return;
        var dt = Context.Clock.DeltaTime;
        depth = Math.Clamp(depth + (resting ? dt : -dt) / Ease, 0f, 1f);
        clock = (clock + dt) % BreathGap;
        for (var i = 0; i < swelled.Count; i++) swelled[i].DrawScale = Vector2.One;
        swelled.Clear();
        var tiles = board?.tiles;
        if (tiles == null) return;
        var any = false;
        for (var i = 0; i < tiles.Count; i++)
        {
            if (tiles[i] is not Candy candy || !candy.Exists()) continue;
            var picture = candy.GetComponent<SpriteRenderer>();
            if (picture == null) continue;
            // The breath reaches each diagonal of cells a step after the last, so it runs over the board.
            var t = (clock - BreathStep * (candy.x + candy.y)) / Breath;
            var s = t is > 0f and < 1f ? depth * Swell * MathF.Sin(MathF.PI * t) : 0f;
            if (s == 0f) continue;
            picture.DrawScale = new Vector2(1f + 0.6f * s, 1f + s);
            swelled.Add(picture);
            any = true;
        }
        swollen = any;
    }
}
