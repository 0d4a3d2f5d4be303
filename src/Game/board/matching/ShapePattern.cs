/// <summary>
/// One T or L pattern relative to its anchor: the four other cells it needs (which are also its pieces
/// after the anchor, in this order) and the runs that grow it (start offset and direction).
/// </summary>
public sealed class ShapePattern(int[] cells, int[] extensions)
{
    /// <summary>dx, dy pairs of the four required cells.</summary>
    public readonly int[] cells = cells;
    /// <summary>Quadruples start dx, start dy, step dx, step dy of each run extension, in order.</summary>
    public readonly int[] extensions = extensions;
}
