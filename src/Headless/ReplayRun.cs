using Sugarfall.Engine.Hosting;
using Sugarfall.Engine.Objects;

namespace Sugarfall.Headless;

/// <summary>Plays a replay headless, frame by frame as it was recorded, and checks where it ends.</summary>
public static class ReplayRun
{
    /// <summary>The outcome: null when the game ended as recorded, else what differs or went wrong.</summary>
    public static string? Verify(Replay replay, out GameScene? scene)
    {
        var playback = new ReplayPlayback(replay);
        var host = new HeadlessHost(replay.Seed);
        var ctx = host.Context;
        GameContent.Install(ctx);
        playback.Prepare(ctx);
        ctx.Scenes.LoadSceneNow(GameScene.SceneName);
        scene = SceneObject.FindFirst<GameScene>();
        if (scene == null) return "the game scene did not start";
        string? error;
        while (playback.NextFrame(ctx.Input, out var dt, out error))
        {
            ctx.Loop.RunFrame(dt);
            ctx.Enter();
        }
        if (error != null) return error;
        if (playback.Played < playback.Frames) return "the replay could not be played to its end";
        return playback.Compare(scene);
    }
}
