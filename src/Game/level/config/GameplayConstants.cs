/// <summary>Named durations in seconds used by the board and the game scene.</summary>
public static class GameplayConstants
{
    public const float TimeBetweenRandomMatchSuggestions = 3.0f;
    public const float TimeBetweenRewardedCandiesCreation = 0.2f;
    public const float TimeBetweenRewardedCandiesExplosion = 0.1f;
    public const float TimeBetweenAllStepApplyGravity = 0.3f;
    public const float TimeRewardedWinDialog = 1.0f;
    public const float TimeTileFalling = 0.15f;
    public const float TimeEndGameDialogDelay = 0.75f;
    public const float TimeBeginRewardedCandiesDelay = 0.3f;
    public const float TimeBeginRewardedCandiesDialog = 1.0f;
    public const float TimeRewardedCandiesDialog = 1.5f;
    public const float TimeBeginExplodeGeneratedTiles = 0.8f;
    public const float TimeEndExplodeGeneratedTiles = 0.5f;
    public const float TimeBetweenCheckTileMoving = 0.1f;
    public const float TimeExplodeSpecialCandiesDelay = 0.2f;
    public const float TimeChargeEnergy = 1.0f;
    public const float TimeGenerateSpecialCandiesDelay = 0.15f;
    public const float TimeSwapMoveCandies = 0.18f;
    public const float TimeBetweenStepCandiesExplosion = 0.18f;
    public const float CompletedLevelAnamation = 2.2f;
}
