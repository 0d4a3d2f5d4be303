using Brackwen.Utils;
using Sugarfall.Engine.Core;
using Sugarfall.Engine.Rendering;

/// <summary>Small helpers the in-level dialogs share.</summary>
public static class PlayDialogs
{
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
}
