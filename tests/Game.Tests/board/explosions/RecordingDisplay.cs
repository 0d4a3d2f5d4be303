/*
 * Both counters start at zero and only go up; the state given to UpdateGoals is not looked at.
 */
namespace Sugarfall.Game.Tests.Board.Explosions;

/// <summary>Counts goal updates and board shakes.</summary>
internal sealed class RecordingDisplay : IExplosionDisplay
{
    public int goalUpdates;
    public int shakes;

    public void UpdateGoals(GameState state) => goalUpdates++;

    public void ShakeGameBoard() => shakes++;
}
