/*
 * Builds the lucky wheel dialog in code and registers the builder as a template. Install hands
 * Build to the resources under the path made from the dialog's name; Build creates a card, hangs
 * the picture nodes on it and stores in the dialog's fields the parts it works with. The prizes
 * are children of the wheel node, placed by ItemPlace, so turning the wheel carries them along,
 * while the hub and the pointer hang on the card and stay still. Slots count from 1, the award
 * array from 0.
 */
using System.Numerics;
using Sugarfall.Engine.Core;
using Sugarfall.Engine.Objects;
using Sugarfall.Engine.UI;
using static DialogCards;

/// <summary>The lucky wheel's template: the wheel with its eight prizes, the pointer, the hub and the spin button.</summary>
public static class WheelTemplates
{
    /// <summary>Distance of a prize from the wheel's centre, in canvas units.</summary>
    public const float ItemRadius = 172f;

    public static void Install(GameContext ctx) =>
        ctx.Resources.RegisterTemplate(PlayDialogTemplates.Path(nameof(LuckyWheelDialog)), Build);

    /// <summary>Where slot <paramref name="slot"/>'s prize sits on the unturned wheel: 45° clockwise from the top for each slot after the first.</summary>
    public static Vector2 ItemPlace(int slot)
    {
        // Sine goes to x and cosine to y, so the angle counts clockwise from the top: slot 1 gives
        // (0, 172), and slot 3, at 90°, gives (172, 0).
        var a = (slot - 1) * MathF.Tau / WheelSlots.Count;
        return new Vector2(MathF.Sin(a), MathF.Cos(a)) * ItemRadius;
    }

    private static SceneObject Build()
    {
        var root = Card<LuckyWheelDialog>("LuckyWheelDialog", new Vector2(680, 960), "Lucky wheel", out var dialog, out var card);
        var wheel = PlayUi.Node("Wheel", card, PlayUi.Middle, new Vector2(0, 60), new Vector2(540, 540));
        var disk = wheel.AddComponent<Image>();
        disk.SpriteName = EconomyArtNames.WheelDisk;
        disk.RaycastTarget = false;
        dialog.wheel = wheel.Transform;
        dialog.awardItemGroup = wheel;
        dialog.awardItems = new WheelAwardItem[WheelSlots.Count];
        for (var slot = 1; slot <= WheelSlots.Count; slot++)
        {
            var item = PlayUi.Node("AwardItem" + slot, wheel, PlayUi.Middle, ItemPlace(slot), new Vector2(120, 150));
            // Turned so its top faces the rim.
            item.Transform.LocalRotation = -(slot - 1) * WheelSlots.SlotDegrees;
            var award = item.AddComponent<WheelAwardItem>();
            award.icon = PlayUi.Picture("Icon", item, ArtNames.Booster + "Hammer", PlayUi.Middle, new Vector2(0, 14), new Vector2(84, 84));
            award.describe = EconomyUi.Amount(item, "Describe", "x1", new Vector2(0, -46), 30, 140);
            dialog.awardItems[slot - 1] = award;
        }
        PlayUi.Picture("Hub", card, EconomyArtNames.WheelHub, PlayUi.Middle, new Vector2(0, 60), new Vector2(110, 110));
        // The wheel is 540 high around y = 60, so its top edge lies at 330, and the pointer is
        // centred there, over slot 1 of the unturned wheel.
        PlayUi.Picture("Pointer", card, EconomyArtNames.WheelPointer, PlayUi.Middle, new Vector2(0, 330), new Vector2(82, 96));

        // No caption is passed, because FreeInfo and SpinInfo below bring their own. Both take the
        // same place on the button and would overlap if shown together, so the dialog holds a
        // reference to each.
        var spin = Button(card, "SpinButton", null, Tint.Green, new Vector2(0, -330), dialog.OnSpinButtonPressed, 330, 110);
        dialog.spinButton = spin;
        var free = PlayUi.Node("FreeInfo", spin.Owner, PlayUi.Middle, new Vector2(0, 4), new Vector2(300, 90));
        PlayUi.Picture("Video", free, EconomyArtNames.VideoIcon, PlayUi.Middle, new Vector2(-100, 0), new Vector2(60, 60));
        PlayUi.Label("Caption", free, "Free spin", 40, PlayUi.Cream, PlayUi.Middle, new Vector2(30, 0), new Vector2(220, 60), outlined: true);
        dialog.freeInfo = free;
        var paid = PlayUi.Node("SpinInfo", spin.Owner, PlayUi.Middle, new Vector2(0, 4), new Vector2(300, 90));
        PlayUi.Label("Caption", paid, "Spin", 40, PlayUi.Cream, PlayUi.Middle, new Vector2(-70, 0), new Vector2(120, 60), outlined: true);
        PlayUi.Picture("Coin", paid, EconomyArtNames.PriceCoin, PlayUi.Middle, new Vector2(20, 0), new Vector2(52, 52));
        dialog.spinCostText = PlayUi.Label("SpinCostText", paid, "400", 40, PlayUi.Cream, PlayUi.Middle, new Vector2(90, 0), new Vector2(110, 60), outlined: true);
        dialog.spinInfo = paid;
        dialog.closeButton = CloseCorner(card, dialog.OnCloseButtonPressed);
        return root;
    }
}
