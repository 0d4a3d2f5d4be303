/*
 * Decides which border pieces a cell gets from which of its eight neighbours are empty.
 * GameBoard.SetTileBorder walks the rows for one cell, asks BorderRule.Holds about each, and
 * places a piece at the row's offset. Rows do not exclude one another, so a cell may get several
 * pieces, or none when all its neighbours are filled.
 */
using System.Collections.Immutable;
/// <summary>The border table, evaluated in order for every cell that is not a hole; every row that holds places one piece.</summary>
public static class BorderRules
{
    /// <summary>
    /// Terms read (dx, dy, empty), and dy -1 goes with offsets towards larger world Y. With all
    /// eight neighbours empty only the four outer corners hold, as every line needs a filled
    /// neighbour. With just the right one filled, both left corners and the top and bottom lines at
    /// x +0.96 hold.
    /// </summary>
    public static readonly ImmutableArray<BorderRule> rows =
    [
        new(BorderPiece.OuterCornerLeftTop, new(-0.41f, 0.38f), (0, -1, true), (-1, -1, true), (-1, 0, true)),
        new(BorderPiece.OuterCornerRightTop, new(0.41f, 0.38f), (0, -1, true), (1, -1, true), (1, 0, true)),
        new(BorderPiece.LineTop, new(0.96f, 0.7f), (0, -1, true), (1, 0, false), (1, -1, true)),
        new(BorderPiece.LineTop, new(-0.96f, 0.7f), (0, -1, true), (-1, 0, false), (-1, -1, true)),
        new(BorderPiece.InnerCornerLeftBottom, new(-0.32f, 0.96f), (0, -1, true), (-1, -1, false)),
        new(BorderPiece.InnerCornerRightBottom, new(0.32f, 0.96f), (0, -1, true), (1, -1, false)),
        new(BorderPiece.OuterCornerLeftBottom, new(-0.41f, -0.455f), (0, 1, true), (-1, 0, true), (-1, 1, true)),
        new(BorderPiece.OuterCornerRightBottom, new(0.41f, -0.455f), (0, 1, true), (1, 1, true), (1, 0, true)),
        new(BorderPiece.InnerCornerLeftTop, new(-0.32f, -0.96f), (0, 1, true), (-1, 1, false)),
        new(BorderPiece.InnerCornerRightTop, new(0.32f, -0.96f), (0, 1, true), (1, 1, false)),
        new(BorderPiece.LineBottom, new(-0.96f, -0.775f), (0, 1, true), (-1, 0, false), (-1, 1, true)),
        new(BorderPiece.LineBottom, new(0.96f, -0.775f), (0, 1, true), (1, 0, false), (1, 1, true)),
        new(BorderPiece.LineLeft, new(-0.732f, -0.32f), (-1, 0, true), (0, 1, false), (-1, 1, true)),
        new(BorderPiece.LineLeft, new(-0.732f, 0.32f), (-1, 0, true), (0, -1, false), (-1, -1, true)),
        new(BorderPiece.LineRight, new(0.732f, -0.32f), (1, 0, true), (0, 1, false), (1, 1, true)),
        new(BorderPiece.LineRight, new(0.732f, 0.32f), (1, 0, true), (0, -1, false), (1, -1, true)),
    ];
}
