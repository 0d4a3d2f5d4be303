using System.Numerics;
using Sugarfall.Engine.Objects;
using Sugarfall.Engine.Rendering;

/// <summary>
/// The board at rest: now and then a glint twinkles over one candy, so a still board does not look
/// frozen. Only while no piece moves and nothing explodes; none with reduced motion. It picks its
/// candies with a sequence of its own and never touches a piece, so the game's random draws and the
/// board stay as they were.
/// </summary>
public sealed class BoardIdle : Component
{
    /// <summary>Seconds between two glints.</summary>
    public const float Gap = 1.7f;
    /// <summary>Seconds one glint lasts.</summary>
    public const float Glint = 0.6f;

    /// <summary>The board watched.</summary>
    public GameBoard board;
    /// <summary>The glint picture (a child, hidden between glints).</summary>
    public SpriteRenderer glint;

    private float wait = Gap;
    private float shown = -1f;
    private uint seed = 0x9E3779B9u;

    protected override void OnUpdate()
    {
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
}
