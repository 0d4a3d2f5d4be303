using System.Numerics;
using Sugarfall.Engine.Animation;
using Sugarfall.Engine.Objects;
using Sugarfall.Engine.Rendering;
using Sugarfall.Engine.Tweening;
using Sugarfall.Engine.UI;
using static DialogCards;

/// <summary>Parts the economy screens share: price buttons, amount badges, slowly turning rays and the chest's named motions.</summary>
public static class EconomyUi
{
    /// <summary>A push button with a coin and a price; the price's text is returned.</summary>
    public static Text PriceButton(SceneObject parent, string name, Tint tint, Vector2 at, Action onClick, string price, float width = 260, float height = 104)
    {
        var button = Button(parent, name, null, tint, at, onClick, width, height);
        var row = PlayUi.Node("Price", button.Owner, PlayUi.Middle, new Vector2(0, 4), new Vector2(width - 30, height - 20));
        PlayUi.Picture("Coin", row, EconomyArtNames.PriceCoin, new Vector2(0.5f, 0.5f), new Vector2(-width * 0.22f, 0), new Vector2(52, 52));
        var text = PlayUi.Label("PriceText", row, price, 40, PlayUi.Cream, PlayUi.Middle, new Vector2(28, 0), new Vector2(width * 0.6f, 60), outlined: true);
        return text;
    }

    /// <summary>A caption button (the text returned) with a small picture at its left.</summary>
    public static Text IconButton(SceneObject parent, string name, Tint tint, Vector2 at, Action onClick, string sprite, string caption, float width = 260, float height = 104)
    {
        var button = Button(parent, name, null, tint, at, onClick, width, height);
        PlayUi.Picture("Icon", button.Owner, sprite, PlayUi.Middle, new Vector2(-width * 0.3f, 4), new Vector2(60, 60));
        return PlayUi.Label("Caption", button.Owner, caption, 36, PlayUi.Cream, PlayUi.Middle, new Vector2(26, 4), new Vector2(width * 0.62f, 60), outlined: true);
    }

    /// <summary>Gold rays behind a prize, turning slowly (still with reduced motion).</summary>
    public static Image Rays(SceneObject parent, string name, Vector2 at, float size)
    {
        var rays = PlayUi.Picture(name, parent, EconomyArtNames.RewardRays, PlayUi.Middle, at, new Vector2(size, size));
        if (!ReducedMotion.On) rays.Owner.AddComponent<Animator>().Controller = Spin(24f);
        return rays;
    }

    /// <summary>A slow endless turn: <paramref name="seconds"/> a turn.</summary>
    public static AnimatorController Spin(float seconds) => new AnimatorController("Spin")
        .State("Spin", seconds, c => c.Rotate(0f, -360f), loop: true)
        .Default("Spin");

    /// <summary>
    /// The star chest's motions by name: "starbox-xialuo" drops it in from above and bounces it, "idle" breathes,
    /// "show2" rattles and swells as a card comes out, then breathes again.
    /// </summary>
    public static AnimatorController Chest()
    {
        var a = ReducedMotion.Amplitude(1f);
        return new AnimatorController("StarChest")
            .State("starbox-xialuo", 1f, c => c
                .Keys(AnimatedProperty.Position, k => k.At(0f, new Vector2(0, 700f * a)).At(0.45f, Vector2.Zero, Ease.InQuad).At(0.6f, new Vector2(0, 30f * a), Ease.OutQuad).At(0.75f, Vector2.Zero, Ease.InQuad).At(1f, Vector2.Zero))
                .Keys(AnimatedProperty.Scale, k => k.At(0f, Vector2.One).At(0.45f, Vector2.One).At(0.5f, new Vector2(1f + 0.18f * a, 1f - 0.16f * a), Ease.OutQuad).At(0.7f, Vector2.One, Ease.OutBack).At(1f, Vector2.One)), then: "idle")
            .State("idle", 1.8f, c => c.Keys(AnimatedProperty.Scale, k => k.At(0f, Vector2.One).At(0.5f, new Vector2(1f + 0.03f * a, 1f - 0.02f * a), Ease.InOutSine).At(1f, Vector2.One, Ease.InOutSine)), loop: true)
            .State("show2", 0.8f, c => c
                .Keys(AnimatedProperty.Rotation, k => k.At(0f, 0f).At(0.12f, 9f * a).At(0.26f, -9f * a).At(0.4f, 6f * a).At(0.55f, -4f * a).At(0.7f, 0f).At(1f, 0f))
                .Keys(AnimatedProperty.Scale, k => k.At(0f, Vector2.One).At(0.3f, new Vector2(1f + 0.15f * a), Ease.OutQuad).At(0.7f, Vector2.One, Ease.InOutSine).At(1f, Vector2.One)), then: "idle")
            .Default("idle");
    }

    /// <summary>A bright number on a card or tile (amounts, counts).</summary>
    public static Text Amount(SceneObject parent, string name, string value, Vector2 at, float size, float width = 200)
    {
        var text = PlayUi.Label(name, parent, value, size, PlayUi.Cream, PlayUi.Middle, at, new Vector2(width, size * 1.5f), outlined: true);
        return text;
    }

    /// <summary>A small caption in the card's ink.</summary>
    public static Text Caption(SceneObject parent, string name, string value, Vector2 at, float size, float width = 220, Color? color = null)
    {
        var text = PlayUi.Label(name, parent, value, size, color ?? Ink, PlayUi.Middle, at, new Vector2(width, size * 1.5f));
        return text;
    }
}
