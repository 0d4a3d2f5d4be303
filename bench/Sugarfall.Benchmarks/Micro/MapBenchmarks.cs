using System.Numerics;
using BenchmarkDotNet.Attributes;
using Brackwen.Utils;
using Sugarfall.Benchmarks.Shared;
using Sugarfall.Engine.Hosting;

namespace Sugarfall.Benchmarks.Micro;

/// <summary>
/// The level map of 150 levels headless: building it, and a frame while the player drags it up and
/// down (after a second of dragging) or while it stands still.
/// </summary>
[MemoryDiagnoser]
public class MapBenchmarks
{
    private const int Levels = 150;

    private HeadlessHost build = null!;
    private HeadlessHost drag = null!;
    private HeadlessHost still = null!;
    private float y = 300f;
    private float direction = 1f;

    [GlobalSetup]
    public void Setup()
    {
        build = Host();
        drag = Host();
        drag.Context.Scenes.LoadSceneNow(LevelScene.SceneName);
        drag.StepSeconds(1.5f);
        drag.PointerDown(new Vector2(360, y));
        drag.Step();
        for (var i = 0; i < 60; i++) Drag(); // the first second of dragging
        still = Host();
        still.Context.Scenes.LoadSceneNow(LevelScene.SceneName);
        still.StepSeconds(2f);
    }

    /// <summary>The whole map scene built: regions, road, buttons, the fixed parts.</summary>
    [Benchmark(Description = "map: build 150 levels")]
    public int Build()
    {
        build.Enter();
        build.Context.Scenes.LoadSceneNow(LevelScene.SceneName);
        return build.Context.Scenes.ActiveScene.Name.Length;
    }

    /// <summary>A frame while the pointer drags the map.</summary>
    [Benchmark(Description = "map: a frame while dragged")]
    public void Drag()
    {
        drag.Enter();
        y += direction * 12f;
        if (y > 1100 || y < 200) direction = -direction;
        drag.PointerMove(new Vector2(360, y));
        drag.Step();
    }

    /// <summary>A frame of the map standing still (the avatar bobbing, the shine turning).</summary>
    [Benchmark(Description = "map: a frame standing still")]
    public void Still()
    {
        still.Enter();
        still.Step();
    }

    private static HeadlessHost Host()
    {
        var host = new HeadlessHost();
        GameContent.Install(host.Context);
        var text = ShippedLevels.Text(1);
        for (var i = 1; i <= Levels; i++) host.Context.Resources.RegisterText("Levels/" + i, text);
        GameManager.EnsureInstance();
        GamePlayerPrefs.SetInt(GamePlayerPrefsKeys.NextLevel, 75);
        return host;
    }
}
