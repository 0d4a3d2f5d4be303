using Brackwen.Utils;
using Sugarfall.Engine.Core;
using Sugarfall.Engine.Rendering;

/// <summary>Small helpers the in-level dialogs share.</summary>
public static class PlayDialogs
{
    /// <summary>The level map's scene name.</summary>
    public const string LevelMapScene = "Level";

    /// <summary>
    /// The scene a level is left for: the level map, else the title screen, else the game's first
    /// scene (while the map is not built the game has only those).
    /// </summary>
    public static string MapScene()
    {
        var scenes = GameContext.Current.Scenes;
        if (scenes.Has(LevelMapScene)) return LevelMapScene;
        if (scenes.Has("Home")) return "Home";
        return GameContent.FirstScene;
    }

    /// <summary>Fades to <paramref name="scene"/> in one second; a scene the game does not have is logged and the dialog stays.</summary>
    public static bool LeaveTo(string scene)
    {
        if (!GameContext.Current.Scenes.Has(scene))
        {
            Log.Write("no scene to leave the level to===>" + scene);
            return false;
        }
        Transition.LoadLevel(scene, 1f, Color.Black);
        return true;
    }

    /// <summary>Runs a dialog's scene change; one to a scene the game lacks goes to <see cref="MapScene"/> instead.</summary>
    public static bool Perform(SceneTransition transition)
    {
        if (transition == null) return LeaveTo(MapScene());
        if (!GameContext.Current.Scenes.Has(transition.scene))
        {
            Log.Write("no such scene, leaving for the map instead===>" + transition.scene);
            transition.scene = MapScene();
        }
        if (!GameContext.Current.Scenes.Has(transition.scene)) return LeaveTo(transition.scene);
        transition.PerformTransition();
        return true;
    }
}
