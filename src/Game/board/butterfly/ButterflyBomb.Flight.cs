using System.Numerics;
using Sugarfall.Engine.Core;
using Sugarfall.Engine.Objects;
using Sugarfall.Engine.Tweening;

// The flying twin: a short pause, the turn towards the target, the flight, the turn back, the landing.
public partial class ButterflyBomb
{
    /// <summary>Seconds (times the board's speed factor) the twin waits before it picks its target.</summary>
    public const float TakeOffDelay = GameplayConstants.TimeButterflyTakeOff;
    /// <summary>Seconds (times the speed factor) before arrival the twin starts turning back upright.</summary>
    public const float TurnBackLead = GameplayConstants.TimeButterflyTurnBackLead;
    /// <summary>Seconds (times the speed factor) the turn back takes; the landing follows it.</summary>
    public const float TurnBackTime = GameplayConstants.TimeButterflyTurnBack;
    /// <summary>Flight seconds per world unit, before the speed factor.</summary>
    public const float FlightTimePerUnit = GameplayConstants.TimeButterflyFlightPerUnit;
    /// <summary>Shortest and longest flight, in seconds before the speed factor.</summary>
    public const float MinFlightTime = GameplayConstants.TimeButterflyFlightMin, MaxFlightTime = GameplayConstants.TimeButterflyFlightMax;
    /// <summary>Delay of the refill after the landing's explosion.</summary>
    public const float LandingGravityDelay = GameplayConstants.TimeRefillDelayAfterSpecial;
    /// <summary>The lesson of level 1 sends its first butterfly to this cell.</summary>
    public const int LessonTargetCell = 25;

    /// <summary>
    /// Called on a flying butterfly: after a short pause it picks and reserves its target, turns to face
    /// it, flies there and clears what <paramref name="candyType"/> says on landing. The board counts it
    /// as a running effect until it has landed.
    /// </summary>
    public void ExplodeButterflyEndCandy(ButterflyCandyType candyType)
    {
        if (board == null)
        {
            Log.Write("flying butterfly without a board===>" + Owner);
            return;
        }
        board.specialCandyExploding += 1;
        Tween.DelayedCall(TakeOffDelay * board.moveTimeSpeed, () => Fly(candyType));
    }

    private void Fly(ButterflyCandyType candyType)
    {
        // Gone with a board reset, which also dropped the count of running effects.
        if (!this.Exists()) return;
        var s = board.moveTimeSpeed;
        var target = GetButterflyTileIdx();
        var lesson = board.Lesson;
        if (board.level != null && board.level.id == 1 && lesson.levelHelpStep == 1)
        {
            target = LessonTargetCell;
            Reserve(target);
            lesson.levelHelpStep = 2;
        }

        var from = Transform.Position;
        var to = TargetPoint(target);
        var d = new Vector2(to.X - from.X, to.Y - from.Y);
        var angle = AngleFromUp(d);
        Transform.LocalRotation = to.X > from.X ? -angle : angle;

        var flight = Math.Clamp(FlightTimePerUnit * d.Length(), MinFlightTime, MaxFlightTime) * s;
        Transform.MoveTo(to, flight);
        Tween.DelayedCall(flight - TurnBackLead * s, () =>
        {
            if (this.Exists()) Transform.RotateTo(0f, TurnBackTime * s);
        });
        Tween.DelayedCall(flight + TurnBackTime * s, () => Land(target, candyType));
    }

    // The piece in the target cell, or the cell itself when it is empty; the butterfly's own place for a
    // cell off the board.
    private Vector3 TargetPoint(int target)
    {
        if (target < 0 || target >= board.tilePositions.Count)
        {
            Log.Write("butterfly target off the board===>" + target);
            return Transform.Position;
        }
        var piece = target < board.tiles.Count ? board.tiles[target] : null;
        return piece.Exists() ? piece.Transform.Position : board.tilePositions[target];
    }

    // Degrees between the direction and straight up, 0 … 180.
    private static float AngleFromUp(Vector2 d)
    {
        var length = d.Length();
        if (length < 1e-5f) return 0f;
        var cos = Math.Clamp(d.Y / length, -1f, 1f);
        return MathF.Acos(cos) * 180f / MathF.PI;
    }

    /// <summary>
    /// The landing: every reservation is dropped, the area of <paramref name="candyType"/> around the target
    /// is booked as after a special candy, the twin goes away and the board carries the explosion out.
    /// </summary>
    private void Land(int target, ButterflyCandyType candyType)
    {
        if (!this.Exists()) return;
        board.explodeTileIdxs.Clear();
        board.bookExplodeTileIdxs.Clear();

        var w = board.width;
        if (w > 0 && target >= 0 && target < w * board.height)
        {
            int tx = target % w, ty = target / w;
            var area = new List<Tile>();
            switch (candyType)
            {
                case ButterflyCandyType.HorizontalStriped:
                    // Brought down to a collectable, the stripe runs down its column instead.
                    if (isCollectCollectable) board.ExplodeColumn(area, tx, ty, false);
                    else board.ExplodeRow(area, tx, ty, false);
                    break;
                case ButterflyCandyType.VerticalStriped:
                    board.ExplodeColumn(area, tx, ty, false);
                    break;
                case ButterflyCandyType.Square:
                    board.ExplodeSquare(area, tx, ty);
                    break;
                default:
                    board.BombExplodeTile(area, tx, ty);
                    break;
            }
            foreach (var piece in area)
            {
                if (piece.Exists()) board.ExplodeTile(piece, true);
                else Log.Write("Butterfley====>" + target);
            }
        }

        isCollectCollectable = false;
        SceneObject.Destroy(Owner);
        board.specialCandyExploding -= 1;
        board.ApplyGravity(LandingGravityDelay, true);
        board.needToWaitOtherTileExploded = false;
    }
}
