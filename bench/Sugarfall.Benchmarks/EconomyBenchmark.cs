using System.Diagnostics;
using Brackwen.Utils;
using Sugarfall.Engine.Hosting;
using Sugarfall.Engine.Objects;
using Sugarfall.Engine.UI;

namespace Sugarfall.Benchmarks;

/// <summary>
/// The economy screens headless: the CPU time of opening each dialog (from the open call to the end of its
/// first frame), and the bytes a frame allocates while the lucky wheel turns and while the chest's cards show.
/// </summary>
public static class EconomyBenchmark
{
    private sealed class Rig
    {
        public readonly HeadlessHost Host = new(7);
        public readonly BaseScene Scene;

        public Rig()
        {
            using var _ = Host.Enter();
            PlayContent.Install(Host.Context);
            ToastContent.Install(Host.Context);
            GameManager.EnsureInstance().isDebugMode = true; // spins and purchases without services
            var root = new SceneObject("Canvas", null, ui: true);
            var canvas = root.AddComponent<Canvas>();
            root.AddComponent<GraphicRaycaster>();
            Scene = new SceneObject("Scene").AddComponent<BaseScene>();
            Scene.canvas = canvas;
            Host.Step();
        }

        public T Open<T>(Action<T>? fill = null) where T : BaseDialog
        {
            T opened = null!;
            Scene.OpenDialog<T>(d =>
            {
                opened = d;
                fill?.Invoke(d);
            }, true, 220);
            while (opened == null) Host.Step();
            Host.Step(); // its first frame
            return opened;
        }

        public void CloseAll()
        {
            while (Scene.currentDialogs.Count > 0) Scene.CloseCurrentDialog();
            Host.Step(2);
        }
    }

    public static void Run()
    {
        var rig = new Rig();
        using var _ = rig.Host.Enter();
        OpenTimes(rig, "RefillLivesDialog", () => rig.Open<RefillLivesDialog>());
        OpenTimes(rig, "BuyBoostersDialog", () => rig.Open<BuyBoostersDialog>(d => d.SetBooster(BoosterType.Hammer)));
        OpenTimes(rig, "BuyCoinDialog", () => rig.Open<BuyCoinDialog>());
        OpenTimes(rig, "EarnRewardDialog", () => rig.Open<EarnRewardDialog>(d => d.RewardBoosterAtBeginGameRewardItem(BoosterType.Hammer, null)));
        OpenTimes(rig, "DailyBonusDialog", () => rig.Open<DailyBonusDialog>());
        OpenTimes(rig, "LuckyWheelDialog", () => rig.Open<LuckyWheelDialog>());
        OpenTimes(rig, "StarChestDialog", () => rig.Open<StarChestDialog>());
        OpenTimes(rig, "OpenChestDialog", () => rig.Open<OpenChestDialog>());

        var wheel = rig.Open<LuckyWheelDialog>();
        wheel.StartRotateWheel();
        rig.Host.Step(60);
        Frames("lucky wheel turning", rig, 300);
        rig.Host.StepSeconds(9f);
        rig.CloseAll();
        rig.Host.StepSeconds(2f);

        // Past level 20 every card is coins or a booster. Unlimited lives (the wheel may have given them) would
        // add the lives countdown's once-a-second store write to the frames measured: they are ended first.
        GamePlayerPrefs.SetInt(GamePlayerPrefsKeys.NextLevel, 30);
        GamePlayerPrefs.DeleteKey(GamePlayerPrefsKeys.InfiniteLifeEnabled);
        GameManager.instance.livesSystem.StopCountdown();
        GameManager.instance.starChestSystem.CollectStars(20);
        var chest = rig.Open<OpenChestDialog>();
        rig.Host.StepSeconds(1.2f);
        chest.OnOpenButtonPressed();
        rig.Host.StepSeconds(3f);
        Frames("star chest with its three cards", rig, 300);
    }

    // Opens a dialog 45 times: the time of the open call and the frames to its first frame, for the first
    // open (code not yet compiled) and over the last 40.
    private static void OpenTimes(Rig rig, string name, Action open)
    {
        var samples = new List<double>();
        var first = 0.0;
        var sw = new Stopwatch();
        for (var i = 0; i < 45; i++)
        {
            sw.Restart();
            open();
            sw.Stop();
            if (i == 0) first = sw.Elapsed.TotalMilliseconds;
            if (i >= 5) samples.Add(sw.Elapsed.TotalMilliseconds);
            rig.CloseAll();
            rig.Host.StepSeconds(2f); // let rewards fly and grants land before the next open
            rig.CloseAll();
        }
        samples.Sort();
        Console.WriteLine($"economy: open {name,-20} first {first,6:F2} ms  median {samples[samples.Count / 2],6:F2} ms  worst {samples[^1],6:F2} ms");
    }

    // Bytes and time of each of <count> frames.
    private static void Frames(string what, Rig rig, int count)
    {
        long total = 0, worst = 0;
        var allocating = 0;
        var sw = Stopwatch.StartNew();
        for (var i = 0; i < count; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            rig.Host.Step();
            var b = GC.GetAllocatedBytesForCurrentThread() - before;
            total += b;
            worst = Math.Max(worst, b);
            if (b > 0) allocating++;
        }
        Console.WriteLine($"economy: {what}: {count} frames, {total} B in all, {allocating} frames allocate (worst {worst} B), {sw.Elapsed.TotalMilliseconds / count:F3} ms a frame");
    }
}
