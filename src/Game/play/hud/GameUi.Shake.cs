using System.Numerics;
using Sugarfall.Engine.Objects;
using Sugarfall.Engine.Rendering;
using Sugarfall.Engine.Tweening;

public partial class GameUi : IExplosionDisplay
{
    /// <summary>How far and how long the view shakes after a square bomb.</summary>
    private const float ShakeDistance = 0.08f, ShakeStep = 0.04f;

    /// <summary>
    /// Shakes the view of the board left and right a few times. The camera moves rather than the
    /// board, so pieces falling to their cells' world positions land where they belong.
    /// </summary>
    public void ShakeGameBoard()
    {
        var camera = Camera.Main;
        if (!camera.Exists()) return;
        var t = camera.Transform;
        t.KillTweens(complete: true);
        var rest = t.LocalPosition;
        var left = rest - new Vector3(ShakeDistance, 0, 0);
        var right = rest + new Vector3(ShakeDistance, 0, 0);
        Tween.Sequence()
            .Append(t.LocalMoveTo(left, ShakeStep))
            .Append(t.LocalMoveTo(right, ShakeStep * 2))
            .Append(t.LocalMoveTo(left, ShakeStep * 2))
            .Append(t.LocalMoveTo(rest, ShakeStep))
            .SetTarget(t);
    }
}
