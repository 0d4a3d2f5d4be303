/// <summary>T shapes of five or more: a bar of three crossed by another at one end, or with a stem of two from its middle.</summary>
public class TshapedMatchDetector : ShapeMatchDetector
{
    // A bar of three crossed at its left end, crossed at its right end, or with a stem of two up or down from its middle.
    private static readonly ShapePattern[] patterns =
    [
        new([1, 0, 2, 0, 0, -1, 0, 1], [3, 0, 1, 0, 0, -2, 0, -1, 0, 2, 0, 1]),
        new([1, 0, 2, 0, 2, -1, 2, 1], [-1, 0, -1, 0, 2, -2, 0, -1, 2, 2, 0, 1]),
        new([-1, 0, 1, 0, 0, -1, 0, -2], [-2, 0, -1, 0, 2, 0, 1, 0, 0, -3, 0, -1]),
        new([-1, 0, 1, 0, 0, 1, 0, 2], [-2, 0, -1, 0, 2, 0, 1, 0, 0, 3, 0, 1]),
    ];

    protected override MatchType Shape => MatchType.TShaped;
    protected override ShapePattern[] Patterns => patterns;
}
