using Brackwen.Utils;
using Sugarfall.Engine.Hosting;
using Sugarfall.Engine.Objects;
using Sugarfall.Headless;

namespace Sugarfall.Tools.Scenario;

/// <summary>
/// <c>settle</c> outside the game scene: frames are stepped until nothing runs that ends by itself —
/// no tween (endless loops aside), no scene change (a transition, the title's or the loading screen's
/// loading), no dialog on its way in — for <see cref="HeadlessGame.QuietTime"/>, at most <see cref="HeadlessGame.SettleLimit"/>.
/// </summary>
public static class ScenarioSettle
{
    /// <summary>Steps <paramref name="host"/> until its scene is quiet; false if it was not within the limit.</summary>
    public static bool Shell(HeadlessHost host)
    {
        var clock = host.Context.Clock;
        var end = clock.UnscaledTime + HeadlessGame.SettleLimit;
        var frames = HeadlessHost.FramesFor(HeadlessGame.QuietTime);
        var quietFor = 0;
        while (quietFor < frames && clock.UnscaledTime < end)
        {
            host.Step();
            if (ScenarioScenes.Game() is { gameBoard: { } board })
            {
                // The scene changed into the game: from here the board's own rest is what counts.
                return HeadlessGame.Settle(host, board);
            }
            quietFor = Quiet(host) ? quietFor + 1 : 0;
        }
        return quietFor >= frames;
    }

    /// <summary>True when nothing that ends by itself is running in the game.</summary>
    public static bool Quiet(HeadlessHost host)
    {
        var ctx = host.Context;
        if (ctx.Tweens.AnyFinishing) return false;
        if (SceneObject.FindFirst<Transition>() != null) return false;
        var scene = ScenarioScenes.Controller();
        return scene switch
        {
            null => false,
            HomeScene home when home.mLoadingCoroutine != null => false,
            LoadingScene => false, // it always moves on to the game scene
            _ => scene.currentPanels.Count == scene.currentDialogs.Count && OpeningDialogs() == 0,
        };
    }

    // Dialogs whose template has been made but that the scene has not taken on its stack yet.
    private static int OpeningDialogs()
    {
        var scene = ScenarioScenes.Controller();
        if (scene == null) return 0;
        var onStack = scene.currentDialogs.Count(d => d.Exists());
        return Math.Max(0, SceneObject.FindAll<BaseDialog>().Count(d => !d.IsClosed) - onStack);
    }
}
