using Sugarfall.Engine.Core;

/// <summary>
/// Every call the title screen, the map and their dialogs make to the platform services, in one
/// place: leaving the game, rating, adverts, rewarded videos and analytics, all through <see cref="APIU"/>.
/// </summary>
public static class ShellSeams
{
    /// <summary>
    /// Leaves the game through the platform's exit (its exit advert, if it has one, then the game
    /// quits). A platform without services has no exit of its own: the game quits at once (on the
    /// desktop the window closes and the program ends with code 0).
    /// </summary>
    public static void ExitGame()
    {
        var bridge = ZanduGame.instance;
        if (bridge != null && bridge.CanForward) APIU.ExitGame(Application.Quit);
        else Application.Quit();
    }

    /// <summary>Opens the platform's rating page.</summary>
    public static void OpenRate() => APIU.OpenRate();

    /// <summary>Asks the platform to load adverts ahead of need.</summary>
    public static void LoadAd() => APIU.LoadAd();

    /// <summary>A rewarded video is ready to show.</summary>
    public static bool IsVideoAdLoaded() => APIU.IsVideoAdLoaded;

    /// <summary>Shows a rewarded video at the game's position; <paramref name="onFinished"/> hears whether it was watched to the end.</summary>
    public static void ShowVideo(Action<bool> onFinished) => APIU.ShowVideoAd(APIU.POS_Game, onFinished);

    /// <summary>An analytics event with a label.</summary>
    public static void SendEvent(string eventId, string label) => APIU.Event(eventId, label);
}
