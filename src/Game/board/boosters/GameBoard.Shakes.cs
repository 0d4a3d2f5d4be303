using System.Numerics;
using Sugarfall.Engine.Objects;
using Sugarfall.Engine.Rendering;
using Sugarfall.Engine.Tweening;

// The three board shakes that go with heavy hits. One runs at a time: a request while one runs is
// dropped, so two blows in quick succession shake the board once.
public partial class GameBoard
{
    // Each shake steps through four offsets from where it started, then snaps back there.
    private static readonly float[] shakeStepTimes = [0.06f, 0.108f, 0.078f, 0.036f];
    /// <summary>Seconds of the last step of a shake, back to where it started.</summary>
    public const float ShakeReturnTime = 0.006f;

    private static readonly Vector3[] diagonalShake =
        [new(0.1f, 0.1f, 0), new(-0.08f, -0.08f, 0), new(0.05f, 0.05f, 0), new(-0.01f, -0.01f, 0)];
    private static readonly Vector3[] verticalShake =
        [new(0, -0.1f, 0), new(0, 0.08f, 0), new(0, -0.05f, 0), new(0, 0.01f, 0)];

    /// <summary>The shake of big explosions and combinations: diagonal, a few hundredths of a second.</summary>
    public void ShakeGameBoard() => Shake(diagonalShake);

    /// <summary>
    /// The same shake, <paramref name="strength"/> times as wide for a bigger blast (its timing never
    /// changes; reduced motion cuts the width).
    /// </summary>
    public void ShakeGameBoard(float strength) => Shake(diagonalShake, strength);

    /// <summary>The shake of a hammer blow (diagonal, like <see cref="ShakeGameBoard()"/>).</summary>
    public void ShakeHammerGameBoard() => Shake(diagonalShake);

    /// <summary>The shake of an anvil landing: up and down.</summary>
    public void ShakeAnvilGameBoard() => Shake(verticalShake);

    /// <summary>Seconds a whole shake lasts.</summary>
    public static float ShakeDuration
    {
        get
        {
            var sum = ShakeReturnTime;
            foreach (var t in shakeStepTimes) sum += t;
            return sum;
        }
    }

    // The view moves rather than the board: pooled pieces are not children of the board's anchor, and
    // pieces falling to their cells' world positions during a shake still land where they belong.
    private void Shake(Vector3[] offsets, float strength = 1f)
    {
        if (isShakeGameBoard) return;
        var camera = Camera.Main;
        if (!camera.Exists()) return;
        var view = camera.Transform;
        isShakeGameBoard = true;
        var p = view.LocalPosition;
        var sequence = Tween.Sequence();
        var width = strength == 1f ? 1f : ReducedMotion.On ? MathF.Min(1f, strength) : strength;
        for (var i = 0; i < offsets.Length; i++) sequence.Append(view.LocalMoveTo(p + offsets[i] * width, shakeStepTimes[i]));
        sequence.Append(view.LocalMoveTo(p, ShakeReturnTime))
            .OnComplete(() => isShakeGameBoard = false)
            .SetTarget(view);
    }
}
