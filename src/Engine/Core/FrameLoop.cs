namespace Sugarfall.Engine.Core;

/// <summary>
/// One frame of a game, in this order: scene loads asked for last frame → asynchronous resource
/// loads → physics steps due (routines waiting for a step resume after each) → interface input →
/// first-frame callbacks → per-frame callbacks → routines whose wait is over → tweens and delayed
/// calls → late callbacks → destruction asked for during the frame → drawing → routines waiting
/// for the end of the frame.
/// </summary>
public sealed class FrameLoop(GameContext ctx)
{
    private bool paused;

    /// <summary>Runs one frame of <paramref name="deltaTime"/> seconds; <paramref name="draw"/> is the host's drawing.</summary>
    public void RunFrame(float deltaTime, Action? draw = null)
    {
        using var _ = ctx.Enter();
        var clock = ctx.Clock;
        clock.Advance(deltaTime);
        ctx.Input.BeginFrame();
        ctx.Scenes.ProcessPending();
        ctx.Resources.ProcessPending();

        clock.FixedAccumulator += clock.DeltaTime;
        while (clock.FixedAccumulator + Clock.Epsilon >= clock.FixedDeltaTime)
        {
            clock.FixedAccumulator -= clock.FixedDeltaTime;
            clock.FixedTime += clock.FixedDeltaTime;
            ctx.Objects.RunFixedSteps();
            ctx.Routines.ResumePhysicsStep();
        }

        ctx.Events.Process();
        ctx.Objects.RunStarts();
        ctx.Objects.RunUpdates();
        ctx.Routines.ResumeFrame();
        ctx.Tweens.Update(clock.DeltaTime, clock.UnscaledDeltaTime);
        ctx.Objects.RunLateUpdates();
        ctx.Objects.ProcessDestroys();
        if (draw != null)
        {
            try { draw(); }
            catch (Exception e) { ctx.Log.Exception("drawing", e); }
        }
        ctx.Routines.ResumeEndOfFrame();
        ctx.Objects.ProcessDestroys();
        ctx.Objects.Compact();
    }

    /// <summary>The application lost or regained focus: every active component hears it.</summary>
    public void SetPaused(bool value)
    {
        if (paused == value) return;
        paused = value;
        using var _ = ctx.Enter();
        ctx.Objects.ForEachActive(c =>
        {
            try { c.OnApplicationPause(value); }
            catch (Exception e) { ctx.Log.Exception($"{c}.OnApplicationPause", e); }
        });
    }

    /// <summary>Tells every active component that the application quits, and asks the host to close.</summary>
    public void Quit()
    {
        if (ctx.QuitRequested) return;
        ctx.QuitRequested = true;
        using var _ = ctx.Enter();
        ctx.Objects.ForEachActive(c =>
        {
            try { c.OnApplicationQuit(); }
            catch (Exception e) { ctx.Log.Exception($"{c}.OnApplicationQuit", e); }
        });
    }
}
