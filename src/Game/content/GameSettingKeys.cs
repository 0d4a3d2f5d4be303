/// <summary>Names of the context settings the game reads (set by the command line and the tools).</summary>
public static class GameSettingKeys
{
    /// <summary>The level the "Game" scene opens, as a whole number; read once, when the scene is built.</summary>
    public const string Level = "level";
}
