using Sugarfall.Engine.Core;

/// <summary>
/// The configuration the meta rules read: the game manager's, or (before a manager exists, as in a tool
/// or a bare test game) a default configuration kept for this game, with one log line.
/// </summary>
public static class MetaConfig
{
    private static readonly Ambient<GameConfig> fallback = new();

    /// <summary>The configuration of the running game.</summary>
    public static GameConfig Current
    {
        get
        {
            var config = GameManager.instance?.gameConfig;
            if (config != null) return config;
            config = fallback.Value;
            if (config == null)
            {
                Log.Write("no game manager configuration, the meta rules use the default one===>" + nameof(GameConfig));
                config = new GameConfig();
                fallback.Value = config;
            }
            return config;
        }
    }
}
