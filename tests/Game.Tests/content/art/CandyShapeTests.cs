using Sugarfall.Engine.Rendering;

namespace Sugarfall.Game.Tests.Content.Art;

public class CandyShapeTests
{
    /// <summary>The candy of a colour painted in grey, as a mask of the pixels it covers.</summary>
    private static bool[] GreySilhouette(int colorIndex)
    {
        var c = new PixelCanvas(128, 128);
        CandyPainter.Candy(Pen.Whole(c, 128), colorIndex);
        ArtCheck.ToGrey(c);
        var mask = new bool[c.Pixels.Length];
        for (var i = 0; i < mask.Length; i++)
        {
            var p = c.Pixels[i];
            Assert.True(p.R == p.G && p.G == p.B, "the check must see grey only");
            // The body and its outline; the soft shadow under it is faint and left out.
            mask[i] = p.A > 0.6f;
        }
        return mask;
    }

    [Fact]
    public void InGreyTheFiveCandiesStillDifferInShape()
    {
        var masks = Enumerable.Range(0, 5).Select(GreySilhouette).ToArray();
        for (var a = 0; a < 5; a++)
        for (var b = a + 1; b < 5; b++)
        {
            var both = 0;
            var either = 0;
            for (var i = 0; i < masks[a].Length; i++)
            {
                if (masks[a][i] && masks[b][i]) both++;
                if (masks[a][i] || masks[b][i]) either++;
            }
            // Overlap over union: identical outlines would give 1; every pair must differ clearly.
            var overlap = both / (double)either;
            Assert.True(overlap < 0.8, $"{ArtNames.Colors[a]} and {ArtNames.Colors[b]} silhouettes overlap {overlap:P0}");
        }
    }
}
