using System.Numerics;
using Sugarfall.Engine.Core;
using Sugarfall.Engine.Objects;
using Sugarfall.Engine.Tweening;

namespace Sugarfall.Benchmarks;

/// <summary>Keeps a number of tweens running on the benchmark's pieces: endless back-and-forth moves and scales.</summary>
internal static class BenchTweens
{
    public static void Start(List<SceneObject> pieces, int count)
    {
        for (var i = 0; i < count; i++)
        {
            var t = pieces[i % pieces.Count].Transform;
            if (i % 2 == 0) t.LocalMoveTo(t.LocalPosition + new Vector3(0, 1.28f, 0), 0.4f + i % 7 * 0.05f).SetLoops(-1, LoopType.Yoyo);
            else t.ScaleTo(1.2f, 0.3f + i % 5 * 0.05f).SetLoops(-1, LoopType.Yoyo);
        }
    }

    public static int Running(GameContext ctx) => ctx.Tweens.Count;
}
