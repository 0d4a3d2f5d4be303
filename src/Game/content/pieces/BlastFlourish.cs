using System.Numerics;
using System.Runtime.CompilerServices;
using Sugarfall.Engine.Core;
using Sugarfall.Engine.Objects;
using Sugarfall.Engine.Rendering;

/// <summary>
/// What a big blast shows at the moment it goes off: a shockwave ring racing out to the blast's
/// reach, one short flash of light (never more than three a second across the game, so nothing
/// strobes), and debris in the colours of the candies it takes. With reduced motion the ring
/// reaches less far, the flash is softer and the debris fewer. The board's own shake follows the
/// blast; this only draws.
/// </summary>
public sealed class BlastFlourish : Component
{
    /// <summary>Shortest time between two flashes, seconds.</summary>
    public const float FlashGap = 1f / 3f;
    private const float RingTime = 0.42f;
    private const float FlashTime = 0.12f;

    private static readonly Ambient<StrongBox<double>> lastFlash = new();

    /// <summary>Seconds after the effect starts that the blast goes off.</summary>
    public float at;
    /// <summary>How far the blast reaches, in cells from its centre.</summary>
    public float reach = 2.5f;
    public SpriteRenderer ring;
    public SpriteRenderer flash;
    public ParticleBurst debris;
    /// <summary>Debris colours, refilled from the candies around each blast (no allocation per blast).</summary>
    public Color[] palette = new Color[5];

    private float elapsed;
    private bool sampled, fired, flashing;

    protected override void OnEnable()
    {
        elapsed = 0f;
        sampled = fired = flashing = false;
        // Not drawn until the blast goes off, nor once it has faded.
        ring.Enabled = flash.Enabled = false;
    }

    protected override void OnLateUpdate()
    {
        // Candies are read on the first frame, while they still stand round the blast.
        if (!sampled) { sampled = true; SampleColours(); }
        else elapsed += Context.Clock.DeltaTime;
        var t = elapsed - at;
        if (t < 0f) return;
        if (!fired) Fire();
        var grow = Math.Clamp(t / RingTime, 0f, 1f);
        var size = ReducedMotion.On ? reach * 0.6f : reach;
        // The ring sprite is one cell across: it grows to the blast's diameter.
        var scale = 0.4f + (size * 2f - 0.4f) * (1f - (1f - grow) * (1f - grow) * (1f - grow));
        ring.Transform.LocalScale = new Vector3(scale, scale, 1f);
        ring.Alpha = 0.9f * (1f - grow);
        ring.Enabled = grow < 1f;
        flash.Alpha = flashing ? (ReducedMotion.On ? 0.3f : 0.75f) * MathF.Max(0f, 1f - t / FlashTime) : 0f;
        flash.Enabled = flash.Alpha > 0f;
    }

    private void Fire()
    {
        fired = true;
        var now = Context.Clock.Time;
        var last = lastFlash.Value;
        flashing = last == null || now - last.Value >= FlashGap;
        if (flashing)
        {
            if (last == null) lastFlash.Value = new StrongBox<double>(now);
            else last.Value = now;
            var s = reach * 1.6f;
            flash.Transform.LocalScale = new Vector3(s, s, 1f);
        }
        if (debris == null) return;
        debris.Bounds = BoardBounds.Current();
        debris.Play();
    }

    // The distinct colours of the candies within reach, repeated to fill the palette; the candy colours
    // all together when there are none (the gallery, or a blast among blockers).
    private void SampleColours()
    {
        var n = 0;
        var board = SceneObject.FindFirst<GameBoard>();
        if (board != null && board.HasLevel)
        {
            var centre = Transform.Position;
            var cells = (int)MathF.Ceiling(reach);
            var first = board.CellWorldPosition(0, 0);
            var cx = (int)MathF.Round((centre.X - first.X) / GameBoard.CellSize);
            var cy = (int)MathF.Round((first.Y - centre.Y) / GameBoard.CellSize);
            Span<bool> seen = stackalloc bool[5];
            for (var y = cy - cells; y <= cy + cells; y++)
            for (var x = cx - cells; x <= cx + cells; x++)
            {
                if (board.GetTile(x, y) is not Candy candy || candy.color == CandyColor.None) continue;
                var k = (int)candy.color;
                if (seen[k]) continue;
                seen[k] = true;
                palette[n++] = ArtPalette.Candy(k).Mid;
            }
        }
        if (n == 0)
            for (; n < palette.Length; n++) palette[n] = ArtPalette.Candy(n).Mid;
        for (var i = n; i < palette.Length; i++) palette[i] = palette[i % n];
    }
}
