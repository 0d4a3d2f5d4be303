/// <summary>The twelve border pieces drawn around the board's cells.</summary>
public enum BorderPiece
{
    LineTop,
    LineBottom,
    LineLeft,
    LineRight,
    OuterCornerLeftTop,
    OuterCornerRightTop,
    OuterCornerLeftBottom,
    OuterCornerRightBottom,
    InnerCornerLeftTop,
    InnerCornerRightTop,
    InnerCornerLeftBottom,
    InnerCornerRightBottom,
}
