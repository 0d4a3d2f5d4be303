using System.Numerics;
using Sugarfall.Engine.Core;
using Sugarfall.Engine.Objects;
using Sugarfall.Engine.UI;

/// <summary>The template "Prefabs/Dialogs/AlertDialog": the dialog card with a ribbon title, a wrapped message, an OK button and the close corner.</summary>
public static class AlertDialogContent
{
    /// <summary>Where the template is registered.</summary>
    public const string TemplatePath = "Prefabs/Dialogs/" + nameof(AlertDialog);

    public static void Install(GameContext ctx) => ctx.Resources.RegisterTemplate(TemplatePath, Build);

    private static SceneObject Build()
    {
        var root = DialogCards.Card<AlertDialog>(nameof(AlertDialog), new Vector2(600, 460), "", out var dialog, out var card);
        dialog.titleText = card.Transform.Find("Ribbon/Title")!.Owner.GetComponent<Text>();
        // A load failure's reason can be long: the message wraps inside the card.
        dialog.bodyText = DialogCards.Line(card, "Body", "", 30, 30, width: 520);
        dialog.bodyText.RectTransform!.SizeDelta = new Vector2(520, 200);
        dialog.bodyText.Wrap = true;
        DialogCards.Button(card, "OkButton", "OK", DialogCards.Tint.Green, new Vector2(0, -140), dialog.OnButtonPressed, 260);
        DialogCards.CloseCorner(card, dialog.OnCloseButtonPressed);
        return root;
    }
}
