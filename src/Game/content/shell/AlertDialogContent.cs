using System.Numerics;
using Sugarfall.Engine.Animation;
using Sugarfall.Engine.Core;
using Sugarfall.Engine.Objects;
using Sugarfall.Engine.UI;

/// <summary>The template "Prefabs/Dialogs/AlertDialog": a card with a ribbon title, a wrapped message, an OK button and a close button.</summary>
public static class AlertDialogContent
{
    /// <summary>Where the template is registered.</summary>
    public const string TemplatePath = "Prefabs/Dialogs/" + nameof(AlertDialog);

    public static void Install(GameContext ctx) => ctx.Resources.RegisterTemplate(TemplatePath, Build);

    private static SceneObject Build()
    {
        var root = PlayUi.Fill(nameof(AlertDialog), null);
        var dialog = root.AddComponent<AlertDialog>();

        var card = PlayUi.Node("Bg", root, PlayUi.Middle, new Vector2(0, 20), new Vector2(620, 460));
        var image = card.AddComponent<Image>();
        image.SpriteName = HudSprites.DialogCard;
        image.Type = ImageType.Sliced;
        card.AddComponent<Animator>().Controller = PlayAnimations.DialogCard();

        var ribbon = PlayUi.Picture("Ribbon", card, HudSprites.Ribbon, PlayUi.Top, new Vector2(0, 6), new Vector2(440, 100));
        dialog.titleText = PlayUi.Label("Title", ribbon.Owner, "", 46, PlayUi.Cream, PlayUi.Middle, new Vector2(0, 4), new Vector2(420, 90), outlined: true);

        // A load failure's reason can be long: the message wraps inside the card.
        dialog.bodyText = PlayUi.Label("Body", card, "", 28, PlayUi.Plum, PlayUi.Middle, new Vector2(0, 25), new Vector2(540, 200));
        dialog.bodyText.Wrap = true;

        PlayUi.Button("OkButton", card, "OK", HudSprites.ButtonGreen, PlayUi.Bottom, new Vector2(0, 50), new Vector2(240, 90), dialog.OnButtonPressed);
        PlayUi.Button("CloseButton", card, "X", HudSprites.ButtonRed, PlayUi.Top, new Vector2(270, -20), new Vector2(70, 70), dialog.OnCloseButtonPressed);
        return root;
    }
}
