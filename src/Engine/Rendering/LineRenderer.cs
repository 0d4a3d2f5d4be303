using System.Numerics;
using Sugarfall.Engine.Objects;

namespace Sugarfall.Engine.Rendering;

/// <summary>
/// A textured strip between two world points. The texture repeats along the strip by
/// <see cref="TextureScale"/> and scrolls by <see cref="TextureOffset"/> (the colour bomb's bolt).
/// </summary>
public sealed class LineRenderer : Component
{
    public Vector3 Start { get; set; }
    public Vector3 End { get; set; }
    public float Width { get; set; } = 0.2f;
    public Color Color { get; set; } = Color.White;
    public string? SpriteName { get; set; }
    public Vector2 TextureOffset { get; set; }
    public Vector2 TextureScale { get; set; } = Vector2.One;
    public int SortingLayer { get; set; }
    public int SortingOrder { get; set; }
    public bool Additive { get; set; }

    /// <summary>
    /// Texture units per second added to <see cref="TextureOffset"/> every frame (a crawling bolt);
    /// the offset is kept within 0…1 since the texture repeats.
    /// </summary>
    public Vector2 TextureScroll { get; set; }

    /// <summary>Sets both points, as the two-position form of a line renderer does.</summary>
    public void SetPositions(Vector3 start, Vector3 end) { Start = start; End = end; }

    protected internal override void OnUpdate()
    {
        if (TextureScroll == Vector2.Zero) return;
        var o = TextureOffset + TextureScroll * Context.Clock.DeltaTime;
        TextureOffset = new Vector2(o.X - MathF.Floor(o.X), o.Y - MathF.Floor(o.Y));
    }
}
