using Sugarfall.Engine.Objects;
using System.Numerics;
using Sugarfall.Engine.Animation;
using Sugarfall.Engine.Core;
using Sugarfall.Engine.Rendering;
using Sugarfall.Engine.Tweening;

public partial class GameBoard
{
    /// <summary>Seconds of the first cell of a fall and of each diagonal step.</summary>
    public const float FirstCellMoveTime = GameplayConstants.TimeTileFalling;
    /// <summary>Seconds of every further cell of a fall.</summary>
    public const float NextCellMoveTime = GameplayConstants.TimeTileFallingNextCell;
    /// <summary>How much later each wave of falling pieces starts than the one before.</summary>
    public const float WaveDelay = GameplayConstants.TimeBetweenFallWaves;

    // Boxed once: a move's tag says which way it went, without boxing per move.
    private static readonly object[] directionTags = [FillDirection.Down, FillDirection.Left, FillDirection.Right, FillDirection.Doorway, FillDirection.None];

    // Reused by the per-piece tween queries.
    private readonly List<Tween> pieceTweens = new List<Tween>(8);
    // The pass that was given a wave last.
    private int lastWavePass;

    /// <summary>
    /// Queues one move of a piece into cell (targetX, targetY): after everything already queued on the
    /// piece, held until <see cref="UpdateDelayMoving"/> releases its wave. A further fall in the same
    /// direction replaces the queued one and starts where it started, so a fall that grows stays one
    /// smooth move. A doorway move sinks into an entrance, or comes out above an exit.
    /// </summary>
    public void MoveCandy(Tile tile, Vector3 fromPosition, int targetX, int targetY, FillDirection fillDirection, bool isDoorway)
    {
        if (tile == null || !IsValidIndex(targetX, targetY)) return;
        if (tile is Collectable collectable) ShowPlainSprite(collectable, true);
        if (tile.moveSequence <= 0) JoinWave(tile);

        var targetIdx = targetX + targetY * width;
        var target = tilePositions[targetIdx];
        var tweens = Context.Tweens;
        var delay = 0f;
        Sequence queued = null;
        if (tweens.IsTweening(tile.Transform))
        {
            var latest = LatestMove(tile, out var alone);
            if (latest != null && ReferenceEquals(latest.Tag, directionTags[(int)fillDirection])
                && (fillDirection != FillDirection.Down || MathF.Abs(latest.StartValue.X - target.X) < 0.01f))
            {
                fromPosition = latest.StartValue;
                var root = latest.Root;
                // Within one refill the replaced move is still held back: it is laid out again in place
                // below rather than killed and rebuilt, with the same outcome.
                if (alone && root is Sequence sequence && sequence.IsPaused && !sequence.IsStarted)
                {
                    queued = sequence;
                    // Nothing else is queued on the piece, so the move starts at once, as after a kill.
                    if (fillDirection == FillDirection.Down) JoinWave(tile);
                }
                else
                {
                    root.Kill();
                    if (!tweens.IsTweening(tile.Transform) && fillDirection == FillDirection.Down) JoinWave(tile);
                }
            }
            if (queued == null) delay = tweens.RemainingTime(tile.Transform);
        }

        if (isDoorway)
        {
            var record = GetLevelTile(targetIdx);
            if (IsEntrance(record)) target.Y -= CellSize;
            else if (IsExit(record)) fromPosition = ExitStartPoint(tile, fromPosition, targetIdx, target);
        }

        var cells = (fromPosition.Y - target.Y) / CellSize;
        var diagonal = fillDirection == FillDirection.Left || fillDirection == FillDirection.Right;
        var duration = diagonal ? cells * FirstCellMoveTime : FirstCellMoveTime + (cells - 1f) * NextCellMoveTime;
        duration = MathF.Max(0f, duration) * moveTimeSpeed;

        hasPuaseTween = true;
        if (queued != null && queued.TryRequeue(delay, fromPosition, target, duration, () => OnMoveEnded(tile, targetX, targetY, diagonal))) return;
        queued?.Kill();

        var move = tile.Transform.MoveTo(target, duration).From(fromPosition).SetTag(directionTags[(int)fillDirection]);
        Tween.Sequence().AppendInterval(delay).Append(move)
            .OnComplete(() => OnMoveEnded(tile, targetX, targetY, diagonal))
            .Pause();
    }

    /// <summary>
    /// Releases the queued moves: every piece's tweens wait a further 0.03 s per wave after the first,
    /// then play.
    /// </summary>
    public void UpdateDelayMoving()
    {
        var tweens = Context.Tweens;
        for (var i = 0; i < tiles.Count; i++)
        {
            var tile = tiles[i];
            if (tile == null || !tweens.IsTweening(tile.Transform)) continue;
            if (tile.moveSequence > 1) tweens.DelayAndPlay(tile.Transform, (tile.moveSequence - 1) * WaveDelay);
            else tweens.Play(tile.Transform);
        }
        hasPuaseTween = false;
    }

    /// <summary>
    /// Whether a piece that just arrived at (x, y) has to move on: non-zero when the cell below, or a cell
    /// diagonally below, is inside the board, empty and not a hole.
    /// </summary>
    public int NeedContinueMove(Tile tile, int tileX, int tileY)
    {
        if (tile == null) return 0;
        var code = IsOpen(tileX, tileY + 1) ? 1 : 0;
        if (IsOpen(tileX - 1, tileY + 1)) code = 2;
        if (IsOpen(tileX + 1, tileY + 1)) code = code == 2 ? 4 : 3;
        return code;
    }

    private bool IsOpen(int x, int y) => IsValidIndex(x, y) && tiles[x + y * width] == null && level.GetTile(x, y) is not HoleTile;

    // The piece joins the wave of the running pass; a pass gets the wave after the last one handed out.
    private void JoinWave(Tile tile)
    {
        if (currentMoveSequenceDic.Count == 0)
        {
            currentMoveSequenceDic[currentMoveSequence] = 1;
            lastWavePass = currentMoveSequence;
        }
        else if (!currentMoveSequenceDic.ContainsKey(currentMoveSequence))
        {
            currentMoveSequenceDic[currentMoveSequence] = currentMoveSequenceDic[lastWavePass] + 1;
            lastWavePass = currentMoveSequence;
        }
        tile.moveSequence = currentMoveSequenceDic[currentMoveSequence];
    }

    // The piece's move queued last, or null.
    private Tween LatestMove(Tile tile) => LatestMove(tile, out _);

    // The piece's move queued last, or null; alone tells whether all the piece's live tweens sit in
    // that move's outermost sequence.
    private Tween LatestMove(Tile tile, out bool alone)
    {
        Context.Tweens.GetTweens(tile.Transform, pieceTweens);
        Tween latest = null;
        for (var i = pieceTweens.Count - 1; i >= 0; i--)
        {
            if (pieceTweens[i].Kind != TweenKind.Move) continue;
            latest = pieceTweens[i];
            break;
        }
        alone = latest != null;
        if (alone)
        {
            var root = latest.Root;
            for (var i = 0; i < pieceTweens.Count && alone; i++) alone = ReferenceEquals(pieceTweens[i].Root, root);
        }
        pieceTweens.Clear();
        return latest;
    }

    // A piece leaving an exit appears one cell above it, or above the piece that came out before it
    // while that one is still on its way down; a piece already coming down the exit's column stays on course.
    private Vector3 ExitStartPoint(Tile tile, Vector3 fromPosition, int exitIdx, Vector3 exit)
    {
        var startY = exit.Y + CellSize;
        var previous = lastFillTile[exitIdx];
        if (previous != null && previous != tile && previous.Exists() && Context.Tweens.IsTweening(previous.Transform))
        {
            var move = LatestMove(previous);
            if (move != null)
            {
                var s = move.StartValue;
                if (MathF.Abs(s.X - exit.X) < 0.01f && s.Y >= startY - 0.01f) startY = s.Y + CellSize;
            }
        }
        if (MathF.Abs(fromPosition.X - exit.X) < 0.01f && fromPosition.Y >= startY - 0.01f) return fromPosition;
        return new Vector3(exit.X, startY, exit.Z);
    }

    // The end of one queued move: the piece takes its cell; once nothing else is queued it settles,
    // unless it has to move on, and shows that it landed.
    private void OnMoveEnded(Tile tile, int targetX, int targetY, bool diagonal)
    {
        if (!tile.Exists()) return;
        tile.x = targetX;
        tile.y = targetY;
        tile.fillDirection = FillDirection.Down;
        if (Context.Tweens.IsTweening(tile.Transform)) return;
        tile.moveSequence = 0;
        if (NeedContinueMove(tile, targetX, targetY) != 0) return;

        var animator = tile.GetComponent<Animator>();
        if (animator != null)
        {
            if (!animator.IsInState("Collision")) animator.SetTrigger("Collision");
            else if (diagonal) Log.Write("Have Collision Animation====>" + tile.Owner.Name);
        }
        if (tile is Collectable collectable)
        {
            ShowPlainSprite(collectable, false);
            collectable.skeletonAnimation?.Play("show");
        }
    }

    // A moving collectable shows its plain sprite; once landed its animation takes over again.
    private static void ShowPlainSprite(Collectable collectable, bool plain)
    {
        var sprite = collectable.GetComponent<SpriteRenderer>();
        if (sprite != null) sprite.Enabled = plain;
        var skeleton = collectable.skeletonAnimation;
        if (skeleton == null) return;
        if (plain) skeleton.Stop();
        skeleton.Enabled = !plain;
    }
}
