using System.Numerics;
using Sugarfall.Engine.Objects;
using Sugarfall.Engine.Rendering;

/// <summary>
/// One direction of a striped candy's blast: a bright core in a soft glow stretches from the candy
/// to the board's far edge behind a travelling flare, and sparks fly off every cell the flare
/// crosses. The beam's sprites are drawn only over the board's cells, so it follows the board's
/// shape and never runs over the frame or the display. The pool turns the effect the way it travels
/// (0° left, 180° right, 90° down, −90° up); the beam reads that and draws unturned, stretching its
/// band of light instead, so the cells can clip it cheaply. A combination that clears three lines at
/// once carries wide beams (<see cref="lanes"/> = 3) of its own, turned with it and held back until
/// its lines go.
/// </summary>
public sealed class LineBeam : Component
{
    /// <summary>Seconds the flare takes to reach the board's edge.</summary>
    public const float Travel = 0.2f;
    /// <summary>Seconds the beam takes to fade once the flare is there.</summary>
    public const float Fade = 0.3f;
    /// <summary>Seconds from setting off until the last spark has gone.</summary>
    public const float Lasts = 0.7f;
    // Without a board (the gallery) the beam runs this many cells.
    private const int LooseReach = 4;

    public SpriteRenderer glow;
    public SpriteRenderer core;
    public SpriteRenderer flare;
    public SpriteRenderer halo;
    public ParticleBurst sparks;
    /// <summary>Sparks thrown off each cell the flare crosses.</summary>
    public int sparksPerCell = 5;
    /// <summary>Lines the beam spans across (1 for a striped candy, 3 where a combination clears three side by side).</summary>
    public float lanes = 1f;
    /// <summary>Seconds after it is enabled the beam sets off.</summary>
    public float delay;
    /// <summary>
    /// A beam carried inside an animation: its way is <see cref="turn"/> added to the holder's turn,
    /// rather than its own turn (which it clears once it has read it).
    /// </summary>
    public bool carried;
    /// <summary>The carried beam's way within its holder (0° left, 180° right, 90° down, −90° up).</summary>
    public float turn;

    private Vector2 direction;
    private float reach;
    private float elapsed;
    private bool started;
    private GameBoard board;
    private int lastCell;
    private float sinceSpark;
    private float waited;

    protected override void OnEnable()
    {
        started = false;
        elapsed = 0f;
        waited = 0f;
        SetAlpha(0f, 0f, 0f);
        // Held back: not drawn at all until it sets off.
        if (delay > 0f) Show(false);
    }

    protected override void OnLateUpdate()
    {
        if (!started)
        {
            if (waited < delay)
            {
                waited += Context.Clock.DeltaTime;
                return;
            }
            Show(true);
            Begin();
        }
        else elapsed += Context.Clock.DeltaTime;
        Draw();
    }

    private void Show(bool on) => glow.Enabled = core.Enabled = flare.Enabled = halo.Enabled = on;

    // Placed and turned by now: read the way to go, then draw unturned.
    private void Begin()
    {
        started = true;
        var angle = carried ? turn + (Transform.Parent?.Rotation ?? 0f) : Transform.LocalRotation;
        var quarter = ((int)MathF.Round(angle / 90f) % 4 + 4) % 4;
        direction = quarter switch
        {
            2 => new Vector2(1, 0),
            1 => new Vector2(0, -1),
            3 => new Vector2(0, 1),
            _ => new Vector2(-1, 0),
        };
        Transform.Rotation = 0f;
        var upright = direction.X == 0f;
        glow.SpriteName = core.SpriteName = upright ? ArtNames.BeamUpright : ArtNames.BeamAcross;
        board = SceneObject.FindFirst<GameBoard>();
        if (board != null && !board.HasLevel) board = null;
        if (sparks != null) sparks.Bounds = board == null ? null : BoardBounds.Of(board);
        lastCell = -1;
        sinceSpark = 0f;
        reach = ReachToEdge();
    }

    // From the candy to the far side of the board's last cell this way (the cells clip what lies between).
    private float ReachToEdge()
    {
        if (board == null) return (LooseReach + 0.5f) * GameBoard.CellSize;
        var (x, y) = CellAt(Transform.Position);
        var cells = direction.X < 0 ? x : direction.X > 0 ? board.width - 1 - x : direction.Y > 0 ? y : board.height - 1 - y;
        return (Math.Max(0, cells) + 0.5f) * GameBoard.CellSize;
    }

    private (int x, int y) CellAt(Vector3 p)
    {
        var first = board.CellWorldPosition(0, 0);
        return ((int)MathF.Round((p.X - first.X) / GameBoard.CellSize), (int)MathF.Round((first.Y - p.Y) / GameBoard.CellSize));
    }

    private void Draw()
    {
        var travel = Math.Clamp(elapsed / Travel, 0f, 1f);
        var head = reach * (1f - (1f - travel) * (1f - travel));
        var fade = Math.Clamp((elapsed - Travel) / Fade, 0f, 1f);
        var upright = direction.X == 0f;
        var length = MathF.Max(head, 0.01f);
        var middle = new Vector3(direction * (length / 2f), 0f);
        var wide = lanes - 1f;
        Stretch(glow, middle, length, GameBoard.CellSize * (1.1f + wide - (0.5f + 0.5f * wide) * fade), upright);
        Stretch(core, middle, length, GameBoard.CellSize * (0.4f + 0.3f * wide - (0.25f + 0.2f * wide) * fade), upright);
        var tip = new Vector3(direction * head, 0f);
        flare.Transform.LocalPosition = tip;
        halo.Transform.LocalPosition = tip;
        // The flare pulses but never turns: an unturned sprite is clipped to the cells cheaply.
        var pulse = (1f + ReducedMotion.Amplitude(0.15f) * MathF.Sin(elapsed * 60f)) * (1.15f + 0.5f * wide);
        flare.Transform.LocalScale = new Vector3(pulse, pulse, 1f);
        SetAlpha(0.9f * (1f - fade), 1f - MathF.Min(1f, fade * 1.6f), MathF.Max(0f, 1f - MathF.Max(0f, elapsed - Travel) / 0.1f));
        if (travel < 1f || lastCell == -1) Spark(tip);
    }

    // Sparks leave each real cell the flare reaches (on a board) or each cell's length run (without one).
    private void Spark(Vector3 tipLocal)
    {
        if (sparks == null) return;
        var at = Transform.Position + tipLocal;
        if (board != null)
        {
            var (x, y) = CellAt(at);
            if (board.IsEmptyTile(x, y)) return;
            var cell = x + y * board.width;
            if (cell == lastCell) return;
            lastCell = cell;
        }
        else
        {
            sinceSpark += Context.Clock.DeltaTime;
            if (lastCell != -1 && sinceSpark < Travel / LooseReach) return;
            sinceSpark = 0f;
            lastCell = 0;
        }
        sparks.Transform.LocalPosition = tipLocal;
        sparks.Emit(ReducedMotion.Count(sparksPerCell));
    }

    private static void Stretch(SpriteRenderer r, Vector3 middle, float length, float thickness, bool upright)
    {
        // The band sprite is 0.16 units along and one cell across.
        var along = length / 0.16f;
        var across = thickness / GameBoard.CellSize;
        r.Transform.LocalPosition = middle;
        r.Transform.LocalScale = upright ? new Vector3(across, along, 1f) : new Vector3(along, across, 1f);
    }

    private void SetAlpha(float beam, float coreAlpha, float tip)
    {
        glow.Alpha = beam;
        core.Alpha = coreAlpha;
        flare.Alpha = tip;
        halo.Alpha = tip * 0.7f;
    }
}
