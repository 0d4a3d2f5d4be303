using Brackwen.Utils;
using Sugarfall.Engine.Animation;
using Sugarfall.Engine.Hosting;
using Sugarfall.Engine.Objects;
using Sugarfall.Headless;

namespace Sugarfall.Tools.Scenario;

/// <summary>
/// <c>settle</c> outside the game scene: frames are stepped until nothing runs that ends by itself —
/// no tween (endless loops aside), no scene change (a transition, the title's or the loading screen's
/// loading), no dialog on its way in or out or animating, no map still entering (not yet <c>clickable</c>) — for <see cref="HeadlessGame.QuietTime"/>, at most <see cref="HeadlessGame.SettleLimit"/>.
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
            LevelScene map when !map.clickable => false, // the map's entry: its automatic dialog step has not run yet
            _ => scene.currentPanels.Count == scene.currentDialogs.Count && OpeningDialogs() == 0 && !PanelFadingOut(scene) && !DialogAnimating(scene),
        };
    }

    // A dialog's entrance, exit or other animation that ends by itself (looping ones never end).
    private static bool DialogAnimating(BaseScene scene)
    {
        foreach (var dialog in scene.currentDialogs)
        {
            if (!dialog.Exists() || !dialog.ActiveInHierarchy) continue;
            foreach (var animator in dialog.GetComponentsInChildren<Animator>())
                if (animator.IsActiveAndEnabled && animator.CurrentState is { Loop: false, Duration: > 0f } && animator.NormalizedTime < 1f) return true;
        }
        return false;
    }

    // A closed dialog's darkening panel fades out before it goes; until then it still takes presses.
    private static bool PanelFadingOut(BaseScene scene)
    {
        if (!scene.canvas.Exists()) return false;
        var panels = 0;
        var canvas = scene.canvas.Transform;
        for (var i = 0; i < canvas.ChildCount; i++)
            if (canvas.GetChild(i).Owner is { Name: "Panel", IsDestroyed: false }) panels++;
        return panels > scene.currentPanels.Count;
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
