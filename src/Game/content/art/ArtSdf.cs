using Sugarfall.Engine.Rendering;
using System.Numerics;

/// <summary>
/// Signed distances of the catalogue's shapes in design units (negative inside, y down), each
/// centred on the origin unless it says otherwise.
/// </summary>
public static class ArtSdf
{
    public static float Circle(Vector2 p, float r) => Sdf.Circle(p, r);

    public static float Box(Vector2 p, Vector2 half, float radius) => Sdf.RoundedBox(p, half, radius);

    public static float Ellipse(Vector2 p, Vector2 radii) => Sdf.Ellipse(p, radii);

    public static float Segment(Vector2 p, Vector2 a, Vector2 b)
    {
        var pa = p - a;
        var ba = b - a;
        var h = Math.Clamp(Vector2.Dot(pa, ba) / MathF.Max(1e-6f, Vector2.Dot(ba, ba)), 0f, 1f);
        return (pa - ba * h).Length();
    }

    /// <summary>A heart of about 2·<paramref name="size"/> wide, its point at the bottom.</summary>
    public static float Heart(Vector2 q, float size)
    {
        // The classic two-arc heart, defined y-up with the point at the origin: move it so its
        // middle sits on our origin.
        var p = new Vector2(MathF.Abs(q.X) / size, (-q.Y / size) + 0.58f) ;
        float d;
        if (p.Y + p.X > 1f)
            d = (p - new Vector2(0.25f, 0.75f)).Length() - MathF.Sqrt(2f) / 4f;
        else
        {
            var a = (p - new Vector2(0f, 1f)).LengthSquared();
            var m = 0.5f * MathF.Max(p.X + p.Y, 0f);
            var b = (p - new Vector2(m, m)).LengthSquared();
            d = MathF.Sqrt(MathF.Min(a, b)) * MathF.Sign(p.X - p.Y);
        }
        return d * size;
    }

    /// <summary>A five-pointed star of outer radius r, one point up; <paramref name="inner"/> sets how deep the notches are.</summary>
    public static float Star5(Vector2 q, float r, float inner)
    {
        var k1 = new Vector2(0.809016994f, -0.587785252f);
        var k2 = new Vector2(-k1.X, k1.Y);
        var p = new Vector2(MathF.Abs(q.X), -q.Y);
        p -= 2f * MathF.Max(Vector2.Dot(k1, p), 0f) * k1;
        p -= 2f * MathF.Max(Vector2.Dot(k2, p), 0f) * k2;
        p.X = MathF.Abs(p.X);
        p.Y -= r;
        var ba = inner * new Vector2(-k1.Y, k1.X) - new Vector2(0, 1);
        var h = Math.Clamp(Vector2.Dot(p, ba) / Vector2.Dot(ba, ba), 0f, r);
        return (p - ba * h).Length() * MathF.Sign(p.Y * ba.X - p.X * ba.Y);
    }

    /// <summary>
    /// Two circles joined by tangents: radius <paramref name="r1"/> at the origin and
    /// <paramref name="r2"/> at <paramref name="h"/> units above it (a drop when r2 is small).
    /// </summary>
    public static float UnevenCapsule(Vector2 q, float r1, float r2, float h)
    {
        var p = new Vector2(MathF.Abs(q.X), -q.Y);
        var b = (r1 - r2) / h;
        var a = MathF.Sqrt(1f - b * b);
        var k = Vector2.Dot(p, new Vector2(-b, a));
        if (k < 0f) return p.Length() - r1;
        if (k > a * h) return (p - new Vector2(0f, h)).Length() - r2;
        return Vector2.Dot(p, new Vector2(a, b)) - r1;
    }

    /// <summary>A regular polygon of circumradius r, one corner up.</summary>
    public static float Polygon(Vector2 p, float r, int sides, float rotation = 0)
    {
        var an = MathF.PI / sides;
        var a = MathF.Atan2(p.X, -p.Y) - rotation;
        var bn = (a % (2 * an) + 2 * an) % (2 * an) - an;
        return p.Length() * MathF.Cos(bn) - r * MathF.Cos(an);
    }

    /// <summary>A triangle given by its three corners.</summary>
    public static float Triangle(Vector2 p, Vector2 p0, Vector2 p1, Vector2 p2)
    {
        Vector2 e0 = p1 - p0, e1 = p2 - p1, e2 = p0 - p2;
        Vector2 v0 = p - p0, v1 = p - p1, v2 = p - p2;
        var pq0 = v0 - e0 * Math.Clamp(Vector2.Dot(v0, e0) / Vector2.Dot(e0, e0), 0f, 1f);
        var pq1 = v1 - e1 * Math.Clamp(Vector2.Dot(v1, e1) / Vector2.Dot(e1, e1), 0f, 1f);
        var pq2 = v2 - e2 * Math.Clamp(Vector2.Dot(v2, e2) / Vector2.Dot(e2, e2), 0f, 1f);
        var s = MathF.Sign(e0.X * e2.Y - e0.Y * e2.X);
        var d0 = new Vector2(pq0.LengthSquared(), s * (v0.X * e0.Y - v0.Y * e0.X));
        var d1 = new Vector2(pq1.LengthSquared(), s * (v1.X * e1.Y - v1.Y * e1.X));
        var d2 = new Vector2(pq2.LengthSquared(), s * (v2.X * e2.Y - v2.Y * e2.X));
        var d = Vector2.Min(Vector2.Min(d0, d1), d2);
        return -MathF.Sqrt(d.X) * MathF.Sign(d.Y);
    }

    public static Vector2 Rotate(Vector2 p, float radians)
    {
        var (s, c) = MathF.SinCos(radians);
        return new Vector2(c * p.X + s * p.Y, -s * p.X + c * p.Y);
    }

    public static float Union(float a, float b) => MathF.Min(a, b);
    public static float Subtract(float a, float b) => MathF.Max(a, -b);
    public static float Intersect(float a, float b) => MathF.Max(a, b);

    /// <summary>A union with a rounded seam of width k.</summary>
    public static float SmoothUnion(float a, float b, float k)
    {
        var h = Math.Clamp(0.5f + 0.5f * (b - a) / k, 0f, 1f);
        return b + (a - b) * h - k * h * (1f - h);
    }

    /// <summary>0 below <paramref name="a"/>, 1 above <paramref name="b"/>, smooth between.</summary>
    public static float Smooth(float a, float b, float x)
    {
        var t = Math.Clamp((x - a) / (b - a), 0f, 1f);
        return t * t * (3 - 2 * t);
    }
}
