/// <summary>L shapes: two runs of three meeting at the anchor, their shared corner.</summary>
public class LshapedMatchDetector : ShapeMatchDetector
{
    // Corners opening right-down, right-up, left-down, left-up.
    private static readonly ShapePattern[] patterns =
    [
        new([1, 0, 2, 0, 0, 1, 0, 2], [3, 0, 1, 0, 0, 3, 0, 1]),
        new([1, 0, 2, 0, 0, -1, 0, -2], [3, 0, 1, 0, 0, -3, 0, -1]),
        new([-1, 0, -2, 0, 0, 1, 0, 2], [-3, 0, -1, 0, 0, 3, 0, 1]),
        new([-1, 0, -2, 0, 0, -1, 0, -2], [-3, 0, -1, 0, 0, -3, 0, -1]),
    ];

    protected override MatchType Shape => MatchType.LShaped;
    protected override ShapePattern[] Patterns => patterns;
}
