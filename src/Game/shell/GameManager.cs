using Sugarfall.Engine.Core;
using Sugarfall.Engine.Objects;

/// <summary>
/// The long-lived object of a game: configuration, the player's run-time state and the meta systems.
/// One per running game; it survives scene loads.
/// </summary>
public partial class GameManager : Component
{
    private static readonly Ambient<GameManager> current = new();

    /// <summary>The game's manager, or null before one is created.</summary>
    public static GameManager instance
    {
        get => current.Value;
        set => current.Value = value;
    }

    /// <summary>Every tuning value and table of the game, made when the manager is created.</summary>
    public GameConfig gameConfig;
}
