/// <summary>What the explosion pipeline shows beyond its own effects: the goal counts and the board shake.</summary>
public interface IExplosionDisplay
{
    /// <summary>Shows the goal counts of the tally on the display.</summary>
    void UpdateGoals(GameState state);

    /// <summary>Shakes the board (after a square bomb goes off).</summary>
    void ShakeGameBoard();

    /// <summary>Shakes the board <paramref name="strength"/> times as wide, for a bigger blast (a plain shake unless the display scales it).</summary>
    void ShakeGameBoard(float strength) => ShakeGameBoard();
}
