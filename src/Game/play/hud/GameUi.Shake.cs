using System.Numerics;
using Sugarfall.Engine.Objects;
using Sugarfall.Engine.Tweening;

public partial class GameUi : IExplosionDisplay
{
    /// <summary>How far and how long the board shakes after a square bomb.</summary>
    private const float ShakeDistance = 0.08f, ShakeStep = 0.04f;

    /// <summary>Shakes the board's anchor left and right a few times and sets it back where it was.</summary>
    public void ShakeGameBoard()
    {
        if (boardCenter == null || !boardCenter.Owner.Exists()) return;
        boardCenter.KillTweens(complete: true);
        var rest = boardCenter.LocalPosition;
        var left = rest - new Vector3(ShakeDistance, 0, 0);
        var right = rest + new Vector3(ShakeDistance, 0, 0);
        Tween.Sequence()
            .Append(boardCenter.LocalMoveTo(left, ShakeStep))
            .Append(boardCenter.LocalMoveTo(right, ShakeStep * 2))
            .Append(boardCenter.LocalMoveTo(left, ShakeStep * 2))
            .Append(boardCenter.LocalMoveTo(rest, ShakeStep))
            .SetTarget(boardCenter);
    }
}
