using System.Diagnostics;
using System.Numerics;
using Sugarfall.Engine.Hosting;

namespace Sugarfall.Benchmarks;

/// <summary>
/// The level map headless: building a map of 150 levels (and its first frame), then the cost and the
/// allocations of a frame while the player drags it up and down, after a second to settle.
/// </summary>
public static class MapBenchmark
{
    private const int Levels = 150;

    public static void Run()
    {
        for (var run = 0; run < 3; run++)
        {
            var host = Host();
            var sw = Stopwatch.StartNew();
            LevelMapBuilder.Build(Levels);
            var built = sw.Elapsed.TotalMilliseconds;
            host.Step();
            var first = sw.Elapsed.TotalMilliseconds;
            Console.WriteLine($"map: {Levels} levels, run {run + 1}: built {built:F1} ms, first frame +{first - built:F1} ms");
        }

        var h = Host();
        h.Context.Scenes.LoadSceneNow(LevelScene.SceneName);
        h.StepSeconds(1.5f);
        var y = 300f;
        var dir = 1f;
        h.PointerDown(new Vector2(360, y));
        h.Step();
        void Frame()
        {
            y += dir * 12f;
            if (y > 1100 || y < 200) dir = -dir;
            h.PointerMove(new Vector2(360, y));
            h.Step();
        }
        for (var i = 0; i < 60; i++) Frame(); // the first second of dragging
        Measure.Print("map: a frame while dragging", Measure.Run(Frame, 2000, 100));
        h.PointerUp();
        h.Step();
        Measure.Print("map: a frame while gliding or still", Measure.Run(() => h.Step(), 2000, 100));
    }

    private static HeadlessHost Host()
    {
        var host = new HeadlessHost();
        GameContent.Install(host.Context);
        var text = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "assets", "Resources", "Levels", "1.json"));
        for (var i = 1; i <= Levels; i++) host.Context.Resources.RegisterText("Levels/" + i, text);
        host.Context.Scenes.Register("Empty", 99, () => { });
        host.Context.Scenes.LoadSceneNow("Empty");
        GameManager.EnsureInstance();
        Brackwen.Utils.GamePlayerPrefs.SetInt("next_level", 75);
        return host;
    }
}
