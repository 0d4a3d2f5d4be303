using Sugarfall.Engine.Rendering;

/// <summary>Checks on painted art: a greyscale view, used by the gallery and by the colour-blind check.</summary>
public static class ArtCheck
{
    /// <summary>Turns a canvas to grey by perceived lightness, keeping alpha.</summary>
    public static void ToGrey(PixelCanvas c)
    {
        for (var i = 0; i < c.Pixels.Length; i++)
        {
            var p = c.Pixels[i];
            var l = Luma(p);
            c.Pixels[i] = new Color(l, l, l, p.A);
        }
    }

    /// <summary>Perceived lightness (Rec. 709 weights).</summary>
    public static float Luma(Color p) => 0.2126f * p.R + 0.7152f * p.G + 0.0722f * p.B;
}
