/// <summary>The twelve pieces of the board's frame; their sizes fit the placement offsets the board uses.</summary>
public enum BorderPiece
{
    OuterCornerLeftTop,
    OuterCornerRightTop,
    OuterCornerLeftBottom,
    OuterCornerRightBottom,
    InnerCornerLeftTop,
    InnerCornerRightTop,
    InnerCornerLeftBottom,
    InnerCornerRightBottom,
    LineTop,
    LineBottom,
    LineLeft,
    LineRight,
}
