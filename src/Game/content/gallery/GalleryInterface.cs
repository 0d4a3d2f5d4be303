/*
 * Fills one gallery page with samples of buttons, bars, badges and icons, composed from sprites
 * and text at fixed offsets. Fill asks the layout for tiles in reading order, and each tile's
 * callback draws into its box through the small helpers at the end, from back to front.
 * Coordinates inside a box start at its centre, with y upwards. Nearly everything is a still
 * picture; Motion adds two animated images and a working switch that changes a setting and reloads
 * the scene.
 */
using Sugarfall.Engine.Core;
using System.Numerics;
using Sugarfall.Engine.Objects;
using Sugarfall.Engine.Rendering;
using Sugarfall.Engine.UI;

/// <summary>The gallery's interface page: the skin put together the way the screens use it.</summary>
public static class GalleryInterface
{
    /// <summary>
    /// The order of calls is the order on the page. A tile that no longer fits wraps by itself, so
    /// NewRow appears where a row has to end early. Changing a tile's size can therefore move the
    /// tiles after it.
    /// </summary>
    public static void Fill(GalleryLayout g)
    {
        // A dialog: panel, ribbon with a title, text, two buttons (one pressed), a close button.
        g.Tile("Panel, Ribbon, Buttons (normal / pressed), Close", new Vector2(680, 300), box =>
        {
            // The panel's top edge is at -14 + 130 = 116, so the ribbon centred at 112 straddles
            // it, and the close button sits on the top right corner.
            Sliced(box, ArtNames.Panel, new Vector2(0, -14), new Vector2(600, 260));
            Sliced(box, ArtNames.Ribbon, new Vector2(0, 112), new Vector2(380, 80));
            Text(box, "Level 12", new Vector2(0, 118), 40, ArtPalette.Paper, ArtPalette.Rose.Ink);
            Text(box, "Collect the goals in 25 moves", new Vector2(0, 30), 28, ArtPalette.TextInk, Color.Clear);
            Button(box, ArtNames.ButtonGreen, "Play", new Vector2(-140, -75));
            Button(box, ArtNames.ButtonGreenPressed, "Play", new Vector2(140, -75));
            GalleryContent.AddImage(box, ArtNames.ButtonClose, new Vector2(285, 105), new Vector2(72, 72));
        });
        g.NewRow();
        Button(g, ArtNames.ButtonOrange, "Buy");
        Button(g, ArtNames.ButtonOrangePressed, "Buy");
        Button(g, ArtNames.ButtonBlue, "Next");
        Button(g, ArtNames.ButtonBluePressed, "Next");
        g.NewRow();
        Button(g, ArtNames.ButtonRed, "Quit");
        Button(g, ArtNames.ButtonRedPressed, "Quit");
        // Shares the row with the two red buttons: 20 + 160 + 160 + 330 = 670, within the layout's
        // right limit of 700, provided the button labels are no wider than their tiles.
        Motion(g);
        g.NewRow();

        // The darkening panel over a part of the board.
        g.Tile("Dim over cells", new Vector2(200, 120), box =>
        {
            for (var i = 0; i < 3; i++)
            {
                GalleryContent.AddImage(box, i % 2 == 0 ? ArtNames.CellDark : ArtNames.CellLight, new Vector2(-60 + i * 60, 0), new Vector2(60, 60));
                GalleryContent.AddImage(box, ArtNames.CandyOf(i + 1), new Vector2(-60 + i * 60, 0), new Vector2(60, 60));
            }
            // Spans x from -90 to 30, which is exactly the first two cells; the third stays
            // undimmed for comparison.
            GalleryContent.AddImage(box, ArtNames.Dim, new Vector2(-30, 0), new Vector2(120, 120));
        });
        // The score bar at 60 % with its three stars, two lit.
        g.Tile("Score bar, stars", new Vector2(460, 120), box =>
        {
            Sliced(box, ArtNames.ScoreBarTrack, new Vector2(0, -10), new Vector2(420, 40));
            // Ten units smaller than the track both ways, which leaves a rim of 5 all round.
            var fill = GalleryContent.AddImage(box, ArtNames.ScoreBarFill, new Vector2(0, -10), new Vector2(410, 30));
            fill.Type = ImageType.Filled;
            fill.FillMethod = FillMethod.Horizontal;
            // Counted from the left end at -205, 0.6 of 410 is 246, so the fill stops at 41. That
            // is just past the second star at 40, which is why two stars are lit and the one at
            // 170 is not.
            fill.FillAmount = 0.6f;
            GalleryContent.AddImage(box, ArtNames.StarOn, new Vector2(-90, 25), new Vector2(56, 56));
            GalleryContent.AddImage(box, ArtNames.StarOn, new Vector2(40, 25), new Vector2(56, 56));
            GalleryContent.AddImage(box, ArtNames.StarOff, new Vector2(170, 25), new Vector2(56, 56));
        });
        g.NewRow();
        // The charge ring at 70 % with its marker (it starts at the top and runs clockwise).
        g.Tile("Charge ring", new Vector2(130, 130), box =>
        {
            GalleryContent.AddImage(box, ArtNames.ChargeRingTrack, Vector2.Zero, new Vector2(120, 120));
            var ring = GalleryContent.AddImage(box, ArtNames.ChargeRing, Vector2.Zero, new Vector2(120, 120));
            ring.Type = ImageType.Filled;
            ring.FillMethod = FillMethod.Radial360;
            ring.FillOrigin = 2;
            ring.FillAmount = 0.7f;
            // Must use the same share as FillAmount, or the marker leaves the end of the arc. Here
            // 0.7 of a turn is 252° clockwise from the top, which puts the marker at about (-48,
            // -15), on the lower left.
            var a = 0.7f * MathF.Tau;
            GalleryContent.AddImage(box, ArtNames.ChargeMarker, new Vector2(MathF.Sin(a), MathF.Cos(a)) * 50f, new Vector2(44, 44));
        });
        // Goal items: a picture with its amount, and a completed one with its tick.
        g.Tile("Goal items", new Vector2(230, 130), box =>
        {
            Goal(box, ArtNames.CandyOf(4), new Vector2(-62, 0), "12", false);
            // The amount is empty because Goal ignores it for a completed item.
            Goal(box, ArtNames.SpecialItem + "CoverIceFlower3", new Vector2(62, 0), "", true);
        });
        g.Tile("Booster buttons (4 states)", new Vector2(280, 130), box =>
        {
            // The four states in order: in stock with a count, armed, locked, and none left with a
            // plus sign. The locked one shows the lock in place of its icon.
            Booster(box, "Sprites/Booster/Hammer", new Vector2(-102, 0), "3", false, false);
            Booster(box, "Sprites/Booster/Rocket", new Vector2(-35, 0), "", true, false);
            Booster(box, "Sprites/Booster/Anvil", new Vector2(35, 0), "", false, true);
            Booster(box, "Sprites/Booster/Anvil", new Vector2(102, 0), "+", false, false);
        });
        // The toast.
        g.Tile("Toast", new Vector2(460, 80), box =>
        {
            Sliced(box, ArtNames.Toast, Vector2.Zero, new Vector2(440, 66));
            Text(box, "No video right now. Try again soon!", Vector2.Zero, 24, Color.White, Color.Clear);
        });
        // Lands beside the toast without a NewRow: the toast is too wide for the booster row and
        // wraps, then ends at 490 with its gap, and 490 + 200 = 690 still fits.
        g.Tile("Lives bar", new Vector2(200, 80), box =>
        {
            // The badge's left end at -66 lies under the middle of the heart, so the two read as
            // one piece. The count is centred on the heart and the status text on the free part of
            // the badge.
            Sliced(box, ArtNames.Badge, new Vector2(14, 0), new Vector2(160, 52));
            GalleryContent.AddImage(box, ArtNames.Life, new Vector2(-64, 2), new Vector2(70, 70));
            Text(box, "5", new Vector2(-64, 4), 30, Color.White, ArtPalette.Red.Ink);
            Text(box, "Full", new Vector2(30, 0), 26, Color.White, Color.Clear);
        });
        g.NewRow();
        // Labels are written out apart from the sprite names and also set the spacing: a label
        // wider than 66 units widens its slot, so the number of icons in a row varies.
        foreach (var (name, label) in new[]
        {
            (ArtNames.Life, "Life"), (ArtNames.LifeEmpty, "LifeEmpty"), (ArtNames.Coin, "Coin"), (ArtNames.StarOn, "StarOn"),
            (ArtNames.StarOff, "StarOff"), (ArtNames.GoalTick, "GoalTick"), (ArtNames.Plus, "Plus"), (ArtNames.Lock, "Lock"),
            (ArtNames.Hand, "Hand"), (ArtNames.GoalSlot, "GoalSlot"), (ArtNames.BoosterSlot, "BoosterSlot"), (ArtNames.BoosterSelected, "BoosterSelected"),
            (ArtNames.ButtonRound, "ButtonRound"), (ArtNames.SoundOn, "SoundOn"), (ArtNames.SoundOff, "SoundOff"), (ArtNames.MusicOn, "MusicOn"),
            (ArtNames.MusicOff, "MusicOff"), (ArtNames.ChargeMarker, "ChargeMarker"), (ArtNames.ButtonPause, "ButtonPause"),
            (ArtNames.MovesBadge, "MovesBadge"), (ArtNames.Sparkle, "Sparkle"), (ArtNames.Speck, "Speck"), (ArtNames.Arrow, "Arrow"),
            (ArtNames.Guide, "Guide"), (ArtNames.GuideGlum, "GuideGlum"), (ArtNames.StarChest, "StarChest"), (ArtNames.LuckyWheel, "LuckyWheel"),
        })
            g.Sprite(name, label, new Vector2(66, 66));
        // A name the catalogue lacks draws the magenta placeholder.
        g.Sprite("Sprites/UI/NoSuchSprite", "missing", new Vector2(66, 66));
    }

    // The motion a player sees, and the reduced-motion switch: tapping it stores the setting and rebuilds the page.
    private static void Motion(GalleryLayout g) =>
        g.Tile(ReducedMotion.On ? "Reduced motion: on (tap)" : "Reduced motion: off (tap)", new Vector2(330, 110), box =>
        {
            var hint = GalleryContent.AddImage(box, ArtNames.CandyOf(4), new Vector2(-120, 0), new Vector2(80, 80));
            hint.Owner.AddComponent<Sugarfall.Engine.Animation.Animator>().Controller = PieceAnimations.Piece("GalleryHint").Default("SuggestedMatch");
            var chest = GalleryContent.AddImage(box, ArtNames.StarChest, new Vector2(-30, 0), new Vector2(86, 86));
            chest.Owner.AddComponent<Sugarfall.Engine.Animation.Animator>().Controller = PlayAnimations.GiftBox().Default("GiftBoxPop");
            // Read while the tile is built, so a tap reloads the scene that was active then.
            var scene = GameContext.Current.Scenes.ActiveScene.Name;
            PlayUi.Button("MotionSwitch", box, ReducedMotion.On ? "On" : "Off", ReducedMotion.On ? ArtNames.ButtonGreen : ArtNames.ButtonOrange,
                PlayUi.Middle, new Vector2(95, 0), new Vector2(120, 66), () =>
                {
                    // Has to come before the load, because the rebuilt page reads the setting for
                    // its title, caption and button colour.
                    ReducedMotion.Set(!ReducedMotion.On);
                    GameContext.Current.Scenes.LoadScene(scene);
                });
        });

    /// <summary>
    /// Stretches a sprite by its middle while its borders keep their size, so one badge picture
    /// serves at 160 × 52 as well as at 36 × 28.
    /// </summary>
    private static Image Sliced(SceneObject box, string sprite, Vector2 at, Vector2 size)
    {
        var image = GalleryContent.AddImage(box, sprite, at, size);
        image.Type = ImageType.Sliced;
        return image;
    }

    /// <summary>
    /// Adds bold text in a box centred on the given point, 560 wide and one and a half times the
    /// font size high. It takes no taps, so it cannot block a control beneath it.
    /// </summary>
    private static void Text(SceneObject box, string value, Vector2 at, float size, Color color, Color outline)
    {
        var t = new SceneObject("Text", box, ui: true).AddComponent<Text>();
        t.RectTransform!.Place(new Vector2(0.5f, 0.5f), at, new Vector2(560, size * 1.5f));
        t.Value = value;
        t.FontSize = size;
        t.Bold = true;
        t.Color = color;
        t.RaycastTarget = false;
        // A fully transparent outline colour, such as Color.Clear, means no outline; a faint one,
        // such as alpha 0.35, still gets the width of 3.
        if (outline.A > 0) { t.Outline = outline; t.OutlineWidth = 3; }
    }

    /// <summary>
    /// Draws only the look of a button, without a click handler. The outline is green ink whatever
    /// the sprite, which suits the green buttons it is called with.
    /// </summary>
    private static void Button(SceneObject box, string sprite, string label, Vector2 at)
    {
        Sliced(box, sprite, at, new Vector2(220, 96));
        // The state is taken from the end of the sprite's name. A pressed button carries its label
        // 6 units lower, at -4 instead of 2, so the text sinks with the face.
        var pressed = sprite.EndsWith("Pressed", StringComparison.Ordinal);
        Text(box, label, at + new Vector2(0, pressed ? -4 : 2), 38, Color.White, ArtPalette.Green.Ink);
    }

    /// <summary>
    /// The tile's label is the sprite name with the length of the common prefix cut off, so the
    /// name has to start with that prefix; a shorter string would throw.
    /// </summary>
    private static void Button(GalleryLayout g, string sprite, string label) =>
        g.Tile(sprite[ArtNames.Ui.Length..], new Vector2(150, 80), box =>
        {
            Sliced(box, sprite, Vector2.Zero, new Vector2(150, 76));
            Text(box, label, new Vector2(0, sprite.EndsWith("Pressed", StringComparison.Ordinal) ? -3 : 2), 30, Color.White, new Color(0, 0, 0, 0.35f));
        });

    private static void Goal(SceneObject box, string picture, Vector2 at, string amount, bool done)
    {
        GalleryContent.AddImage(box, ArtNames.GoalSlot, at, new Vector2(110, 110));
        GalleryContent.AddImage(box, picture, at, new Vector2(84, 84));
        if (done) GalleryContent.AddImage(box, ArtNames.GoalTick, at + new Vector2(32, -32), new Vector2(46, 46));
        else
        {
            Sliced(box, ArtNames.Badge, at + new Vector2(30, -34), new Vector2(56, 38));
            Text(box, amount, at + new Vector2(30, -33), 24, Color.White, Color.Clear);
        }
    }

    /// <summary>
    /// Amount must not be null: "+" draws the plus picture, an empty string draws nothing, and
    /// other text goes on a badge at the lower right.
    /// </summary>
    private static void Booster(SceneObject box, string icon, Vector2 at, string amount, bool armed, bool locked)
    {
        GalleryContent.AddImage(box, ArtNames.BoosterSlot, at, new Vector2(70, 70));
        if (locked) GalleryContent.AddImage(box, ArtNames.Lock, at, new Vector2(46, 46));
        else GalleryContent.AddImage(box, icon, at, new Vector2(54, 54));
        // Comes after the icon and is 78 wide against the slot's 70, so it stands out 4 units on
        // each side.
        if (armed) GalleryContent.AddImage(box, ArtNames.BoosterSelected, at, new Vector2(78, 78));
        if (amount == "+") GalleryContent.AddImage(box, ArtNames.Plus, at + new Vector2(24, -24), new Vector2(30, 30));
        else if (amount.Length > 0)
        {
            Sliced(box, ArtNames.Badge, at + new Vector2(24, -24), new Vector2(36, 28));
            Text(box, amount, at + new Vector2(24, -23), 18, Color.White, Color.Clear);
        }
    }
}
