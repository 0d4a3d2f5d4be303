/// <summary>T shapes: a bar of three with a stem of two from its end or its middle.</summary>
public class TshapedMatchDetector : ShapeMatchDetector
{
    // Stems: up and down from the bar's left end, up and down from its right end, two up from the middle, two down from the middle.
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
