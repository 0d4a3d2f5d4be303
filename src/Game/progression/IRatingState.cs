/// <summary>Whether the player has already rated the game, as the platform reports it.</summary>
public interface IRatingState
{
    /// <summary>True once the player has rated the game.</summary>
    bool IsRate { get; }
}
