/// <summary>What the board reads from the game scene that owns it.</summary>
public interface IBoardScene
{
    /// <summary>True once the level has ended (pieces still fall during the end bonus).</summary>
    bool gameFinished { get; }

    /// <summary>Asked whenever the board has settled: the scene decides whether the level is won or lost.</summary>
    void CheckEndGame();
}
