/*
 * Builds one steady scene and times Host.Step over it. The tweens loop endlessly and the routines
 * never return, so the load stays the same from the first timed frame to the last. The counts
 * printed afterwards show whether it did.
 */
using System.Collections;
using System.Numerics;
using Sugarfall.Engine.Hosting;
using Sugarfall.Engine.Objects;
using Sugarfall.Engine.Rendering;
using Sugarfall.Engine.Resources;
using Sugarfall.Engine.Routines;

namespace Sugarfall.Benchmarks;

/// <summary>
/// One headless frame of a busy scene: 500 active sprites, 300 running tweens and 50 timed routines.
/// </summary>
public static class FrameBenchmark
{
    /// <summary>
    /// Adds nothing to Component; it is there to start the routines on.
    /// </summary>
    private sealed class Ticker : Component;

    public static void Run()
    {
        var host = new HeadlessHost();
        var ctx = host.Context;
        ctx.Resources.RegisterSprite(new Sprite("Bench/Dot", 64, 64));
        var board = new SceneObject("Board");
        var pieces = new List<SceneObject>();
        for (var i = 0; i < 500; i++)
        {
            var o = new SceneObject("Piece" + i, board);
            // Integer division lays the pieces out in 20 rows of 25: piece 26 is column 1, row 1,
            // at (0.5, 0.5).
            o.Transform.LocalPosition = new Vector3(i % 25 * 0.5f, i / 25 * 0.5f, 0);
            o.AddComponent<SpriteRenderer>().SpriteName = "Bench/Dot";
            pieces.Add(o);
        }
        BenchTweens.Start(pieces, 300);
        var ticker = board.AddComponent<Ticker>();
        var wait = new SecondsWait(0.25f);
        // Even indices resume each frame and odd ones after a wait, 25 of each; the timed ones
        // share a single SecondsWait.
        for (var i = 0; i < 50; i++) ticker.StartRoutine(i % 2 == 0 ? EveryFrame() : Timed(wait));
        host.Step(120);

        var r = Measure.Run(() => host.Step(), 5000, warmup: 600);
        Measure.Print("frame: 500 sprites, 300 tweens, 50 routines", r);
        Console.WriteLine($"  running tweens: {BenchTweens.Running(ctx)}, routines: {ctx.Routines.Count}");
    }

    private static IEnumerator EveryFrame()
    {
        while (true) yield return null;
    }

    private static IEnumerator Timed(SecondsWait wait)
    {
        while (true) yield return wait;
    }
}
