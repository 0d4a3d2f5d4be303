/// <summary>
/// Every sprite name the board's pieces, cells, borders and items draw with, in one place so the
/// names can be aligned with the art catalogue here alone. Colour arrays are indexed by <see cref="CandyColor"/> value.
/// </summary>
public static class PieceSprites
{
    public static readonly string[] Candies = ["Sprites/Candy/Blue", "Sprites/Candy/Green", "Sprites/Candy/Orange", "Sprites/Candy/Purple", "Sprites/Candy/Red"];
    public static readonly string[] Sodas = ["Sprites/Board/Soda/Blue", "Sprites/Board/Soda/Green", "Sprites/Board/Soda/Orange", "Sprites/Board/Soda/Purple", "Sprites/Board/Soda/Red"];

    public const string StripedHorizontal = "Sprites/Board/Special/StripedHorizontal";
    public const string StripedVertical = "Sprites/Board/Special/StripedVertical";
    public const string Wrapped = "Sprites/Board/Special/Wrapped";
    public const string Butterfly = "Sprites/Board/Special/Butterfly";
    public const string ColorBomb = "Sprites/Board/Special/ColorBomb";

    public const string DarkBackground = "Sprites/Board/Cell/Dark";
    public const string LightBackground = "Sprites/Board/Cell/Light";

    public const string BorderLineTop = "Sprites/Board/Border/LineTop";
    public const string BorderLineBottom = "Sprites/Board/Border/LineBottom";
    public const string BorderLineLeft = "Sprites/Board/Border/LineLeft";
    public const string BorderLineRight = "Sprites/Board/Border/LineRight";
    public const string BorderOuterCornerLeftTop = "Sprites/Board/Border/OuterCornerLeftTop";
    public const string BorderOuterCornerRightTop = "Sprites/Board/Border/OuterCornerRightTop";
    public const string BorderOuterCornerLeftBottom = "Sprites/Board/Border/OuterCornerLeftBottom";
    public const string BorderOuterCornerRightBottom = "Sprites/Board/Border/OuterCornerRightBottom";
    public const string BorderInnerCornerLeftTop = "Sprites/Board/Border/InnerCornerLeftTop";
    public const string BorderInnerCornerRightTop = "Sprites/Board/Border/InnerCornerRightTop";
    public const string BorderInnerCornerLeftBottom = "Sprites/Board/Border/InnerCornerLeftBottom";
    public const string BorderInnerCornerRightBottom = "Sprites/Board/Border/InnerCornerRightBottom";

    public const string SelectionFrame = "Sprites/Board/SelectionFrame";
    public const string Doorway = "Sprites/Board/Doorway";
    public const string CreamCake = "Sprites/SpecialItem/CreamCake";
    public const string CreamCakeLayer = "Sprites/Board/Layer/CreamCake";
    public const string HoneyPots = "Sprites/SpecialItem/HoneyPots";
    public const string HoneyPotsLayer = "Sprites/Board/Layer/HoneyPots";
    public const string Penguin = "Sprites/SpecialItem/Penguin";
    public const string ExpandJelly = "Sprites/SpecialItem/ExpandJelly";
    public const string PadJelly = "Sprites/SpecialItem/PadJelly1";
    public const string PadJellyLayer = "Sprites/Board/Layer/PadJelly";
    public const string CoverRope = "Sprites/SpecialItem/CoverRope1";
    public const string CoverRopeLayer = "Sprites/Board/Layer/CoverRope";
    public const string CoverIceFlower = "Sprites/SpecialItem/CoverIceFlower1";
    public const string CoverIceFlowerLayer = "Sprites/Board/Layer/CoverIceFlower";
    public const string Raccoon = "Sprites/SpecialItem/Raccoon";
    public const string BackgroundCollect = "Sprites/SpecialItem/BigBackgroundCollectable";
    public const string Burst = "Sprites/Board/Fx/Burst";
}
