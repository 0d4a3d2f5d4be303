using System.Numerics;
using Raylib_cs;

namespace Sugarfall.Desktop;

/// <summary>
/// The program's icon, painted in code: a wrapped sweet on a rounded pink tile. The window shows it, and
/// <c>--write-icon FILE.png</c> exports it for the desktop menu entry.
/// </summary>
internal static class AppIcon
{
    /// <summary>Width and height of the icon in pixels.</summary>
    public const int Size = 256;

    /// <summary>The icon as an image (the caller unloads it).</summary>
    public static Image Paint()
    {
        var img = Raylib.GenImageColor(Size, Size, new Color(0, 0, 0, 0));
        for (var y = 0; y < Size; y++)
            for (var x = 0; x < Size; x++)
            {
                var c = Pixel(new Vector2(x + 0.5f, y + 0.5f));
                if (c.W > 0) Raylib.ImageDrawPixel(ref img, x, y, new Color((byte)(c.X * 255), (byte)(c.Y * 255), (byte)(c.Z * 255), (byte)(c.W * 255)));
            }
        return img;
    }

    /// <summary>Writes the icon to a PNG file; false when it could not be written.</summary>
    public static bool Write(string path)
    {
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        var img = Paint();
        var ok = Raylib.ExportImage(img, path);
        Raylib.UnloadImage(img);
        return ok;
    }

    // Straight colour and coverage of one pixel, layered back to front.
    private static Vector4 Pixel(Vector2 p)
    {
        var centre = new Vector2(Size / 2f);
        var q = p - centre;
        // The tile: a rounded square, pink at the top to raspberry at the foot.
        var tile = RoundedBox(q, new Vector2(118), 44);
        var t = p.Y / Size;
        var colour = Vector3.Lerp(new Vector3(1f, 0.62f, 0.78f), new Vector3(0.86f, 0.22f, 0.5f), t);
        var a = Coverage(tile);
        // The wrapper's twists: two fans left and right of the sweet.
        var left = Twist(q + new Vector2(62, 0));
        var right = Twist(new Vector2(-q.X, q.Y) + new Vector2(62, 0));
        var twist = MathF.Max(Coverage(left), Coverage(right));
        colour = Vector3.Lerp(colour, new Vector3(1f, 0.86f, 0.3f), twist);
        // The sweet: a round, with a darker rim and a white shine.
        var sweet = q.Length() - 58;
        colour = Vector3.Lerp(colour, new Vector3(0.55f, 0.1f, 0.35f), Coverage(sweet - 6));
        colour = Vector3.Lerp(colour, new Vector3(0.98f, 0.3f, 0.45f), Coverage(sweet + 2));
        // A stripe round the sweet.
        var stripe = MathF.Abs(q.X + q.Y * 0.35f) - 12;
        colour = Vector3.Lerp(colour, new Vector3(1f, 0.95f, 0.97f), Coverage(MathF.Max(stripe, sweet + 4)));
        var shine = (q - new Vector2(-20, -24)).Length() - 14;
        colour = Vector3.Lerp(colour, Vector3.One, Coverage(shine) * 0.85f);
        return new Vector4(colour, MathF.Max(a, twist));
    }

    // A fan of the wrapper: a triangle pointing at the sweet.
    private static float Twist(Vector2 p)
    {
        // Tip at the origin, opening to the left.
        var along = -p.X;
        var half = along * 0.55f;
        return MathF.Max(MathF.Abs(p.Y) - half, MathF.Max(-along, along - 40));
    }

    private static float RoundedBox(Vector2 p, Vector2 half, float r)
    {
        var d = Vector2.Abs(p) - half + new Vector2(r);
        return Vector2.Max(d, Vector2.Zero).Length() + MathF.Min(MathF.Max(d.X, d.Y), 0) - r;
    }

    // Inside (negative distance) is covered; one pixel of soft edge.
    private static float Coverage(float distance) => Math.Clamp(0.5f - distance, 0f, 1f);
}
