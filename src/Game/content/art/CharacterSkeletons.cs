using System.Numerics;
using Sugarfall.Engine.Animation;
using Sugarfall.Engine.Tweening;

/// <summary>
/// The named animations of the characters and props drawn by the skeletal-animation stand-in:
/// the penguin and the raccoon on the board, the display's guide, the lose dialog's guide, the
/// star chest and the lucky wheel's button. Each is an eased move of the whole picture (offset,
/// scale, turn, alpha). The unit is the picture's height in its parent's units
/// (1.28 on the board, pixels on a canvas), so the same motion fits both. With reduced motion the
/// decorative swings shrink; every animation keeps its length and repeat count.
/// </summary>
public static class CharacterSkeletons
{
    /// <summary>The penguin: "idle" breathes and waddles; "show" hops and spins once (the collected copy).</summary>
    public static SkeletonData Penguin(string sprite, float unit = 1.28f)
    {
        var a = ReducedMotion.Amplitude(1f);
        return new SkeletonData("Penguin", sprite)
            .Add("idle", 1.6f, SkeletonPoses.Combine(SkeletonPoses.Breathe(0.035f * a), Sway(3f * a, 1)))
            .Add("show", 0.6f, Hop(0.35f * unit * a, 1.15f, a), 1);
    }

    /// <summary>The raccoon: "idle" bobs and looks about; "show" lands with a squash once.</summary>
    public static SkeletonData Raccoon(string sprite, float unit = 1.28f)
    {
        var a = ReducedMotion.Amplitude(1f);
        return new SkeletonData("Raccoon", sprite)
            .Add("idle", 1.8f, SkeletonPoses.Combine(SkeletonPoses.Bob(0.05f * unit * a), Sway(4f * a, 1)))
            .Add("show", 0.6f, SkeletonPoses.Sequence(SkeletonPoses.PopIn(1f + 0.2f * a), SkeletonPoses.Squash(0.18f * a), 0.55f), 1);
    }

    /// <summary>
    /// The display's guide: "idle" breathes; "show" pops in and waves; "show-tishi1" (a prompt)
    /// leans and nods towards the board; "show-tishi2" (happy) jumps twice.
    /// </summary>
    public static SkeletonData Guide(string sprite, float unit)
    {
        var a = ReducedMotion.Amplitude(1f);
        return new SkeletonData("Guide", sprite)
            .Add("idle", 2.2f, SkeletonPoses.Combine(SkeletonPoses.Breathe(0.04f * a), SkeletonPoses.Bob(0.03f * unit * a)))
            .Add("show", 1.0f, SkeletonPoses.Sequence(SkeletonPoses.PopIn(1f + 0.2f * a), SkeletonPoses.Wiggle(10f * a, 2), 0.45f), 1)
            .Add("show-tishi1", 1.0f, Lean(-14f * a, 0.06f * unit * a), 1)
            .Add("show-tishi2", 1.0f, SkeletonPoses.Sequence(Hop(0.3f * unit * a, 1f, a), Hop(0.2f * unit * a, 1f, a), 0.5f), 1);
    }

    /// <summary>The lose dialog's guide: "idle" sways slowly; "show" drops in and sags.</summary>
    public static SkeletonData GlumGuide(string sprite, float unit)
    {
        var a = ReducedMotion.Amplitude(1f);
        return new SkeletonData("GlumGuide", sprite)
            .Add("idle", 3f, SkeletonPoses.Combine(Sway(3f * a, 1), SkeletonPoses.Breathe(0.02f * a)))
            .Add("show", 1.0f, SkeletonPoses.Sequence(SkeletonPoses.DropIn(1.5f * unit * a), Sag(0.08f * a, -6f * a), 0.6f), 1);
    }

    /// <summary>
    /// The star chest: "idle" glows and breathes; "starbox-xialuo" falls in from above and bounces
    /// on landing; "show2" rattles and swells as a card comes out.
    /// </summary>
    public static SkeletonData StarChest(string sprite, float unit)
    {
        var a = ReducedMotion.Amplitude(1f);
        return new SkeletonData("StarChest", sprite)
            .Add("idle", 1.8f, SkeletonPoses.Breathe(0.03f * a))
            .Add("starbox-xialuo", 1.0f, SkeletonPoses.Sequence(SkeletonPoses.DropIn(2.5f * unit * a), SkeletonPoses.Squash(0.2f * a), 0.7f), 1)
            .Add("show2", 0.8f, SkeletonPoses.Combine(SkeletonPoses.Wiggle(9f * a, 3), Swell(0.15f * a)), 1);
    }

    /// <summary>The lucky wheel's button: "idle" rocks gently; "show" pops in with a quarter spin.</summary>
    public static SkeletonData LuckyWheel(string sprite, float unit)
    {
        var a = ReducedMotion.Amplitude(1f);
        return new SkeletonData("LuckyWheel", sprite)
            .Add("idle", 2.4f, Sway(6f * a, 1))
            .Add("show", 0.8f, SkeletonPoses.Combine(SkeletonPoses.PopIn(1f + 0.2f * a), Spin(-90f * a)), 1);
    }

    /// <summary>Turning side to side by <paramref name="degrees"/>, <paramref name="cycles"/> times a play (seamless).</summary>
    public static Func<float, SkeletonPose> Sway(float degrees, int cycles) => t =>
        SkeletonPose.Identity with { Rotation = MathF.Sin(t * MathF.Tau * cycles) * degrees };

    /// <summary>A crouch, a jump of <paramref name="height"/> (turned <paramref name="peakScale"/> high at the top) and a squash on landing.</summary>
    public static Func<float, SkeletonPose> Hop(float height, float peakScale, float amount) => t =>
    {
        if (t < 0.2f)
        {
            var c = Easing.Evaluate(Ease.OutQuad, t / 0.2f) * 0.15f * amount;
            return SkeletonPose.Identity with { Scale = new Vector2(1f + c * 0.6f, 1f - c) };
        }
        if (t < 0.75f)
        {
            var u = (t - 0.2f) / 0.55f;
            var y = 4f * u * (1f - u) * height;
            var s = 1f + (peakScale - 1f) * MathF.Sin(u * MathF.PI);
            return SkeletonPose.Identity with { Offset = new Vector2(0, y), Scale = new Vector2(s * (1f - 0.06f * amount), s * (1f + 0.08f * amount)) };
        }
        var v = (t - 0.75f) / 0.25f;
        var q = MathF.Sin(v * MathF.PI) * 0.14f * amount;
        return SkeletonPose.Identity with { Scale = new Vector2(1f + q * 0.6f, 1f - q) };
    };

    /// <summary>Leaning over by <paramref name="degrees"/> with two nods of <paramref name="nod"/>, and back.</summary>
    public static Func<float, SkeletonPose> Lean(float degrees, float nod) => t =>
    {
        var lean = t < 0.2f ? Easing.Evaluate(Ease.OutBack, t / 0.2f) : t > 0.8f ? 1f - Easing.Evaluate(Ease.InOutSine, (t - 0.8f) / 0.2f) : 1f;
        var bob = t is > 0.2f and < 0.8f ? MathF.Abs(MathF.Sin((t - 0.2f) / 0.6f * MathF.Tau)) * nod : 0f;
        return SkeletonPose.Identity with { Rotation = degrees * lean, Offset = new Vector2(0, -bob) };
    };

    /// <summary>Sinking a little (squashed by <paramref name="amount"/>) and drooping by <paramref name="degrees"/>, held.</summary>
    public static Func<float, SkeletonPose> Sag(float amount, float degrees) => t =>
    {
        var e = Easing.Evaluate(Ease.OutQuad, t);
        return SkeletonPose.Identity with { Scale = new Vector2(1f + amount * 0.5f * e, 1f - amount * e), Rotation = degrees * e };
    };

    /// <summary>Swelling by <paramref name="amount"/> and back within the play.</summary>
    public static Func<float, SkeletonPose> Swell(float amount) => t =>
    {
        var s = 1f + MathF.Sin(t * MathF.PI) * amount;
        return SkeletonPose.Identity with { Scale = new Vector2(s, s) };
    };

    /// <summary>Turning from <paramref name="degrees"/> to rest, easing out.</summary>
    public static Func<float, SkeletonPose> Spin(float degrees) => t =>
        SkeletonPose.Identity with { Rotation = degrees * (1f - Easing.Evaluate(Ease.OutBack, t)) };
}
