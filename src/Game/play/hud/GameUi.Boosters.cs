using System.Numerics;
using Sugarfall.Engine.Objects;
using Sugarfall.Engine.Rendering;
using Sugarfall.Engine.Resources;
using Sugarfall.Engine.Tweening;

public partial class GameUi
{
    /// <summary>Effect templates of the in-game boosters.</summary>
    public Template hammerPrefab, rocketPrefab, anvilPrefab, anvilSmogPrefab;

    /// <summary>Scale of every booster effect.</summary>
    public const float BoosterEffectScale = 1.8f;

    /// <summary>
    /// Plays the effect of an in-game booster aimed at <paramref name="tilePostion"/> (a world position)
    /// and returns how long until the board should take the hit: the hammer flies from its button and
    /// swings, the anvil drops and raises dust at the bottom, the rocket streaks off. Other kinds: nothing, 0.
    /// </summary>
    public float ShowInGamgeBooster(BoosterType type, Vector3 tilePostion)
    {
        switch (type)
        {
            case BoosterType.Anvil: return ShowAnvil(tilePostion);
            case BoosterType.Hammer: return ShowHammer(tilePostion);
            case BoosterType.Rocket:
                SoundsManager.instance?.PlaySound(SoundKeys.UsedRocket, false);
                var rocket = BoosterEffect(rocketPrefab, tilePostion);
                if (rocket != null)
                {
                    // Off along the row and out of sight.
                    var far = ToDisplay(tilePostion + new Vector3(12f, 0, 0));
                    rocket.Transform.MoveTo(far, 0.6f).OnComplete(() => SceneObject.Destroy(rocket));
                }
                return 0.2f;
            default: return 0f;
        }
    }

    private float ShowAnvil(Vector3 anchor)
    {
        var p = new Vector3(anchor.X, ButtonWorldPosition().Y - 1f, 0);
        var t = 0.3f + 0.06f * Vector3.Distance(anchor, p);
        var anvil = BoosterEffect(anvilPrefab, anchor);
        if (anvil != null)
            anvil.Transform.MoveTo(ToDisplay(p), t).SetEase(Ease.InQuad).OnComplete(() => SceneObject.Destroy(anvil));
        Tween.DelayedCall(t, () =>
        {
            SoundsManager.instance?.PlaySound(SoundKeys.UsedAnvil, false);
            var smog = BoosterEffect(anvilSmogPrefab, p);
            if (smog != null) Tween.DelayedCall(0.6f, () => SceneObject.Destroy(smog));
        });
        return t;
    }

    private float ShowHammer(Vector3 anchor)
    {
        var button = ButtonWorldPosition();
        var m = 0.03f * Vector3.Distance(button, anchor);
        var hammer = BoosterEffect(hammerPrefab, button);
        if (hammer != null)
        {
            var h = hammer.Transform;
            var away = ToDisplay(new Vector3(button.X - 3f, button.Y - 3f, 0));
            // Flies in, rears back and strikes, then leaves the way it came.
            Tween.Sequence()
                .Append(h.MoveTo(ToDisplay(anchor), m))
                .Append(h.RotateTo(35f, 0.25f))
                .Append(h.RotateTo(-20f, 0.25f).SetEase(Ease.InQuad))
                .Append(h.RotateTo(0f, 0.3f))
                .Append(h.MoveTo(away, m))
                .OnComplete(() => SceneObject.Destroy(hammer))
                .SetTarget(h);
        }
        Tween.DelayedCall(m + 0.5f, () => SoundsManager.instance?.PlaySound(SoundKeys.UsedHammer, false));
        return 0.6f + m;
    }

    // The first booster button's place in world units (the effects are laid out on the board's scale).
    private Vector3 ButtonWorldPosition()
    {
        var camera = Camera.Main;
        if (boosterButton1 == null || camera == null) return Vector3.Zero;
        var s = boosterButton1.Transform.Position;
        var w = camera.ScreenToWorld(new Vector2(s.X, s.Y));
        return new Vector3(w.X, w.Y, 0);
    }

    private SceneObject BoosterEffect(Template prefab, Vector3 world)
    {
        if (prefab == null) return null;
        var o = prefab.Instantiate(ParentOfDisplay.Transform);
        if (o == null) return null;
        o.Transform.Position = ToDisplay(world);
        o.Transform.LocalScale = new Vector3(BoosterEffectScale, BoosterEffectScale, 1);
        return o;
    }
}
