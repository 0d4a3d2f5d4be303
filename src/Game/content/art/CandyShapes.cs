using System.Collections.Immutable;
using System.Numerics;

/// <summary>
/// The five candy silhouettes, one per colour, so that a colour is known by its shape too:
/// blue drop, green square, orange round fruit with a leaf, purple star, red heart. Design units of a 128-unit cell.
/// </summary>
public static class CandyShapes
{
    /// <summary>Name of the shape of a colour (index of <c>CandyColor</c>), for the art page.</summary>
    public static readonly ImmutableArray<string> Names = ["drop", "square", "round", "star", "heart"];

    /// <summary>The signed distance and bounding box of the candy of a colour.</summary>
    public static (Func<Vector2, float> Sdf, Vector2 Min, Vector2 Max) Of(int colorIndex) => colorIndex switch
    {
        // A drop, point up.
        0 => (p => ArtSdf.UnevenCapsule(p - new Vector2(0, 17), 35f, 4f, 60f), new Vector2(-36, -48), new Vector2(36, 53)),
        // A soft square: a cube of jelly.
        1 => (p => ArtSdf.Box(p, new Vector2(42, 42), 9f), new Vector2(-43, -43), new Vector2(43, 43)),
        // Round, with a leaf at the top like a fruit.
        2 => (p => ArtSdf.SmoothUnion(ArtSdf.Circle(p - new Vector2(0, 5), 42f),
            ArtSdf.Ellipse(ArtSdf.Rotate(p - new Vector2(12, -40), -0.5f), new Vector2(17, 8)), 4f), new Vector2(-43, -50), new Vector2(43, 48)),
        // A five-pointed star with rounded points.
        3 => (p => ArtSdf.Star5(p - new Vector2(0, 4), 48f, 0.46f) - 5f, new Vector2(-53, -50), new Vector2(53, 50)),
        // A heart.
        _ => (p => ArtSdf.Heart(p - new Vector2(0, 2), 86f), new Vector2(-53, -47), new Vector2(53, 50)),
    };
}
