/*
 * Build makes one list of entries, each joining a sprite name, a pixel size, a scale and a painter
 * callback to a gallery section. The list is made on the first read of Entries and kept, so later
 * reads and further games get the same one. Install goes through it, turns each entry into a
 * sprite for the given context, then adds the tutorial templates. Most square art goes through
 * CellArt, which sets the scale and the pen; other shapes build their entry directly. Callbacks
 * run later than the loops that create them, which is why loop counters are copied first.
 */
using System.Collections.Immutable;
using System.Numerics;
using Sugarfall.Engine.Rendering;
using Sugarfall.Engine.Core;

/// <summary>
/// Every sprite of the game's art, made in code and registered by name; plus the tutorial
/// pictures as templates ("Prefabs/UserGuide/HelpLevel1" …). Cell-sized sprites are 128 pixels
/// at 100 pixels per unit, so a piece is 1.28 units, one board cell.
/// </summary>
public static class ArtCatalogue
{
    /// <summary>Pixels per unit of board art: a 128-pixel sprite is one 1.28-unit cell.</summary>
    public const float CellPixelsPerUnit = 100f;
    /// <summary>
    /// Serves both as the usual picture size and as the width of the design box CellArt gives its
    /// painters. Changing it therefore also changes the coordinates those painters draw in.
    /// </summary>
    public const int CellPixels = 128;

    /// <summary>Gallery sections, in the order the gallery shows them.</summary>
    public static readonly ImmutableArray<string> Sections = ["Candies", "Specials", "Blockers", "Elements", "Board", "Goals", "Boosters", "Interface", EconomyArt.Section, "Pictures"];

    // Built once for the process: the entries are immutable descriptions, shared by every game.
    private static readonly Lazy<List<ArtEntry>> entries = new(Build);

    /// <summary>The catalogue, in gallery order within each section.</summary>
    public static IReadOnlyList<ArtEntry> Entries => entries.Value;

    /// <summary>Registers every sprite and the tutorial templates with a game.</summary>
    public static void Install(GameContext ctx)
    {
        // The entries are shared between games, so each context gets its own ToSprite result.
        foreach (var e in Entries) ctx.Resources.RegisterSprite(e.ToSprite());
        HelpPictures.Install(ctx);
    }

    /// <summary>A cell-sized sprite painted with a pen over a 128-unit design box.</summary>
    private static ArtEntry CellArt(string name, string section, Action<Pen> paint, int size = CellPixels) =>
        new(name, size, size, CellPixelsPerUnit * size / CellPixels, c => paint(Pen.Whole(c, CellPixels)), section);

    /// <summary>
    /// Runs once, through the lazy field. It only describes the art: painters are stored here, not
    /// called. The order of the Add calls is the order within a gallery section.
    /// </summary>
    private static List<ArtEntry> Build()
    {
        var list = new List<ArtEntry>();
        void Add(ArtEntry e) => list.Add(e);

        // Candies and sodas, one per colour.
        for (var i = 0; i < 5; i++)
        {
            // A for loop has a single counter that all its lambdas would share. Without this copy
            // each painter would see 5, the value after the loop, while the name, which is worked
            // out at once, would still be right.
            var k = i;
            Add(CellArt(ArtNames.CandyOf(k), "Candies", p => CandyPainter.Candy(p, k)));
        }
        for (var i = 0; i < 5; i++)
        {
            var k = i;
            Add(CellArt(ArtNames.SodaOf(k), "Candies", p => CandyPainter.Soda(p, k)));
        }

        // Special candies and their frames.
        Add(CellArt(ArtNames.StripedHorizontal, "Specials", p => SpecialPainter.Striped(p, true)));
        // The flag chooses the stripe direction: true for horizontal, false for vertical.
        Add(CellArt(ArtNames.StripedVertical, "Specials", p => SpecialPainter.Striped(p, false)));
        Add(CellArt(ArtNames.Wrapped, "Specials", SpecialPainter.Wrapped));
        Add(CellArt(ArtNames.Butterfly, "Specials", p => SpecialPainter.Butterfly(p, 1f)));
        // Wing openness per frame: closing, then opening again through the same middle value, so
        // the last frame leads smoothly back to the first. It needs at least FrameCount values, or
        // the loop below reads past its end.
        var flaps = new[] { 1f, 0.72f, 0.42f, 0.72f };
        for (var f = 0; f < ArtNames.FrameCount; f++)
        {
            var open = flaps[f];
            // Frame names count from 1 while the array counts from 0.
            Add(CellArt(ArtNames.ButterflyFlap + (f + 1), "Specials", p => SpecialPainter.Butterfly(p, open)));
        }
        Add(CellArt(ArtNames.ColorBomb, "Specials", p => SpecialPainter.ColorBomb(p, 0f)));
        for (var f = 0; f < ArtNames.FrameCount; f++)
        {
            // Four frames over a quarter turn; the sprinkle pattern repeats every quarter turn.
            var turn = f * MathF.PI / 2f / ArtNames.FrameCount;
            // With four frames the turns are 0, 22.5, 45 and 67.5 degrees. A frame at 90 would
            // look like the first and make the spin pause, so it is left out. The turn is declared
            // inside the loop, so it needs no further copy.
            Add(CellArt(ArtNames.ColorBombSpin + (f + 1), "Specials", p => SpecialPainter.ColorBomb(p, turn)));
        }

        // Blockers.
        Add(CellArt(ArtNames.CreamCake, "Blockers", p => BlockerPainter.CakeTier(p, 0)));
        // Tier 0 is the plain cake picture above; tiers 1 to 4 carry their number in the name.
        for (var k = 1; k <= 4; k++)
        {
            var tier = k;
            Add(CellArt(ArtNames.CreamCakeLayer + k, "Blockers", p => BlockerPainter.CakeTier(p, tier)));
        }
        Add(CellArt(ArtNames.HoneyPots, "Blockers", BlockerPainter.HoneyPots));
        Add(CellArt(ArtNames.HoneyPotsLayer1, "Blockers", BlockerPainter.HoneyPotsSealed));
        Add(CellArt(ArtNames.Penguin, "Blockers", BlockerPainter.Penguin));
        Add(CellArt(ArtNames.ExpandJelly, "Blockers", BlockerPainter.ExpandJelly));
        Add(CellArt(ArtNames.Unbreakable, "Blockers", BlockerPainter.Unbreakable));
        Add(CellArt(ArtNames.Raccoon, "Blockers", BlockerPainter.Raccoon));
        // Three cells tall at scale 1, standing on the bottom edge of the area it is hidden under.
        Add(new ArtEntry(ArtNames.BigBackgroundCollectable, 192, 384, 100f, c => BlockerPainter.BigCone(Pen.Whole(c, 192)), "Blockers") { Pivot = new Vector2(0.5f, 0f) });

        // Elements and their layer pictures.
        Add(CellArt(ArtNames.PadJelly, "Elements", ElementPainter.PadJelly));
        // Holds the extra layer alone. The two-layer goal picture further down paints the base and
        // this layer together.
        Add(CellArt(ArtNames.PadJellyLayer1, "Elements", ElementPainter.PadJellyLayer));
        Add(CellArt(ArtNames.CoverRope, "Elements", p => ElementPainter.Rope(p, false)));
        Add(CellArt(ArtNames.CoverRopeLayer1, "Elements", p => ElementPainter.Rope(p, true)));
        Add(CellArt(ArtNames.CoverIceFlower, "Elements", ElementPainter.Ice));
        for (var k = 1; k <= 4; k++)
        {
            var layer = k;
            Add(CellArt(ArtNames.CoverIceFlowerLayer + k, "Elements", p => ElementPainter.IceLayer(p, layer)));
        }

        // The board.
        Add(new ArtEntry(ArtNames.CellDark, CellPixels, CellPixels, CellPixelsPerUnit, c => BoardPainter.Cell(c, ArtPalette.CellDark), "Board"));
        Add(new ArtEntry(ArtNames.CellLight, CellPixels, CellPixels, CellPixelsPerUnit, c => BoardPainter.Cell(c, ArtPalette.CellLight), "Board"));
        // Adds one sprite for each border piece. The name ends in the enum member's own name, so
        // renaming a member renames its sprite.
        foreach (var piece in Enum.GetValues<BorderPiece>())
        {
            // The size is needed now for the entry, whereas the painting waits for the callback.
            var (w, h) = BoardPainter.Size(piece);
            var bp = piece;
            Add(new ArtEntry(ArtNames.Border + piece, w, h, CellPixelsPerUnit, c => BoardPainter.Border(c, bp), "Board"));
        }
        // At 124 pixels the doorway is 1.24 units wide, slightly narrower than a cell.
        Add(new ArtEntry(ArtNames.DoorwayOut, 124, 40, CellPixelsPerUnit, c => BoardPainter.Doorway(Pen.Whole(c, 124), false), "Board"));
        Add(new ArtEntry(ArtNames.DoorwayIn, 124, 40, CellPixelsPerUnit, c => BoardPainter.Doorway(Pen.Whole(c, 124), true), "Board"));
        // CellArt scales pixels per unit with the size: 148 pixels at 115.625 per unit is still
        // 1.28 units. A size argument thus changes the detail of a picture, not how large it
        // stands on the board.
        Add(CellArt(ArtNames.SelectionFrame, "Board", BoardPainter.SelectionFrame, 148));
        // 16 divided by 1.28 is 12.5 pixels per unit, so this tiny picture still covers one cell.
        // It is one flat colour, so the low resolution does not show.
        Add(new ArtEntry(ArtNames.HelpMask, 16, 16, 16f / 1.28f, c => c.Clear(new Color(0.04f, 0.03f, 0.1f, 0.72f)), "Board"));
        // The backdrop spans the whole portrait view (11.52 × 20.48 units).
        Add(new ArtEntry(ArtNames.Backdrop, 108, 192, 108f / 11.52f, BoardPainter.Backdrop, "Board"));

        // Goal pictures the heads-up display loads by kind name.
        Add(CellArt(ArtNames.SpecialItem + "ColorSoda", "Goals", p => CandyPainter.Bottle(p, ArtPalette.Rose, -1)));
        Add(CellArt(ArtNames.SpecialItem + "PadJelly1", "Goals", ElementPainter.PadJelly));
        // The digit in the name is the number of layers. The base is painted first, as the later
        // paint goes on top.
        Add(CellArt(ArtNames.SpecialItem + "PadJelly2", "Goals", p => { ElementPainter.PadJelly(p); ElementPainter.PadJellyLayer(p); }));
        Add(CellArt(ArtNames.SpecialItem + "CoverRope1", "Goals", p => ElementPainter.Rope(p, false)));
        Add(CellArt(ArtNames.SpecialItem + "CoverRope2", "Goals", p => { ElementPainter.Rope(p, false); ElementPainter.Rope(p, true); }));
        for (var n = 1; n <= 5; n++)
        {
            var layers = n;
            Add(CellArt(ArtNames.SpecialItem + "CoverIceFlower" + n, "Goals", p =>
            {
                ElementPainter.Ice(p);
                // The base ice counts as the first layer, so the loop adds one fewer than the name
                // says: 1 gives ice alone, 3 adds layers 1 and 2, and 5 adds all four.
                for (var k = 1; k < layers; k++) ElementPainter.IceLayer(p, k);
            }));
        }
        Add(CellArt(ArtNames.SpecialItem + "CreamCake", "Goals", p => BlockerPainter.Cake(p, 3)));
        Add(CellArt(ArtNames.SpecialItem + "HoneyPots", "Goals", BlockerPainter.HoneyPots));
        Add(CellArt(ArtNames.SpecialItem + "Penguin", "Goals", BlockerPainter.Penguin));
        Add(CellArt(ArtNames.SpecialItem + "ExpandJelly", "Goals", BlockerPainter.ExpandJelly));
        Add(CellArt(ArtNames.SpecialItem + "Raccoon", "Goals", BlockerPainter.Raccoon));
        // The pen sits at the canvas centre with a scale of 0.4. The large picture's 192 by 384
        // design becomes 76.8 by 153.6, which just fits 80 by 155.
        Add(new ArtEntry(ArtNames.SpecialItem + "BigBackgroundCollectable", 80, 155, 100f, c => BlockerPainter.BigCone(new Pen(c, new Vector2(40, 77.5f), 80f / 200f)), "Goals"));

        // Boosters: every booster kind by name, plus the striped prize's picture.
        var boosterIcons = new (string Name, Action<Pen> Paint)[]
        {
            ("ButterflyBomb", p => SpecialPainter.Butterfly(p, 1f)),
            ("StripedBomb", p => SpecialPainter.Striped(p, false)),
            ("VerticalBomb", p => SpecialPainter.Striped(p, false)),
            ("SquareBomb", SpecialPainter.Wrapped),
            ("ColorBomb", p => SpecialPainter.ColorBomb(p, 0f)),
            ("Hammer", IconPainter.Hammer),
            ("Rocket", IconPainter.Rocket),
            ("Anvil", IconPainter.Anvil),
            ("Coins", IconPainter.CoinHeap),
            ("Lives", IconPainter.Unlimited),
            ("AddFiveMoves", IconPainter.AddFiveMoves),
        };
        // The name in the table completes the sprite name, so it has to match the booster kind
        // exactly. Two kinds may share a painter, as StripedBomb and VerticalBomb do.
        foreach (var (name, paint) in boosterIcons) Add(CellArt(ArtNames.Booster + name, "Boosters", paint));
        // This canvas is not square, so the pen is placed at its centre, 64 by 41, by hand.
        Add(new ArtEntry(ArtNames.Common + "CoinsIcon", 128, 82, 100f, c => IconPainter.CoinHeap(new Pen(c, new Vector2(64, 41), 1f)), "Boosters"));
        Add(new ArtEntry(ArtNames.Common + "UnLimitedLive", 136, 120, 100f, c => IconPainter.Unlimited(new Pen(c, new Vector2(68, 60), 1.08f)), "Boosters"));
        Add(CellArt(ArtNames.Common + "AddFiveMoves", "Boosters", IconPainter.AddFiveMoves));

        // The interface skin.
        Add(new ArtEntry(ArtNames.Panel, 160, 160, 100f, UiPainter.Panel, "Interface") { Border = new Vector4(56) });
        // Only the ends are protected: 48 pixels on each side stay as painted and the 104 between
        // them stretch. With no border above or below, the height scales as a whole.
        Add(new ArtEntry(ArtNames.Ribbon, 200, 96, 100f, UiPainter.Ribbon, "Interface") { Border = new Vector4(48, 0, 48, 0) });
        // The panel painter again on a lower canvas. Two borders of 56 leave 8 pixels of the 120
        // to stretch in height, so the canvas could hardly be any lower.
        Add(new ArtEntry(ArtNames.HudBar, 160, 120, 100f, UiPainter.Panel, "Interface") { Border = new Vector4(56) });
        foreach (var (name, ramp) in new[] { (ArtNames.ButtonGreen, ArtPalette.Green), (ArtNames.ButtonOrange, ArtPalette.Orange), (ArtNames.ButtonBlue, ArtPalette.Sky), (ArtNames.ButtonRed, ArtPalette.Red) })
        {
            var r = ramp;
            Add(new ArtEntry(name, 200, 110, 100f, c => UiPainter.Button(c, r, false), "Interface") { Border = new Vector4(48, 40, 48, 40) });
            // The pressed picture takes the normal name plus a suffix. Its size and borders equal
            // the normal one's, so swapping them does not move the button's edges.
            Add(new ArtEntry(name + "Pressed", 200, 110, 100f, c => UiPainter.Button(c, r, true), "Interface") { Border = new Vector4(48, 40, 48, 40) });
        }
        // The disc comes first, since the cross has to lie on top of it.
        Add(CellArt(ArtNames.ButtonClose, "Interface", p => { UiPainter.RoundButton(p, ArtPalette.Red); UiPainter.Cross(p, Color.White, ArtPalette.Red.Ink); }));
        Add(CellArt(ArtNames.ButtonRound, "Interface", p => UiPainter.RoundButton(p, ArtPalette.Sky)));
        Add(new ArtEntry(ArtNames.Dim, 8, 8, 100f, c => c.Clear(new Color(0.03f, 0.02f, 0.08f, 0.66f)), "Interface"));
        // The pill's half-size of 56 by 32 leaves 4 pixels around it. Its round ends reach 32
        // further in, so the border of 36 covers them exactly; the badge below follows the same
        // sum, 8 plus 24 giving 32.
        Add(new ArtEntry(ArtNames.Toast, 120, 72, 100f, c => UiPainter.Pill(Pen.Whole(c, 120), new Vector2(56, 32), ArtPalette.Ink, 0.88f), "Interface") { Border = new Vector4(36, 0, 36, 0) });
        Add(new ArtEntry(ArtNames.Badge, 96, 64, 100f, c => UiPainter.Pill(Pen.Whole(c, 96), new Vector2(40, 24), ArtPalette.Red, 0f), "Interface") { Border = new Vector4(32, 0, 32, 0) });
        Add(CellArt(ArtNames.Plus, "Interface", UiPainter.Plus, 64));
        Add(CellArt(ArtNames.Lock, "Interface", UiPainter.Lock));
        Add(CellArt(ArtNames.Hand, "Interface", UiPainter.Hand));
        Add(CellArt(ArtNames.Life, "Interface", p => IconPainter.Heart(p, true)));
        Add(CellArt(ArtNames.LifeEmpty, "Interface", p => IconPainter.Heart(p, false)));
        Add(CellArt(ArtNames.Coin, "Interface", IconPainter.Coin));
        Add(CellArt(ArtNames.StarOn, "Interface", p => UiPainter.Star(p, true)));
        Add(CellArt(ArtNames.StarOff, "Interface", p => UiPainter.Star(p, false)));
        // The border is half the height of 44, which keeps the round ends whole at any width.
        Add(new ArtEntry(ArtNames.ScoreBarTrack, 160, 44, 100f, UiPainter.BarTrack, "Interface") { Border = new Vector4(22, 0, 22, 0) });
        // The fill is cropped by a filled image rather than sliced: it keeps its stripes.
        Add(new ArtEntry(ArtNames.ScoreBarFill, 480, 36, 100f, UiPainter.BarFill, "Interface"));
        Add(CellArt(ArtNames.ChargeRing, "Interface", p => UiPainter.Ring(p, false)));
        Add(CellArt(ArtNames.ChargeRingTrack, "Interface", p => UiPainter.Ring(p, true)));
        Add(CellArt(ArtNames.ChargeMarker, "Interface", UiPainter.Flame, 64));
        // The colour is light in the middle and darkens over the last 14 units before the edge.
        // The filled area reaches 60 from the centre, 2 more than the box, which leaves room for a
        // soft edge.
        Add(CellArt(ArtNames.GoalSlot, "Interface", p => p.FillIn(q => ArtSdf.Box(q, new Vector2(58), 22f), (q, d) =>
            Color.Lerp(ArtPalette.CellLight, ArtPalette.CellDark, ArtSdf.Smooth(-14, 0, d)).WithAlpha(0.9f), Vector2.Zero, new Vector2(60))));
        Add(CellArt(ArtNames.GoalTick, "Interface", UiPainter.Tick, 64));
        Add(CellArt(ArtNames.BoosterSlot, "Interface", p => UiPainter.RoundButton(p, ArtPalette.Pearl)));
        // The same painter as the board's selection frame, here at the normal 128 pixels.
        Add(CellArt(ArtNames.BoosterSelected, "Interface", BoardPainter.SelectionFrame));
        Add(CellArt(ArtNames.ButtonPause, "Interface", HudPainter.PauseButton));
        Add(CellArt(ArtNames.MovesBadge, "Interface", HudPainter.MovesBadge));
        Add(new ArtEntry(ArtNames.Stage, 128, 128, 100f, HudPainter.Stage, "Interface") { Border = new Vector4(48) });
        Add(CellArt(ArtNames.Sparkle, "Interface", HudPainter.Sparkle, 96));
        Add(CellArt(ArtNames.Speck, "Interface", HudPainter.Speck, 32));
        Add(CellArt(ArtNames.Arrow, "Interface", HudPainter.Arrow, 64));
        // At 50 pixels per unit this is 0.16 wide and 1.28 high, one cell across the beam. The
        // upright one swaps both measures.
        Add(new ArtEntry(ArtNames.BeamAcross, 8, 64, 50f, c => FxPainter.Beam(c, false), "Effects"));
        Add(new ArtEntry(ArtNames.BeamUpright, 64, 8, 50f, c => FxPainter.Beam(c, true), "Effects"));
        Add(CellArt(ArtNames.Shockwave, "Effects", FxPainter.Shockwave, 96));
        Add(new ArtEntry(ArtNames.Confetti, 12, 20, 100f, FxPainter.Confetti, "Effects"));
        Add(CellArt(ArtNames.Guide, "Interface", p => CharacterPainter.Guide(p, false)));
        Add(CellArt(ArtNames.GuideGlum, "Interface", p => CharacterPainter.Guide(p, true)));
        Add(CellArt(ArtNames.StarChest, "Interface", CharacterPainter.StarChest));
        Add(CellArt(ArtNames.LuckyWheel, "Interface", CharacterPainter.LuckyWheel));
        // The first flag chooses music over sound, the second whether it is on.
        Add(CellArt(ArtNames.SoundOn, "Interface", p => UiPainter.SoundIcon(p, false, true)));
        Add(CellArt(ArtNames.SoundOff, "Interface", p => UiPainter.SoundIcon(p, false, false)));
        Add(CellArt(ArtNames.MusicOn, "Interface", p => UiPainter.SoundIcon(p, true, true)));
        Add(CellArt(ArtNames.MusicOff, "Interface", p => UiPainter.SoundIcon(p, true, false)));

        // Added before the pictures, so these entries come ahead of them in the list.
        list.AddRange(EconomyArt.Entries());

        // Pictures: the four loading illustrations (painted at three quarters of their shown
        // size: soft art scales up cleanly and bakes in a quarter less time) and the tutorial cards.
        var loadingHeights = new[] { 784, 767, 767, 761 };
        for (var i = 1; i <= 4; i++)
        {
            var v = i;
            // Width and scale are both three quarters: 540 at 75 per unit is 7.2 units, the same
            // as 720 at 100. The height multiplies before it divides, because 3 / 4 alone is 0 in
            // whole numbers; 767 becomes 575, rounded down.
            Add(new ArtEntry(ArtNames.Loading + i, 540, loadingHeights[i - 1] * 3 / 4, 75f, c => PicturePainter.Loading(c, v), "Pictures"));
        }
        // One card for each help picture, named after it. The size of 360 by 195 is three quarters
        // of 480 by 260, the same reduction as for the loading pictures.
        foreach (var help in HelpPictures.All)
        {
            var h = help;
            // Shown at 480 × 260 interface units, which is 384 pixels wide in a 576-pixel window.
            Add(new ArtEntry(ArtNames.UserGuide + h.Name, 360, 195, 75f, c => PicturePainter.Diagram(c, h.Board, h.Result, h.Mark), "Pictures"));
        }
        return list;
    }
}
