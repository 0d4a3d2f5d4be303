using Brackwen.Utils;
using Sugarfall.Engine.Core;

namespace Sugarfall.Tools.Scenario;

/// <summary>
/// The "openDialog" steps: a dialog opened from "Prefabs/Dialogs/NAME" over the running scene, the way
/// the game opens one (a darkening panel of 220), with one of its methods called as its opener would.
/// </summary>
public static class ScenarioDialogs
{
    /// <summary>The opacity of the darkening panel behind a dialog the game opens, in 256ths.</summary>
    public const float Darkening = 220f;

    /// <summary>Opens the step's dialog; an unknown dialog or method is a <see cref="ScenarioException"/> naming the near ones.</summary>
    public static void Open(ScenarioStep step, string where)
    {
        var known = DialogCapture.Known(GameContext.Current);
        if (!known.Contains(step.Target))
            throw new ScenarioException($"{where}: no dialog \"{step.Target}\"{ComponentPaths.Near(step.Target, known)}");
        var scene = ScenarioScenes.Controller() ?? throw new ScenarioException($"{where}: the scene \"{ScenarioScenes.Name}\" cannot open dialogs");
        Action<BaseDialog>? opened = null;
        if (step.Method != null)
        {
            var type = ComponentPaths.ComponentType(step.Target, where);
            var (method, args) = ScenarioCalls.Bind(type, step.Method, step.Args, where);
            opened = dialog => ScenarioCalls.Invoke(method, dialog, args, where);
        }
        scene.OpenDialog(DialogCapture.Folder + step.Target, opened, true, Darkening);
    }
}
