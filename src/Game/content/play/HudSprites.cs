/// <summary>
/// The pictures the level's display and dialogs use, by the role they play there; each is a
/// sprite of the art catalogue (<see cref="ArtNames"/>).
/// </summary>
public static class HudSprites
{
    public const string Background = ArtNames.Backdrop;
    public const string Panel = ArtNames.HudBar;
    public const string GameStage = ArtNames.Stage;
    public const string MovesBadge = ArtNames.MovesBadge;
    public const string GoalSlot = ArtNames.GoalSlot;
    public const string AmountBg = ArtNames.Badge;
    public const string Tick = ArtNames.GoalTick;
    public const string ScoreBarBack = ArtNames.ScoreBarTrack;
    public const string ScoreBarFill = ArtNames.ScoreBarFill;
    public const string StarOn = ArtNames.StarOn;
    public const string StarOff = ArtNames.StarOff;
    public const string ChargeTrack = ArtNames.ChargeRingTrack;
    public const string ChargeRing = ArtNames.ChargeRing;
    public const string ChargeSpark = ArtNames.ChargeMarker;
    public const string BoosterButton = ArtNames.BoosterSlot;
    public const string BoosterSelected = ArtNames.BoosterSelected;
    public const string Lock = ArtNames.Lock;
    public const string AddSign = ArtNames.Plus;
    public const string PauseButton = ArtNames.ButtonPause;
    public const string DialogCard = ArtNames.Panel;
    public const string Ribbon = ArtNames.Ribbon;
    public const string ButtonGreen = ArtNames.ButtonGreen;
    public const string ButtonRed = ArtNames.ButtonRed;
    public const string Arrow = ArtNames.Arrow;
    public const string Sparkle = ArtNames.Sparkle;
    public const string Speck = ArtNames.Speck;
    public const string Mask = ArtNames.Dim;

    /// <summary>The picture of an in-game booster.</summary>
    public static string Booster(BoosterType booster) => ArtNames.Booster + booster;

    /// <summary>The pressed face of a button picture, or null when it has none.</summary>
    public static string Pressed(string sprite) => sprite switch
    {
        ArtNames.ButtonGreen => ArtNames.ButtonGreenPressed,
        ArtNames.ButtonOrange => ArtNames.ButtonOrangePressed,
        ArtNames.ButtonBlue => ArtNames.ButtonBluePressed,
        ArtNames.ButtonRed => ArtNames.ButtonRedPressed,
        _ => null,
    };
}
