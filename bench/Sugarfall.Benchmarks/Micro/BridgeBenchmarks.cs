using BenchmarkDotNet.Attributes;
using Sugarfall.Engine.Core;

namespace Sugarfall.Benchmarks.Micro;

/// <summary>
/// The services bridge's per-frame work with the test shop ready: idle (nothing pending), and with a
/// rewarded video's answer waiting to be handed to the game.
/// </summary>
[MemoryDiagnoser]
public class BridgeBenchmarks
{
    private GameContext ctx = null!;
    private ZanduGame bridge = null!;
    private Action<bool> onVideo = null!;
    private int rewards;

    [GlobalSetup]
    public void Setup()
    {
        ctx = new GameContext();
        using var _ = ctx.Enter();
        PlatformServices.Install(ctx, new SandboxServices(), new ManualServicesClock());
        bridge = ZanduGame.EnsureInstance();
        if (!bridge.CanForward) throw new InvalidOperationException("the test shop did not start");
        onVideo = rewarded => { if (rewarded) rewards++; };
    }

    /// <summary>One frame of the bridge with nothing pending.</summary>
    [Benchmark(Baseline = true, Description = "bridge: one frame, nothing pending")]
    public void Idle() => bridge.DispatchFrame(1f / 60f);

    /// <summary>One frame that hands a rewarded video's answer to the game (registration and answer included).</summary>
    [Benchmark(Description = "bridge: one frame handing over a video's answer")]
    public void VideoAnswered()
    {
        var adapter = bridge.adAdapter;
        adapter.SetRewardAdAction(onVideo);
        adapter.rewardRes = true;
        adapter.callRewardAdAction = true;
        bridge.DispatchFrame(1f / 60f);
    }
}
