public partial class GameManager
{
    /// <summary>The level being or about to be played (0 before one was chosen); the board loads it.</summary>
    public int lastSelectedLevel;

    /// <summary>Set when a win unlocked the next level; cleared when a level is set up.</summary>
    public bool unlockedNextLevel;

    /// <summary>Set when the map should open the next level by itself; cleared when a level is set up.</summary>
    public bool needAutoStartGame;
}

public partial class GameManager
{
    /// <summary>The lucky wheel was already offered by itself in this run of the game.</summary>
    public bool giveFreeSpinLuckyWheelPrompted;

    /// <summary>The full star chest was already pointed out in this run of the game.</summary>
    public bool giveCollectStarPrompted;
}
