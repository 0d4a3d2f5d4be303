public partial class GameManager
{
    /// <summary>The level the player chose on the map; the board loads it.</summary>
    public int lastSelectedLevel = 1;

    /// <summary>Set when a win unlocked the next level; cleared when a level is set up.</summary>
    public bool unlockedNextLevel;

    /// <summary>Set when the map should open the next level by itself; cleared when a level is set up.</summary>
    public bool needAutoStartGame;
}
