/*
 * Builds the screens around the star chest: a note that shows progress, the full-screen opening
 * scene, and the card that stands for one prize. Install registers the two dialogs under paths
 * made from their class names, so renaming a dialog class changes its path too, while the card
 * uses a name kept by OpenChestDialog. The dialog builders store the parts they make in the
 * dialog's fields and bind the buttons to its methods. The card has no component of its own and is
 * plain hierarchy.
 */
using System.Numerics;
using Sugarfall.Engine.Animation;
using Sugarfall.Engine.Core;
using Sugarfall.Engine.Objects;
using Sugarfall.Engine.UI;
using static DialogCards;

/// <summary>The templates of the star chest's note, the open chest and its flip card.</summary>
public static class ChestTemplates
{
    public static void Install(GameContext ctx)
    {
        var r = ctx.Resources;
        r.RegisterTemplate(PlayDialogTemplates.Path(nameof(StarChestDialog)), BuildNote);
        r.RegisterTemplate(PlayDialogTemplates.Path(nameof(OpenChestDialog)), BuildOpenChest);
        r.RegisterTemplate(OpenChestDialog.FlipCardTemplate, BuildCard);
    }

    private static SceneObject BuildNote()
    {
        var root = Card<StarChestDialog>("StarChestDialog", new Vector2(600, 620), "Star chest", out var dialog, out var card);
        EconomyUi.Rays(card, "Rays", new Vector2(0, 120), 300);
        Icon(card, "Chest", ArtNames.StarChest, new Vector2(0, 120), 210);
        var track = PlayUi.Picture("Track", card, ArtNames.ScoreBarTrack, PlayUi.Middle, new Vector2(0, -30), new Vector2(420, 48));
        track.Type = ImageType.Sliced;
        // The fill is 400 × 34 in a track of 420 × 48, which leaves 10 units at each side and 7
        // above and below.
        dialog.progressImage = PlayUi.Picture("Fill", track.Owner, ArtNames.ScoreBarFill, PlayUi.Middle, Vector2.Zero, new Vector2(400, 34));
        dialog.progressImage.Type = ImageType.Filled;
        dialog.starsText = EconomyUi.Amount(track.Owner, "StarsText", "0/20", Vector2.Zero, 32, 200);
        Line(card, "Body", "Win stars in levels to fill the chest.", -105, 30);
        Line(card, "Body2", "A full chest opens to three prizes!", -145, 30);
        Button(card, "ContinueButton", "OK", Tint.Green, new Vector2(0, -235), dialog.OnCoutinueButtonPressed);
        // The corner cross calls the same handler as the OK button, so both ways out of the note
        // run the same code.
        CloseCorner(card, dialog.OnCoutinueButtonPressed);
        return root;
    }

    private static SceneObject BuildOpenChest()
    {
        // Built without the shared Card helper: this dialog has no panel, so it stretches over the
        // screen and brings its own dimming picture.
        var root = PlayUi.Fill("OpenChestDialog", null);
        var dialog = root.AddComponent<OpenChestDialog>();
        var shade = PlayUi.Fill("Shade", root).AddComponent<Image>();
        shade.SpriteName = ArtNames.Dim;
        var ribbon = PlayUi.Picture("Ribbon", root, ArtNames.Ribbon, PlayUi.Middle, new Vector2(0, 470), new Vector2(460, 104));
        ribbon.Type = ImageType.Sliced;
        PlayUi.Label("Title", ribbon.Owner, "Star chest", 48, PlayUi.Cream, PlayUi.Middle, new Vector2(0, 6), new Vector2(400, 90), outlined: true);
        EconomyUi.Rays(root, "Rays", new Vector2(0, -160), 560);
        var chest = PlayUi.Picture("Chest", root, ArtNames.StarChest, PlayUi.Middle, new Vector2(0, -160), new Vector2(280, 280));
        var animator = chest.Owner.AddComponent<Animator>();
        // This controller starts in "idle"; the drop-in and the rattle play only when their states
        // are asked for by name, and each then returns to "idle".
        animator.Controller = EconomyUi.Chest();
        dialog.chest = chest.Transform;
        dialog.chestAnimation = animator;
        // Open and Claim share one spot and both are left active here, so the dialog has to decide
        // which one shows. It gets the whole objects, not just the captions, to switch them on and
        // off.
        dialog.openBtn = Button(root, "OpenButton", "Open", Tint.Green, new Vector2(0, -420), dialog.OnOpenButtonPressed, 300).Owner;
        dialog.claimBtn = Button(root, "ClaimButton", "Claim", Tint.Green, new Vector2(0, -420), dialog.OnClaimButtonPressed, 300).Owner;
        return root;
    }

    private static SceneObject BuildCard()
    {
        // No field refers to the card's parts, so code that fills or flips a card has to reach
        // them through the hierarchy. Keep the child names and their nesting when changing the
        // look.
        var root = new SceneObject("ChestFlipCard", null, ui: true);
        root.RectTransform!.Place(PlayUi.Middle, Vector2.Zero, new Vector2(200, 250));
        PlayUi.Picture("LockCard", root, EconomyArtNames.CardBack, PlayUi.Middle, Vector2.Zero, new Vector2(200, 250));
        var open = PlayUi.Fill("OpenCard", root);
        PlayUi.Picture("CardBg1", open, EconomyArtNames.CardFront, PlayUi.Middle, Vector2.Zero, new Vector2(200, 250));
        var face = PlayUi.Fill("CardBg2", open);
        PlayUi.Picture("Icon", face, ArtNames.Common + "CoinsIcon", PlayUi.Middle, new Vector2(0, 28), new Vector2(120, 110));
        EconomyUi.Caption(face, "Name", "Coins", new Vector2(0, -56), 30, 180, PlayUi.Plum).Bold = true;
        var number = EconomyUi.Amount(face, "Number", "+200", new Vector2(0, -92), 36, 180);
        number.Color = DialogCards.Gold;
        // The card starts face down: the back is active and the whole front, with icon, name and
        // number, is hidden as one object.
        open.SetActive(false);
        return root;
    }
}
