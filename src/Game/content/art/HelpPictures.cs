/*
 * Keeps the tutorial diagrams as a table and offers each one as an interface template under a
 * name. Install walks the table and registers, for each entry, a factory that calls Build, which
 * assembles a new root with a picture and a caption. Build reads only an entry's name and caption;
 * the board, result and mark are data for painting the diagram, which the picture refers to by
 * sprite name. Install has to run before a template can be found by its name.
 */
using System.Numerics;
using Sugarfall.Engine.Core;
using Sugarfall.Engine.Objects;
using Sugarfall.Engine.UI;
using C = PicturePainter.Cell;

/// <summary>
/// The tutorial pictures: a diagram sprite each ("Sprites/UserGuide/HelpLevel3") and a template
/// "Prefabs/UserGuide/HelpLevel3" that shows it on the interface with its caption underneath.
/// </summary>
public static class HelpPictures
{
    public const string TemplatePrefix = "Prefabs/UserGuide/";

    /// <summary>
    /// The blank cell, named so that the boards below read like diagrams. Static initialisers run
    /// from top to bottom, so it must stay above All, which would otherwise read the type's default
    /// value.
    /// </summary>
    private static readonly C _ = C.None;

    /// <summary>
    /// Each inner brace is a row from the top, and a rectangular array needs rows of equal length,
    /// so short ones are padded with blanks: HelpLevel15 is 3 rows by 2 columns, with the cake
    /// beside the top purple. After the board come the result and the mark, blank where there is
    /// none. The name serves as both template key and sprite name, so it must be unique.
    /// </summary>
    public static readonly IReadOnlyList<HelpPicture> All =
    [
        new("HelpLevel1", new[,] { { C.Red, C.Red }, { C.Red, C.Red } }, C.Butterfly, _, "Match four in a square: a butterfly!"),
        new("HelpLevel1Step2", new[,] { { C.StripedH } }, C.Burst, C.Hand, "Tap a striped candy twice to set it off."),
        new("HelpLevel2", new[,] { { C.Blue, C.Blue, C.Blue, C.Blue } }, C.StripedH, _, "Four in a row make a striped candy."),
        new("HelpLevel3", new[,] { { C.Green, C.Green, C.Green }, { _, C.Green, _ }, { _, C.Green, _ } }, C.Wrapped, _, "Match in a T or an L for a wrapped candy."),
        new("HelpLevel4", new[,] { { C.Orange, C.Orange, C.Orange, C.Orange, C.Orange } }, C.ColorBomb, _, "Five in a row make a colour bomb."),
        new("HelpLevel5", new[,] { { C.ColorBomb, C.Butterfly } }, C.Burst, _, "Swap a colour bomb with a butterfly!"),
        new("HelpLevel6", new[,] { { C.StripedH, C.Wrapped } }, C.Burst, _, "Swap a striped candy with a wrapped one!"),
        new("HelpLevel7", new[,] { { C.Jelly, C.Jelly, C.Jelly } }, C.Burst, _, "Match on the jelly to clear it."),
        new("HelpLevel8", new[,] { { C.Hammer, C.Red } }, C.Burst, C.Hand, "Tap the hammer, then tap a candy."),
        new("HelpLevel10", new[,] { { C.Rope, C.Blue, C.Blue } }, C.Burst, _, "Match the candy under a rope to cut it."),
        new("HelpLevel15", new[,] { { C.Purple, C.Cake }, { C.Purple, _ }, { C.Purple, _ } }, C.Burst, _, "Match next to the cake, layer by layer."),
        new("HelpLevel19", new[,] { { C.Anvil, C.Green } }, C.Burst, C.Hand, "Tap the anvil, then tap the board."),
        new("HelpLevel20", new[,] { { C.Rocket, C.Orange } }, C.Burst, C.Hand, "Tap the rocket, then tap the board."),
        new("HelpLevel21", new[,] { { C.Ice, C.Red, C.Red } }, C.Burst, _, "Match next to the ice to break it."),
        new("HelpLevel42", new[,] { { C.Blue, C.Honey }, { C.Blue, _ }, { C.Blue, _ } }, C.Burst, _, "Match next to the pots to collect the honey."),
        new("HelpLevel61", new[,] { { C.Penguin, C.Ice } }, C.Burst, _, "Break the ice round a penguin to free it."),
        new("HelpLevel81", new[,] { { C.Goo, C.Green, C.Green, C.Green } }, C.Burst, _, "Hit the green jelly before it spreads."),
    ];

    public static void Install(GameContext ctx)
    {
        foreach (var help in All)
        {
            var h = help;
            // The key is the prefix plus the name, such as "Prefabs/UserGuide/HelpLevel3".
            ctx.Resources.RegisterTemplate(TemplatePrefix + h.Name, () => Build(h));
        }
    }

    // "HelpLevel3" → "Picture" (the diagram) and "Caption" (its text).
    private static SceneObject Build(HelpPicture h)
    {
        // The root starts without a parent, and ui: true is what the RectTransform! uses below
        // rely on.
        var root = new SceneObject(h.Name, null, ui: true);
        root.RectTransform!.Place(new Vector2(0.5f, 0.5f), new Vector2(0, 0), new Vector2(520, 360));
        var picture = new SceneObject("Picture", root, ui: true).AddComponent<Image>();
        // Hung from the top edge by its centre: 140 down with a height of 260 covers 10 to 270 of
        // the root's 360.
        picture.RectTransform!.Place(new Vector2(0.5f, 1f), new Vector2(0, -140), new Vector2(480, 260));
        // Must equal the name the diagram's sprite is registered under, so renaming an entry
        // changes this lookup too.
        picture.SpriteName = ArtNames.UserGuide + h.Name;
        picture.RaycastTarget = false;
        var caption = new SceneObject("Caption", root, ui: true).AddComponent<Text>();
        // Measured from the bottom edge, 45 up with a height of 80 covers 5 to 85, which is 275 to
        // 355 from the top and leaves 5 units clear below the picture. A taller caption or picture
        // would make them overlap.
        caption.RectTransform!.Place(new Vector2(0.5f, 0f), new Vector2(0, 45), new Vector2(500, 80));
        caption.Value = h.Caption;
        caption.FontSize = 30;
        caption.Bold = true;
        caption.Color = ArtPalette.Paper;
        caption.Outline = ArtPalette.TextInk;
        caption.OutlineWidth = 3;
        return root;
    }
}
