/*
 * Registers two dialog templates, each a builder function that makes a complete object tree
 * whenever it is called. Both builders start from Card, which supplies the sized root, its sliced
 * background, the pop-in motion and a titled ribbon. They then put their dialog component on that
 * same root before making the buttons, because the buttons are bound to methods of that very
 * instance.
 */
using System.Numerics;
using Sugarfall.Engine.Core;
using Sugarfall.Engine.Objects;
using Sugarfall.Engine.UI;

/// <summary>The templates "Prefabs/Dialogs/DemoDialog" and "Prefabs/Dialogs/DemoInfoDialog".</summary>
public static class DemoDialogTemplates
{
    public static void Install(GameContext ctx)
    {
        // The path takes the class name through nameof, so renaming a dialog class also changes
        // the key it is registered under.
        ctx.Resources.RegisterTemplate("Prefabs/Dialogs/" + nameof(DemoDialog), BuildDemoDialog);
        ctx.Resources.RegisterTemplate("Prefabs/Dialogs/" + nameof(DemoInfoDialog), BuildInfoDialog);
    }

    private static SceneObject Card(string name, Vector2 size, string title)
    {
        // The background image sits on the root itself, so the card takes the size the caller
        // gives and the body, sweets and buttons can all be its children.
        var root = new SceneObject(name, null, ui: true);
        root.RectTransform.Place(DemoUi.Middle, new Vector2(0, 20), size);
        var card = root.AddComponent<Image>();
        card.SpriteName = DemoSprites.Card;
        card.Type = ImageType.Sliced;
        root.AddComponent<DemoPopIn>();
        var ribbon = DemoUi.Picture("Ribbon", root, DemoSprites.Ribbon, DemoUi.Top, new Vector2(0, 10), new Vector2(440, 100));
        DemoUi.Caption(ribbon.Owner, title, 44);
        return root;
    }

    private static SceneObject BuildDemoDialog()
    {
        var root = Card("DemoDialog", new Vector2(600, 660), "Hello, sweet!");
        var dialog = root.AddComponent<DemoDialog>();
        var body = DemoUi.Label("Body", root, "This dialog sits on its own canvas above the scene. The dark panel behind it catches every touch.",
            32, DemoPalette.Plum, DemoUi.Top, new Vector2(0, -200), new Vector2(500, 170));
        body.Alignment = TextAlign.MiddleCenter;
        for (var i = 0; i < 3; i++)
        {
            // The index i * 2 % 5 gives 0, 2 and 4, so the row shows the drop, the star and the
            // bean at x = -110, 0 and 110.
            var sweet = DemoUi.Picture("Sweet" + i, root, DemoSprites.Sweets[i * 2 % 5], DemoUi.Middle, new Vector2(-110 + i * 110, -30), new Vector2(84, 84));
            sweet.PreserveAspect = true;
        }
        DemoUi.Button("AnotherButton", root, "Another one", DemoSprites.ButtonHoney, DemoUi.Bottom, new Vector2(0, 190), dialog.OpenAnother);
        DemoUi.Button("CloseButton", root, "Close", DemoSprites.ButtonCoral, DemoUi.Bottom, new Vector2(0, 74), dialog.Close);
        return root;
    }

    private static SceneObject BuildInfoDialog()
    {
        var root = Card("DemoInfoDialog", new Vector2(540, 460), "Stacked!");
        var dialog = root.AddComponent<DemoInfoDialog>();
        DemoUi.Label("Body", root, "A second dialog, opened over the first. Its panel and card sort above the first pair.",
            30, DemoPalette.Plum, DemoUi.Top, new Vector2(0, -190), new Vector2(460, 160));
        DemoUi.Button("OkButton", root, "Lovely", DemoSprites.ButtonCoral, DemoUi.Bottom, new Vector2(0, 74), dialog.Close);
        return root;
    }
}
