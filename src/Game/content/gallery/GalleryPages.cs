/*
 * Fills a GalleryLayout with six pages of sample art, from the board and candies through blockers,
 * elements and goal pictures to the interface and loading pictures. Fill calls the layout in
 * display order, with headings, tiles, row ends and page breaks, so the sequence of calls is the
 * arrangement itself. Simple pictures go in by sprite name, while stacked ones are built in a
 * callback that receives the tile's box. Element builds the candy-and-element stacks, and
 * SortedNames finds the sprites of page 4 by their name prefix.
 */
using System.Numerics;
using Sugarfall.Engine.Resources;

/// <summary>What the gallery shows, page by page.</summary>
public static class GalleryPages
{
    /// <summary>
    /// The usual tile size; its X also goes to GalleryBoard.Layer as the cell width, so layers keep
    /// in proportion to the picture below them.
    /// </summary>
    private static readonly Vector2 Cell = new(100, 100);

    /// <summary>
    /// Moving a call moves its picture. Colour indexes count from 0, but animation frames and layer
    /// pictures count from 1, because the number becomes part of the sprite name.
    /// </summary>
    public static void Fill(GalleryLayout g, IReadOnlyDictionary<string, Sprite> sprites)
    {
        // Page 1: the board as it plays, and the candies.
        g.Heading("Sugarfall art: the board");
        g.Tile("", new Vector2(680, 680), box => GalleryBoard.Build(box, 72f, sprites));
        g.Heading("Candies and sodas");
        // One index reads the candy sprite, the colour name and the shape name, so the three must
        // list the candies in the same order.
        for (var i = 0; i < 5; i++) g.Sprite(ArtNames.CandyOf(i), ArtNames.Colors[i] + " " + CandyShapes.Names[i], Cell);
        g.NewRow();
        for (var i = 0; i < 5; i++) g.Sprite(ArtNames.SodaOf(i), ArtNames.Colors[i] + "Soda", Cell);
        g.NewRow();
        // These names are spelled out here rather than taken from ArtNames:
        // "Sprites/Gallery/Grey/0" to "Sprites/Gallery/Grey/4".
        for (var i = 0; i < 5; i++) g.Sprite("Sprites/Gallery/Grey/" + i, "grey " + CandyShapes.Names[i], Cell);

        // Page 2: specials and blockers.
        g.PageBreak();
        g.Heading("Special candies");
        g.Sprite(ArtNames.StripedHorizontal, "StripedHorizontal", Cell);
        g.Sprite(ArtNames.StripedVertical, "StripedVertical", Cell);
        g.Sprite(ArtNames.Wrapped, "Wrapped", Cell);
        // Flipbook gets the tile that g.Sprite returns and the frames' name prefix; the row below
        // shows the same frames standing still.
        GalleryBoard.Flipbook(g.Sprite(ArtNames.Butterfly, "Butterfly", Cell), ArtNames.ButterflyFlap, sprites);
        GalleryBoard.Flipbook(g.Sprite(ArtNames.ColorBomb, "ColorBomb", Cell), ArtNames.ColorBombSpin, sprites);
        g.NewRow();
        for (var i = 1; i <= 4; i++) g.Sprite(ArtNames.ButterflyFlap + i, "Flap" + i, new Vector2(80, 80));
        for (var i = 1; i <= 4; i++) g.Sprite(ArtNames.ColorBombSpin + i, "Spin" + i, new Vector2(80, 80));
        g.Heading("Blockers");
        for (var layers = 1; layers <= 5; layers++)
        {
            // A for loop has one variable for all its passes. The copy gives each callback its own
            // count; one that ran after the loop would otherwise read 6.
            var n = layers;
            g.Tile("CreamCake " + n, Cell, box =>
            {
                var cake = GalleryContent.AddImage(box, ArtNames.CreamCake, Vector2.Zero, Cell);
                // The cake picture itself counts as the first layer, so n = 1 adds nothing and n =
                // 3 adds pictures 1 and 2.
                for (var k = 1; k < n; k++) GalleryBoard.Layer(cake, ArtNames.CreamCakeLayer + k, k, Cell.X);
            });
        }
        g.NewRow();
        g.Sprite(ArtNames.HoneyPots, "HoneyPots", Cell);
        g.Sprite(ArtNames.HoneyPotsLayer1, "HoneyPots Layer1", Cell);
        g.Sprite(ArtNames.Penguin, "Penguin", Cell);
        g.Sprite(ArtNames.ExpandJelly, "ExpandJelly", Cell);
        g.Sprite(ArtNames.Unbreakable, "Unbreakable", Cell);
        g.Sprite(ArtNames.Raccoon, "Raccoon", Cell);
        g.NewRow();
        // 150 by 300 keeps the 3 by 6 shape at 50 units a cell.
        g.Sprite(ArtNames.BigBackgroundCollectable, "BigBackground (3x6)", new Vector2(150, 300));
        for (var i = 1; i <= 4; i++) g.Sprite(ArtNames.CreamCakeLayer + i, "CakeLayer" + i, new Vector2(80, 80));

        // Page 3: elements and board parts.
        g.PageBreak();
        g.Heading("Elements and their layers");
        Element(g, "PadJelly1", ArtNames.PadJelly, null, 0, under: true);
        Element(g, "PadJelly2", ArtNames.PadJelly, ArtNames.PadJellyLayer1, 1, under: true);
        Element(g, "CoverRope1", ArtNames.CoverRope, null, 0, under: false);
        Element(g, "CoverRope2", ArtNames.CoverRope, ArtNames.CoverRopeLayer1, 1, under: false);
        g.NewRow();
        // The label is one ahead of the layer count: CoverIceFlower1 has no extra layer and
        // CoverIceFlower5 has four, the same four shown singly in the next row.
        for (var n = 1; n <= 5; n++) Element(g, "CoverIceFlower" + n, ArtNames.CoverIceFlower, ArtNames.CoverIceFlowerLayer, n - 1, under: false);
        g.NewRow();
        for (var i = 1; i <= 4; i++) g.Sprite(ArtNames.CoverIceFlowerLayer + i, "IceLayer" + i, new Vector2(80, 80));
        g.Sprite(ArtNames.PadJellyLayer1, "JellyLayer1", new Vector2(80, 80));
        g.Sprite(ArtNames.CoverRopeLayer1, "RopeLayer1", new Vector2(80, 80));
        g.Heading("Board parts");
        g.Sprite(ArtNames.CellDark, "CellDark", Cell);
        g.Sprite(ArtNames.CellLight, "CellLight", Cell);
        g.Sprite(ArtNames.SelectionFrame, "SelectionFrame", new Vector2(116, 116));
        g.Sprite(ArtNames.HelpMask, "HelpMask", Cell);
        g.Sprite(ArtNames.Backdrop, "Backdrop", new Vector2(70, 124));
        g.NewRow();
        g.Sprite(ArtNames.DoorwayOut, "DoorwayOut", new Vector2(155, 50));
        g.Sprite(ArtNames.DoorwayIn, "DoorwayIn", new Vector2(155, 50));
        g.NewRow();
        // Walking the enum brings in a new border piece by itself, provided it has a size in
        // BoardPainter and a sprite named after it.
        foreach (var piece in Enum.GetValues<BorderPiece>())
        {
            var (w, h) = BoardPainter.Size(piece);
            // Shortens the labels: OuterCornerLeftTop becomes "OuterLeftTop" and LineTop becomes
            // "Line Top". The sprite name keeps the full enum name.
            g.Sprite(ArtNames.Border + piece, piece.ToString().Replace("Corner", "").Replace("Line", "Line "), new Vector2(w, h) * 1.3f);
        }

        // Page 4: goal pictures and boosters.
        g.PageBreak();
        g.Heading("Goal pictures");
        foreach (var s in SortedNames(sprites, ArtNames.SpecialItem))
        {
            var sprite = sprites[s];
            // Tested by its ending because the name still carries the prefix; this one picture is
            // tall, the others get a square.
            var size = s.EndsWith("BigBackgroundCollectable", StringComparison.Ordinal) ? new Vector2(52, 100) : new Vector2(90, 90);
            g.Sprite(s, s[ArtNames.SpecialItem.Length..], size);
        }
        g.Heading("Boosters and rewards");
        // The prefix also matches BoosterTemplates.SmogSprite, so the dust cloud appears here when
        // the dictionary holds it.
        foreach (var s in SortedNames(sprites, ArtNames.Booster)) g.Sprite(s, s[ArtNames.Booster.Length..], new Vector2(90, 90));
        g.NewRow();
        g.Sprite(ArtNames.Common + "CoinsIcon", "CoinsIcon", new Vector2(128, 82));
        g.Sprite(ArtNames.Common + "UnLimitedLive", "UnLimitedLive", new Vector2(136, 120));
        g.Sprite(ArtNames.Common + "AddFiveMoves", "AddFiveMoves", new Vector2(100, 100));

        // Page 5: the interface skin.
        g.PageBreak();
        g.Heading("Interface");
        // Adds to the same layout, so its tiles land between this heading and the next.
        GalleryInterface.Fill(g);
        g.Heading("Shops, rewards, wheel and chest");
        g.Sprite(EconomyArtNames.WheelDisk, "WheelDisk", new Vector2(200, 200));
        g.Sprite(EconomyArtNames.WheelPointer, "WheelPointer", new Vector2(70, 82));
        g.Sprite(EconomyArtNames.WheelHub, "WheelHub", Cell);
        g.Sprite(EconomyArtNames.CardBack, "CardBack", new Vector2(80, 100));
        g.Sprite(EconomyArtNames.CardFront, "CardFront", new Vector2(80, 100));
        g.NewRow();
        for (var i = 1; i <= 6; i++) g.Sprite(EconomyArtNames.Bundle + i, "Bundle" + i, new Vector2(100, 80));
        g.NewRow();
        for (var i = 1; i <= 6; i++) g.Sprite(EconomyArtNames.CoinPack + i, "CoinPack" + i, new Vector2(100, 80));
        g.NewRow();
        g.Sprite(EconomyArtNames.DayTile, "DayTile", new Vector2(75, 85));
        g.Sprite(EconomyArtNames.DayTileGold, "DayTileGold", new Vector2(155, 85));
        g.Sprite(EconomyArtNames.RewardRays, "RewardRays", Cell);
        g.Sprite(EconomyArtNames.BarPill, "BarPill", new Vector2(120, 40));
        g.Sprite(EconomyArtNames.PlusOff, "PlusOff", new Vector2(50, 50));
        g.Sprite(EconomyArtNames.VideoIcon, "VideoIcon", new Vector2(50, 50));
        g.Sprite(EconomyArtNames.PriceCoin, "PriceCoin", new Vector2(40, 40));

        // Page 6: the pictures.
        g.PageBreak();
        g.Heading("Loading pictures");
        for (var i = 1; i <= 4; i++) g.Sprite(ArtNames.Loading + i, "LoadingPicture" + i, new Vector2(160, 174));
        g.Heading("Tutorial pictures");
        foreach (var h in HelpPictures.All) g.Sprite(ArtNames.UserGuide + h.Name, h.Name, new Vector2(160, 87));
    }

    /// <summary>A candy under or over an element, with the element's layers as "Layer" children.</summary>
    private static void Element(GalleryLayout g, string label, string baseSprite, string layerSprite, int layers, bool under)
    {
        // The order of adding sets what covers what: with under true the element goes in before
        // the candy, otherwise after it.
        g.Tile(label, Cell, box =>
        {
            // Varies the candy with the layer count, so the five ice flowers stand over candies 0
            // to 4.
            if (!under) GalleryContent.AddImage(box, ArtNames.CandyOf(layers % 5), Vector2.Zero, Cell);
            var element = GalleryContent.AddImage(box, baseSprite, Vector2.Zero, Cell);
            // Ice flower layers have a numbered picture each; the other elements use their one
            // layer name as it is. A null layerSprite is fine only with zero layers, when the loop
            // does not run.
            for (var k = 1; k <= layers; k++)
                GalleryBoard.Layer(element, layerSprite == ArtNames.CoverIceFlowerLayer ? layerSprite + k : layerSprite!, k, Cell.X);
            // There is no wrap here, unlike above: 0 and 1 layers give candies 2 and 3.
            if (under) GalleryContent.AddImage(box, ArtNames.CandyOf(2 + layers), Vector2.Zero, Cell);
        });
    }

    /// <summary>
    /// Matches the prefix by exact case and gives an empty list when nothing fits. The ordinal sort
    /// makes the page's order independent of the dictionary and the system language.
    /// </summary>
    private static List<string> SortedNames(IReadOnlyDictionary<string, Sprite> sprites, string prefix)
    {
        var names = new List<string>();
        foreach (var name in sprites.Keys) if (name.StartsWith(prefix, StringComparison.Ordinal)) names.Add(name);
        names.Sort(StringComparer.Ordinal);
        return names;
    }
}
