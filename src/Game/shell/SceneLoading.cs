using System.Collections;
using Sugarfall.Engine.Core;
using Sugarfall.Engine.Scenes;

/// <summary>
/// The loading routine of the title and loading scenes: a scene loads in the background with its
/// activation held back while a shown percentage follows the load, one step a frame at most and
/// never backwards.
/// </summary>
public static class SceneLoading
{
    /// <summary>
    /// Loads scene number <paramref name="buildIndex"/> held back; every frame the shown percentage
    /// climbs by 1 towards the load's (the load reports 0.9 when it is ready) and
    /// <paramref name="onProgress"/> hears it; when it has reached 100 with the load ready,
    /// <paramref name="onLoaded"/> is called and the routine ends. A scene that does not exist
    /// counts as loaded at once.
    /// </summary>
    public static IEnumerator Run(int buildIndex, Action<int> onProgress, Action onLoaded)
    {
        var load = GameContext.Current.Scenes.LoadSceneAsync(buildIndex);
        if (load != null) load.AllowSceneActivation = false;
        var shown = 0;
        while (true)
        {
            var fraction = LoadFraction(load);
            var target = (int)(fraction * 100);
            if (shown < target)
            {
                shown++;
                onProgress?.Invoke(shown);
            }
            else if (fraction >= 1f)
            {
                onLoaded?.Invoke();
                yield break;
            }
            yield return null;
        }
    }

    /// <summary>The load's progress as a fraction of ready: its progress over 0.9, within 0 … 1.</summary>
    public static float LoadFraction(SceneLoadOperation load) =>
        load == null ? 1f : Math.Clamp(load.Progress / 0.9f, 0f, 1f);
}
