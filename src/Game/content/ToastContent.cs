/*
 * Install registers the toast's background picture and a template under fixed names. The
 * template's builder, BuildToast, makes the object tree and returns its root with the text still
 * unset, so whoever uses the template supplies the message.
 */
using System.Numerics;
using Sugarfall.Engine.Core;
using Sugarfall.Engine.Objects;
using Sugarfall.Engine.Resources;
using Sugarfall.Engine.UI;

/// <summary>The toast message template "Utils/ToastMessage" and its picture.</summary>
public static class ToastContent
{
    public const string BackgroundSprite = "Utils/ToastBg";

    public static void Install(GameContext ctx)
    {
        // The picture has the same 600 by 100 size as the panel in BuildToast. It has no slice
        // border, so changing only one of the two would stretch its round ends.
        ctx.Resources.RegisterSprite(new Sprite(BackgroundSprite, 600, 100, c =>
            ShellArt.GlossyPanel(c, DemoPalette.Plum.WithAlpha(0.94f), DemoPalette.DeepPlum.WithAlpha(0.94f), DemoPalette.DeepPlum, 40f, 4f)));
        ctx.Resources.RegisterTemplate("Utils/ToastMessage", BuildToast);
    }

    // Root canvas → "Panel" (placed by ToastMessageUtils) → "Bg" → "Text".
    private static SceneObject BuildToast()
    {
        var root = new SceneObject("ToastMessage", null, ui: true);
        var canvas = root.AddComponent<Canvas>();
        canvas.SortingOrder = 20000; // above dialogs, below a scene transition
        var panel = new SceneObject("Panel", root, ui: true);
        panel.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0, 100), new Vector2(600, 100));
        var bg = new SceneObject("Bg", panel, ui: true);
        bg.RectTransform.Stretch();
        var image = bg.AddComponent<Image>();
        image.SpriteName = BackgroundSprite;
        // Keeps the background picture from catching pointer events.
        image.RaycastTarget = false;
        var textObject = new SceneObject("Text", bg, ui: true);
        textObject.RectTransform.Stretch();
        textObject.RectTransform.OffsetMin = new Vector2(24, 8);
        // Together with the line above this leaves 552 by 80 for the text.
        textObject.RectTransform.OffsetMax = new Vector2(-24, -12);
        var text = textObject.AddComponent<Text>();
        text.FontSize = 30;
        text.Color = DemoPalette.Cream;
        return root;
    }
}
