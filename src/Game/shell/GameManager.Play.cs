public partial class GameManager
{
    /// <summary>Pre-level boosters chosen for the next level (booster → chosen); the game scene places them and empties it.</summary>
    public Dictionary<BoosterType, bool> startGameBoosters = new Dictionary<BoosterType, bool>();

    /// <summary>A free pre-level booster was earned by a rewarded video; the game scene grants it at the start.</summary>
    public bool rewardStartBoosterByVideo;

    /// <summary>Levels won or lost since the title screen was last shown (each win or lose dialog adds 1).</summary>
    public int finishedGameCount;

    /// <summary>Rewarded actions grant without a video or a purchase.</summary>
    public bool isDebugMode;
}
