using System.Collections.Immutable;
/// <summary>
/// Names of the catalogue's sprites. Names the game loads by path ("Sprites/Candy/Red",
/// "Sprites/Booster/Hammer", …) are built from enum names where the game does so; the others
/// are listed here for the templates that use them.
/// </summary>
public static class ArtNames
{
    public const string Candy = "Sprites/Candy/";
    public const string SpecialItem = "Sprites/SpecialItem/";
    public const string Booster = "Sprites/Booster/";
    public const string Common = "Sprites/Common/";
    public const string Board = "Sprites/Board/";
    public const string Blockers = "Sprites/Blockers/";
    public const string Elements = "Sprites/Elements/";
    public const string Ui = "Sprites/UI/";
    public const string Loading = "Sprites/Loading/LoadingPicture";
    public const string UserGuide = "Sprites/UserGuide/";

    /// <summary>Candy colour names in <c>CandyColor</c> order.</summary>
    public static readonly ImmutableArray<string> Colors = ["Blue", "Green", "Orange", "Purple", "Red"];

    /// <summary>"Sprites/Candy/Red" and so on.</summary>
    public static string CandyOf(int colorIndex) => Candy + Colors[colorIndex];
    /// <summary>"Sprites/Candy/RedSoda" and so on.</summary>
    public static string SodaOf(int colorIndex) => Candy + Colors[colorIndex] + "Soda";

    public const string StripedHorizontal = Candy + "StripedHorizontal";
    public const string StripedVertical = Candy + "StripedVertical";
    public const string Wrapped = Candy + "Wrapped";
    public const string Butterfly = Candy + "Butterfly";
    /// <summary>Flap frames 1 … 4 of the butterfly: "Sprites/Candy/ButterflyFlap1".</summary>
    public const string ButterflyFlap = Candy + "ButterflyFlap";
    public const string ColorBomb = Candy + "ColorBomb";
    /// <summary>Spin frames 1 … 4 of the colour bomb: "Sprites/Candy/ColorBombSpin1".</summary>
    public const string ColorBombSpin = Candy + "ColorBombSpin";
    public const int FrameCount = 4;

    public const string CreamCake = Blockers + "CreamCake";
    /// <summary>Cake tiers 2 … 5, shown by the cake's children "Layer1" … "Layer4": "Sprites/Blockers/CreamCakeLayer1".</summary>
    public const string CreamCakeLayer = Blockers + "CreamCakeLayer";
    public const string HoneyPots = Blockers + "HoneyPots";
    /// <summary>The honey pots' "Layer1" child: the sealed pots, shown instead of the plain ones.</summary>
    public const string HoneyPotsLayer1 = Blockers + "HoneyPotsLayer1";
    public const string Penguin = Blockers + "Penguin";
    public const string ExpandJelly = Blockers + "ExpandJelly";
    public const string Unbreakable = Blockers + "Unbreakable";
    public const string Raccoon = Blockers + "Raccoon";
    /// <summary>The large background collectable: 3 × 6 cells at scale 1 (the board scales it by size / 3).</summary>
    public const string BigBackgroundCollectable = Blockers + "BigBackgroundCollectable";

    public const string PadJelly = Elements + "PadJelly";
    /// <summary>The pad jelly's "Layer1" child (second layer).</summary>
    public const string PadJellyLayer1 = Elements + "PadJellyLayer1";
    public const string CoverRope = Elements + "CoverRope";
    /// <summary>The rope's "Layer1" child (second rope).</summary>
    public const string CoverRopeLayer1 = Elements + "CoverRopeLayer1";
    public const string CoverIceFlower = Elements + "CoverIceFlower";
    /// <summary>Ice layers 2 … 5, children "Layer1" … "Layer4": "Sprites/Elements/CoverIceFlowerLayer1".</summary>
    public const string CoverIceFlowerLayer = Elements + "CoverIceFlowerLayer";

    public const string CellDark = Board + "CellDark";
    public const string CellLight = Board + "CellLight";
    public const string Backdrop = Board + "Backdrop";
    /// <summary>Frame pieces: "Sprites/Board/Border/" + <see cref="BorderPiece"/> name.</summary>
    public const string Border = Board + "Border/";
    public const string DoorwayIn = Board + "DoorwayIn";
    public const string DoorwayOut = Board + "DoorwayOut";
    public const string SelectionFrame = Board + "SelectionFrame";
    public const string HelpMask = Board + "HelpMask";

    public const string Panel = Ui + "Panel";
    public const string Ribbon = Ui + "Ribbon";
    public const string ButtonGreen = Ui + "ButtonGreen";
    public const string ButtonGreenPressed = Ui + "ButtonGreenPressed";
    public const string ButtonOrange = Ui + "ButtonOrange";
    public const string ButtonOrangePressed = Ui + "ButtonOrangePressed";
    public const string ButtonBlue = Ui + "ButtonBlue";
    public const string ButtonBluePressed = Ui + "ButtonBluePressed";
    public const string ButtonClose = Ui + "ButtonClose";
    public const string ButtonRound = Ui + "ButtonRound";
    public const string Dim = Ui + "Dim";
    public const string Toast = Ui + "Toast";
    public const string Badge = Ui + "Badge";
    public const string Plus = Ui + "Plus";
    public const string Lock = Ui + "Lock";
    public const string Hand = Ui + "Hand";
    public const string Life = Ui + "Life";
    public const string LifeEmpty = Ui + "LifeEmpty";
    public const string Coin = Ui + "Coin";
    public const string StarOn = Ui + "StarOn";
    public const string StarOff = Ui + "StarOff";
    public const string ScoreBarTrack = Ui + "ScoreBarTrack";
    public const string ScoreBarFill = Ui + "ScoreBarFill";
    public const string ChargeRing = Ui + "ChargeRing";
    public const string ChargeRingTrack = Ui + "ChargeRingTrack";
    public const string ChargeMarker = Ui + "ChargeMarker";
    public const string GoalSlot = Ui + "GoalSlot";
    public const string GoalTick = Ui + "GoalTick";
    public const string BoosterSlot = Ui + "BoosterSlot";
    public const string BoosterSelected = Ui + "BoosterSelected";
    public const string SoundOn = Ui + "SoundOn";
    public const string SoundOff = Ui + "SoundOff";
    public const string MusicOn = Ui + "MusicOn";
    public const string MusicOff = Ui + "MusicOff";
    public const string HudBar = Ui + "HudBar";
    public const string ButtonRed = Ui + "ButtonRed";
    public const string ButtonRedPressed = Ui + "ButtonRedPressed";
    public const string ButtonPause = Ui + "ButtonPause";
    public const string MovesBadge = Ui + "MovesBadge";
    /// <summary>The soft dark tray under the board (nine-sliced).</summary>
    public const string Stage = Ui + "Stage";
    public const string Sparkle = Ui + "Sparkle";
    /// <summary>A white speck of light, tinted by the image or particle that draws it.</summary>
    public const string Speck = Ui + "Speck";
    public const string Arrow = Ui + "Arrow";

    public const string Fx = "Sprites/Fx/";
    /// <summary>A band of light across, bright in the middle and soft at its edges: stretched along a row it is a beam.</summary>
    public const string BeamAcross = Fx + "BeamAcross";
    /// <summary>The same band of light upright, for a column (stretched without turning, so the board's cells can clip it).</summary>
    public const string BeamUpright = Fx + "BeamUpright";
    /// <summary>A thin bright ring with a soft inner glow: a blast's shockwave.</summary>
    public const string Shockwave = Fx + "Shockwave";
    /// <summary>A small paper rectangle, tinted where drawn.</summary>
    public const string Confetti = Fx + "Confetti";

    public const string Characters = "Sprites/Characters/";
    /// <summary>The display's guide, a cheerful gumdrop.</summary>
    public const string Guide = Characters + "Guide";
    /// <summary>The lose dialog's guide, glum.</summary>
    public const string GuideGlum = Characters + "GuideGlum";
    public const string StarChest = Characters + "StarChest";
    public const string LuckyWheel = Characters + "LuckyWheel";
}
