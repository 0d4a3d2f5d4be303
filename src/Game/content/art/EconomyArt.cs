/// <summary>The catalogue entries of the economy screens' sprites (section "Economy").</summary>
public static class EconomyArt
{
    /// <summary>The gallery section of these sprites.</summary>
    public const string Section = "Economy";

    /// <summary>Every economy sprite.</summary>
    public static IEnumerable<ArtEntry> Entries()
    {
        // The last number is the design width, which sets the scale: 512 pixels over 128 units
        // gives 4 pixels a unit, so the painter's rim radius of 62 becomes 248 pixels and stays
        // inside the 256 available.
        yield return Sized(EconomyArtNames.WheelDisk, 512, 512, 128, EconomyPainter.WheelDisk);
        yield return Sized(EconomyArtNames.WheelPointer, 96, 112, 112, EconomyPainter.WheelPointer);
        yield return Sized(EconomyArtNames.WheelHub, 112, 112, 100, EconomyPainter.WheelHub);
        yield return Sized(EconomyArtNames.CardBack, 160, 200, 160, EconomyPainter.CardBack);
        yield return Sized(EconomyArtNames.CardFront, 160, 200, 160, EconomyPainter.CardFront);
        for (var i = 1; i <= 6; i++)
        {
            // The lambdas below capture a variable, not its value, and i is shared by the whole
            // loop. Without this copy, a painter run after the loop has ended would see 7.
            var tier = i;
            yield return Sized(EconomyArtNames.Bundle + i, 160, 128, 160, p => EconomyPainter.Bundle(p, tier));
            yield return Sized(EconomyArtNames.CoinPack + i, 160, 128, 160, p => EconomyPainter.CoinPack(p, tier));
        }
        yield return Sized(EconomyArtNames.DayTile, 150, 170, 150, p => EconomyPainter.DayTile(p, false));
        // The design width grows with the pixel width, so this tile keeps the plain tile's scale
        // of one pixel a unit, and its corners and header band match.
        yield return Sized(EconomyArtNames.DayTileGold, 310, 170, 310, p => EconomyPainter.DayTile(p, true));
        yield return Sized(EconomyArtNames.RewardRays, 256, 256, 128, EconomyPainter.RewardRays);
        // Built without Sized because BarPill takes the canvas itself and measures the pill from
        // it. The border follows from that shape: the pill starts 4 pixels in and its round ends
        // have radius 64 / 2 - 4 = 28, so they finish at 32 and only the straight middle
        // stretches.
        yield return new ArtEntry(EconomyArtNames.BarPill, 120, 64, 100f, EconomyPainter.BarPill, Section) { Border = new System.Numerics.Vector4(32, 0, 32, 0) };
        yield return Sized(EconomyArtNames.PlusOff, 64, 64, 128, EconomyPainter.PlusOff);
        yield return Sized(EconomyArtNames.VideoIcon, 64, 64, 128, EconomyPainter.VideoIcon);
        yield return Sized(EconomyArtNames.PriceCoin, 48, 48, 128, IconPainter.Coin);
    }

    // A sprite of <width> × <height> pixels painted over a design box <designWidth> units wide, origin at the centre.
    private static ArtEntry Sized(string name, int width, int height, float designWidth, Action<Pen> paint) =>
        new(name, width, height, 100f, c => paint(Pen.Whole(c, designWidth)), Section);
}
