/*
 * Builds tweens that change the alpha or colour of a component. The public overloads fix which
 * component types are accepted, then pass to Fade or Tint, which create the tween on the engine of
 * the component's own context and set only its end value. The start value is read from the
 * component once the delay is over, unless one was given.
 */
using System.Numerics;
using Sugarfall.Engine.Animation;
using Sugarfall.Engine.Objects;
using Sugarfall.Engine.Rendering;
using Sugarfall.Engine.UI;

namespace Sugarfall.Engine.Tweening;

/// <summary>Fades and colour changes: <c>sprite.FadeTo(0, 0.2f)</c>. The target of each is the component.</summary>
public static class ColorTweens
{
    public static Tween FadeTo(this SpriteRenderer sprite, float alpha, float duration) => Fade(sprite, alpha, duration);

    /// <summary>Alpha of an interface image or text.</summary>
    public static Tween FadeTo(this Graphic graphic, float alpha, float duration) => Fade(graphic, alpha, duration);

    public static Tween FadeTo(this CanvasGroup group, float alpha, float duration) => Fade(group, alpha, duration);

    /// <summary>
    /// Each step rewrites the skeleton's whole colour with the new alpha, keeping its current red,
    /// green and blue.
    /// </summary>
    public static Tween FadeTo(this SkeletonAnimation skeleton, float alpha, float duration) => Fade(skeleton, alpha, duration);

    public static Tween ColorTo(this SpriteRenderer sprite, Color color, float duration) => Tint(sprite, color, duration);

    public static Tween ColorTo(this Graphic graphic, Color color, float duration) => Tint(graphic, color, duration);

    public static Tween ColorTo(this SkeletonAnimation skeleton, Color color, float duration) => Tint(skeleton, color, duration);

    private static Tween Fade(Component c, float alpha, float duration)
    {
        var t = new Tween(c.Context.Tweens, TweenKind.Fade, c, duration);
        // Fades use X alone, for reading and applying: alpha 0.25 is stored as (0.25, 0, 0, 0).
        t.to = new Vector4(alpha, 0, 0, 0);
        return t;
    }

    private static Tween Tint(Component c, Color color, float duration)
    {
        var t = new Tween(c.Context.Tweens, TweenKind.Color, c, duration);
        // All four channels are tweened, so the alpha of the given colour is applied too.
        t.to = Tween.ToVector(color);
        return t;
    }
}
