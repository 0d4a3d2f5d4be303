using System.Collections;
using System.Numerics;
using Brackwen.Utils;
using Sugarfall.Engine.Core;
using Sugarfall.Engine.Objects;
using Sugarfall.Engine.Routines;

// The charge-bar reward: an energy particle flies from the bar to a plain candy, which becomes a colour bomb.
public partial class GameBoard
{
    /// <summary>The reward particle's curve parameter per second of flight (the flight takes 0.4 × 2.5 = 1 s).</summary>
    public const float RewardFlightPace = 2.5f;

    /// <summary>
    /// Hands out the charge-bar reward once the board is still: a random plain movable candy is chosen
    /// (up to <see cref="maxLoopTimes"/> draws), the energy particle flies to it, and it becomes a colour
    /// bomb before gravity runs again. The rest of the board waits meanwhile. When no draw finds such a
    /// candy, the reward for this fill is given up.
    /// </summary>
    public IEnumerator RewardSpecialItem()
    {
        do yield return Wait.Seconds(GameplayConstants.TimeBetweenBusyBoardChecks);
        while (HasTileMoving() || !IsCompleteFill() || inputLocked);

        specialCandyExploding += 1;
        var target = ChooseRewardCell();
        if (target < 0)
        {
            Log.Write("energy reward given up, no plain candy found in draws===>" + maxLoopTimes);
            specialCandyExploding -= 1;
            yield break;
        }

        var to = target < tilePositions.Count ? tilePositions[target] : Vector3.Zero;
        var particle = fxPool?.energyRewardParticel?.GetObject();
        if (particle == null)
        {
            Log.Write("no energy reward particle, the reward lands at once===>" + target);
        }
        else
        {
            var from = (hud as IBoardComboDisplay)?.ChargeProgressPosition ?? to;
            particle.Transform.Position = from;
            var xCurve = new FlightCurve(0f, from.X, 0.3f, to.X + 0.5f, FlightEnd, to.X);
            var yCurve = new FlightCurve(0f, from.Y, 0.3f, to.Y + 1.0f, FlightEnd, to.Y);
            var elapsed = 0f;
            var d = 0f;
            while (d < FlightEnd)
            {
                yield return Wait.PhysicsStep;
                elapsed += Time.FixedDeltaTime;
                d = elapsed / RewardFlightPace;
                var at = System.Math.Min(d, FlightEnd);
                if (particle.Exists()) particle.Transform.Position = new Vector3(xCurve.Evaluate(at), yCurve.Evaluate(at), 0f);
            }
        }

        ClearTilesByIdx(target, true);
        CreateSpeicalCandy(target % width, target / width, CandyColor.None, SpecialCandyType.ColorBomb);
        if (particle.Exists())
        {
            var link = particle.GetComponent<PooledObject>();
            if (link != null && link.pool.Exists()) link.pool.ReturnObject(particle);
        }
        ApplyGravity(0f, true);
        specialCandyExploding -= 1;
    }

    /// <summary>A random cell holding a plain candy (not a soda, not special) that may move; −1 when no draw finds one.</summary>
    public int ChooseRewardCell()
    {
        var cells = System.Math.Min(width * height, tiles.Count);
        if (cells <= 0) return -1;
        var random = Context.Random;
        for (var i = 0; i < maxLoopTimes; i++)
        {
            var idx = random.Range(0, cells);
            var piece = tiles[idx];
            if (piece is Candy && piece is not SodaCandy && !IsSpecialCandy(piece) && !IsUnmovableTile(idx)) return idx;
        }
        return -1;
    }
}
