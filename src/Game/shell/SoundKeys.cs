/// <summary>The names of the game's sounds; each clip is registered under exactly this name.</summary>
public static class SoundKeys
{
    /// <summary>
    /// PlaySound looks a clip up by its own Name in a case-sensitive dictionary, so "button" would
    /// miss this one: the miss is logged and nothing plays.
    /// </summary>
    public const string Button = "Button";
    public const string GetCoinsOrBooster = "GetCoinsOrBooster";
    /// <summary>
    /// The title screen starts this looped once loading is done, and the settings' music switch
    /// passes it too. A repeated request leaves the track running, because PlaySound compares this
    /// name with the current clip's.
    /// </summary>
    public const string LevelBg = "LevelBg";
    /// <summary>
    /// Looped music shares one sound object, so asking for this with loop true while LevelBg plays
    /// replaces that track instead of mixing with it.
    /// </summary>
    public const string GameBg = "GameBg";
    public const string LuckyWheel = "LuckyWheel";
    public const string WinStar1 = "WinStar1";
    public const string WinStar2 = "WinStar2";
    public const string WinStar3 = "WinStar3";
    public const string OpenWinDialog = "OpenWinDialog";
    public const string OpenLoseDialog = "OpenLoseDialog";
    public const string CompletedLevel = "CompletedLevel";
    public const string Swap = "Swap";
    public const string SwapFailed = "SwapFailed";
    public const string StripeBomb = "StripeBomb";
    public const string SquareBomb = "SquareBomb";
    public const string SquareWithStripedBomb = "SquareWithStripedBomb";
    public const string Butterfly = "Butterfly";
    public const string ColorBombWithCandy = "ColorBombWithCandy";
    public const string ColorBombWithBooster = "ColorBombWithBooster";
    public const string GenerateBooster = "GenerateBooster";
    public const string GetPower = "GetPower";
    /// <summary>
    /// The number is part of the name, 1 to 7 here; a name put together from a running count has to
    /// stay within the registered clips.
    /// </summary>
    public const string Combo1 = "Combo1";
    public const string Combo2 = "Combo2";
    public const string Combo3 = "Combo3";
    public const string Combo4 = "Combo4";
    public const string Combo5 = "Combo5";
    public const string Combo6 = "Combo6";
    public const string Combo7 = "Combo7";
    public const string ComboNice = "ComboNice";
    public const string ComboGreat = "ComboGreat";
    public const string ComboExcellent = "ComboExcellent";
    public const string BlastSoda = "BlastSoda";
    public const string BlastRope = "BlastRope";
    public const string BlastPadJelly = "BlastPadJelly";
    public const string BlastExpandJelly = "BlastExpandJelly";
    public const string BlastCoverIceFlower = "BlastCoverIceFlower";
    public const string GetGoalItem = "GetGoalItem";
    public const string GetRaccoon = "GetRaccoon";
    public const string SavePenguin = "SavePenguin";
    public const string GetHoneyPots = "GetHoneyPots";
    public const string UsedHammer = "UsedHammer";
    public const string UsedRocket = "UsedRocket";
    public const string UsedAnvil = "UsedAnvil";
    /// <summary>
    /// A new key also needs a clip of that name in the manager's sounds list or passed to
    /// AddSounds.
    /// </summary>
    public const string OpenTreasureBox = "OpenTreasureBox";
}
