/// <summary>No goal panel and a board that does not shake: every call does nothing.</summary>
public sealed class NoExplosionDisplay : IExplosionDisplay
{
    public void UpdateGoals(GameState state) { }

    public void ShakeGameBoard() { }
}
