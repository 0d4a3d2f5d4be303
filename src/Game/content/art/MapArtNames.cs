/*
 * Ties each map and title sprite name to a pixel size and a painting callback from MapPainter. The
 * first read of Entries builds the list once, and Install turns each entry into a sprite and
 * registers it with the game's resources. Names are composed by the same constants and methods
 * that callers can use for lookup, so both sides stay in step.
 */
using System.Numerics;
using Sugarfall.Engine.Core;

/// <summary>The sprites of the level map and the title screen (names under "Sprites/Map/"), painted by <see cref="MapPainter"/>.</summary>
public static class MapArtNames
{
    /// <summary>
    /// Prefix of each name here, so changing it renames them all; Sky(2) gives "Sprites/Map/Sky2".
    /// </summary>
    public const string Folder = "Sprites/Map/";
    public const string Road = Folder + "Road";
    public const string LevelOpen = Folder + "LevelOpen";
    public const string LevelLocked = Folder + "LevelLocked";
    public const string Shine = Folder + "Shine";
    public const string Avatar = Folder + "Avatar";
    public const string Cloud = Folder + "Cloud";
    public const string CloudBank = Folder + "CloudBank";
    public const string Gear = Folder + "Gear";
    public const string TitlePlaque = Folder + "TitlePlaque";
    /// <summary>Sweets beside the road in each look.</summary>
    public const int DecorationsPerLook = 3;

    /// <summary>A region look's sky.</summary>
    public static string Sky(int look) => Folder + "Sky" + look;
    /// <summary>A region look's hill.</summary>
    public static string Hill(int look) => Folder + "Hill" + look;
    /// <summary>One of a region look's sweets.</summary>
    public static string Decoration(int look, int k) => Folder + "Deco" + look + "_" + k;

    /// <summary>
    /// Build runs on the first read of the value, and later reads return the same list.
    /// </summary>
    private static readonly System.Lazy<List<ArtEntry>> entries = new(Build);

    /// <summary>Every map sprite.</summary>
    public static IReadOnlyList<ArtEntry> Entries => entries.Value;

    /// <summary>Registers the map's sprites with a game.</summary>
    public static void Install(GameContext ctx)
    {
        foreach (var e in Entries) ctx.Resources.RegisterSprite(e.ToSprite());
    }

    /// <summary>
    /// Square sprite whose design units span its width: the defaults give one pixel per unit, while
    /// 160 pixels over 132 units give about 1.21.
    /// </summary>
    private static ArtEntry Cell(string name, System.Action<Pen> paint, int size = 128, float design = 128) =>
        new(name, size, size, 100f, c => paint(Pen.Whole(c, design)), "Map");

    /// <summary>
    /// Six looks with a sky, a hill and three sweets each, plus nine shared sprites, make 39
    /// entries.
    /// </summary>
    private static List<ArtEntry> Build()
    {
        var list = new List<ArtEntry>();
        for (var look = 0; look < MapPainter.Looks.Length; look++)
        {
            // The callbacks capture this copy. Capturing the loop variable itself would let them
            // see its final value, 6, which is past the end of Looks.
            var l = look;
            list.Add(new ArtEntry(Sky(l), 48, 384, 100f, c => MapPainter.Sky(c, l), "Map"));
            list.Add(new ArtEntry(Hill(l), 360, 200, 100f, c => MapPainter.Hill(Pen.Whole(c, 360), MapPainter.Looks[l].Hill), "Map"));
            var sweets = Sweets(l);
            // The array position becomes the number in the name, so Deco0_1 is the rose floss
            // tree. Array lengths must match DecorationsPerLook, which is not read here.
            for (var k = 0; k < sweets.Length; k++) list.Add(Cell(Decoration(l, k), sweets[k]));
        }
        // Borders of 20 at both ends of the 64-pixel width leave 24 pixels between them.
        list.Add(new ArtEntry(Road, 64, 40, 100f, MapPainter.Road, "Map") { Border = new Vector4(20, 0, 20, 0) });
        list.Add(Cell(LevelOpen, MapPainter.LevelOpen));
        // The pen starts at the canvas centre and fits 80 units across the width, leaving a margin
        // round the stone, which reaches 36 units each way.
        list.Add(new ArtEntry(LevelLocked, 86, 81, 100f, c => MapPainter.LevelLocked(new Pen(c, new Vector2(43, 40.5f), 86f / 80f)), "Map"));
        // 132 units give 66 each way, enough for the ring's fill box of 64.
        list.Add(Cell(Shine, MapPainter.Shine, 160, 132));
        // 112 pixels over 104 units leave 52 units sideways and 65 vertically, around a pin box of
        // 48 by 60.
        list.Add(new ArtEntry(Avatar, 112, 140, 100f, c => MapPainter.AvatarPin(new Pen(c, new Vector2(56, 70), 112f / 104f)), "Map"));
        // The cloud reaches 62 units above its middle: a 256-unit pen gives the picture 64 each way.
        list.Add(new ArtEntry(Cloud, 256, 128, 100f, c => MapPainter.Cloud(Pen.Whole(c, 256)), "Map"));
        list.Add(new ArtEntry(CloudBank, 360, 200, 50f, MapPainter.CloudBank, "Map"));
        list.Add(Cell(Gear, MapPainter.Gear));
        // Passed the canvas directly because the painter creates its own 640-unit pen.
        list.Add(new ArtEntry(TitlePlaque, 640, 300, 100f, MapPainter.TitlePlaque, "Map"));
        return list;
    }

    /// <summary>
    /// The last arm serves look 5 and any other index, so a look added to MapPainter.Looks without
    /// an arm here gets that same set.
    /// </summary>
    private static System.Action<Pen>[] Sweets(int look) => look switch
    {
        0 => [p => MapPainter.Lollipop(p, ArtPalette.Red), p => MapPainter.FlossTree(p, ArtPalette.Rose), p => MapPainter.Gumdrop(p, ArtPalette.Green)],
        1 => [MapPainter.CandyCane, p => MapPainter.Cupcake(p, ArtPalette.Cream), p => MapPainter.Gumdrop(p, ArtPalette.Orange)],
        2 => [p => MapPainter.FlossTree(p, ArtPalette.Berry), p => MapPainter.Lollipop(p, ArtPalette.Purple), p => MapPainter.Cupcake(p, ArtPalette.Rose)],
        3 => [p => MapPainter.FlossTree(p, ArtPalette.Ice), p => MapPainter.Gumdrop(p, ArtPalette.Sky), MapPainter.CandyCane],
        4 => [p => MapPainter.Cupcake(p, ArtPalette.Chocolate), p => MapPainter.Lollipop(p, ArtPalette.Orange), p => MapPainter.Gumdrop(p, ArtPalette.Red)],
        _ => [p => MapPainter.FlossTree(p, ArtPalette.Purple), p => MapPainter.Lollipop(p, ArtPalette.Blue), p => MapPainter.Gumdrop(p, ArtPalette.Mint)],
    };
}
