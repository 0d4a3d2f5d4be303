using System.Collections.Immutable;
/// <summary>
/// Every sprite name the board's pieces, cells, borders and items draw with, taken from the art
/// catalogue (<see cref="ArtNames"/>) in one place. Colour arrays are indexed by <see cref="CandyColor"/> value.
/// Layer names are stems: the layer pictures are the stem followed by the layer's child number ("Layer1" → 1).
/// </summary>
public static class PieceSprites
{
    public static readonly ImmutableArray<string> Candies = [ArtNames.CandyOf(0), ArtNames.CandyOf(1), ArtNames.CandyOf(2), ArtNames.CandyOf(3), ArtNames.CandyOf(4)];
    public static readonly ImmutableArray<string> Sodas = [ArtNames.SodaOf(0), ArtNames.SodaOf(1), ArtNames.SodaOf(2), ArtNames.SodaOf(3), ArtNames.SodaOf(4)];

    public const string StripedHorizontal = ArtNames.StripedHorizontal;
    public const string StripedVertical = ArtNames.StripedVertical;
    public const string Wrapped = ArtNames.Wrapped;
    public const string Butterfly = ArtNames.Butterfly;
    public const string ColorBomb = ArtNames.ColorBomb;

    public const string DarkBackground = ArtNames.CellDark;
    public const string LightBackground = ArtNames.CellLight;

    public const string BorderLineTop = ArtNames.Border + "LineTop";
    public const string BorderLineBottom = ArtNames.Border + "LineBottom";
    public const string BorderLineLeft = ArtNames.Border + "LineLeft";
    public const string BorderLineRight = ArtNames.Border + "LineRight";
    public const string BorderOuterCornerLeftTop = ArtNames.Border + "OuterCornerLeftTop";
    public const string BorderOuterCornerRightTop = ArtNames.Border + "OuterCornerRightTop";
    public const string BorderOuterCornerLeftBottom = ArtNames.Border + "OuterCornerLeftBottom";
    public const string BorderOuterCornerRightBottom = ArtNames.Border + "OuterCornerRightBottom";
    public const string BorderInnerCornerLeftTop = ArtNames.Border + "InnerCornerLeftTop";
    public const string BorderInnerCornerRightTop = ArtNames.Border + "InnerCornerRightTop";
    public const string BorderInnerCornerLeftBottom = ArtNames.Border + "InnerCornerLeftBottom";
    public const string BorderInnerCornerRightBottom = ArtNames.Border + "InnerCornerRightBottom";

    public const string SelectionFrame = ArtNames.SelectionFrame;
    /// <summary>The doorway picture; the board turns an entrance by 180°, so the exit's picture serves both.</summary>
    public const string Doorway = ArtNames.DoorwayOut;
    public const string CreamCake = ArtNames.CreamCake;
    public const string CreamCakeLayer = ArtNames.CreamCakeLayer;
    public const string HoneyPots = ArtNames.HoneyPots;
    public const string HoneyPotsLayer = ArtNames.Blockers + "HoneyPotsLayer";
    public const string Penguin = ArtNames.Penguin;
    public const string ExpandJelly = ArtNames.ExpandJelly;
    public const string PadJelly = ArtNames.PadJelly;
    public const string PadJellyLayer = ArtNames.Elements + "PadJellyLayer";
    public const string CoverRope = ArtNames.CoverRope;
    public const string CoverRopeLayer = ArtNames.Elements + "CoverRopeLayer";
    public const string CoverIceFlower = ArtNames.CoverIceFlower;
    public const string CoverIceFlowerLayer = ArtNames.CoverIceFlowerLayer;
    public const string Raccoon = ArtNames.Raccoon;
    public const string BackgroundCollect = ArtNames.BigBackgroundCollectable;
    public const string Burst = "Sprites/Board/Fx/Burst";
}
