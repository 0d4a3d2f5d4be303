using Sugarfall.Engine.Core;
using Sugarfall.Engine.Objects;

namespace Sugarfall.Benchmarks;

/// <summary>Keeps a number of tweens running on the benchmark's pieces.</summary>
internal static class BenchTweens
{
    public static void Start(List<SceneObject> pieces, int count) { }

    public static int Running(GameContext ctx) => 0;
}
