using Brackwen.Utils;
using Sugarfall.Engine.Core;
using Sugarfall.Engine.Objects;

namespace Sugarfall.Tools.Scenario;

/// <summary>What a scenario asks of the running scene: its controller, its name and its open dialogs.</summary>
public static class ScenarioScenes
{
    /// <summary>The running scene's controller (in the active scene), or null.</summary>
    public static BaseScene? Controller()
    {
        foreach (var root in GameContext.Current.Scenes.ActiveScene.Roots)
            if (!root.IsDestroyed && root.GetComponentInChildren<BaseScene>(includeInactive: true) is { IsDestroyed: false } scene) return scene;
        return null;
    }

    /// <summary>The running game scene, or null in any other scene.</summary>
    public static GameScene? Game() => Controller() as GameScene;

    /// <summary>The running scene's name.</summary>
    public static string Name => GameContext.Current.Scenes.ActiveScene.Name;

    /// <summary>The open dialogs' class names, bottom first.</summary>
    public static List<string> Dialogs()
    {
        var scene = Controller();
        if (scene == null) return [];
        return scene.currentDialogs.Reverse()
            .Where(d => d.Exists())
            .Select(d => d.GetComponent<BaseDialog>()?.GetType().Name ?? d.Name)
            .ToList();
    }
}
