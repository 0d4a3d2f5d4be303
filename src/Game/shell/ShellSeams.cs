using System;
using Sugarfall.Engine.Core;

/// <summary>
/// Every call the title screen, the map and their dialogs make to the platform services, in one
/// place: leaving the game, rating, adverts, rewarded videos and analytics.
/// </summary>
public static class ShellSeams
{
    /// <summary>Leaves the game (on the desktop the window closes and the program ends with code 0).</summary>
    public static void ExitGame()
    {
        Log.Write("exit game===>" + "back key");
        Application.Quit();
    }

    /// <summary>Opens the platform's rating page.</summary>
    public static void OpenRate() => Log.Write("open rate===>" + "no store page on this platform");

    /// <summary>Asks the platform to load adverts ahead of need.</summary>
    public static void LoadAd() => PlaySeams.LoadAd();

    /// <summary>A rewarded video is ready to show.</summary>
    public static bool IsVideoAdLoaded() => PlaySeams.IsRewardedVideoLoaded();

    /// <summary>Shows a rewarded video at the game's position; <paramref name="onFinished"/> hears whether it was watched to the end.</summary>
    public static void ShowVideo(Action<bool> onFinished) => PlaySeams.ShowRewardedVideo(PlaySeams.PosGame, onFinished);

    /// <summary>An analytics event with a label.</summary>
    public static void SendEvent(string eventId, string label) => PlaySeams.SendEvent(eventId, label);

    /// <summary>Reports the start of a level.</summary>
    public static void StartLevel(string levelNumber) => Log.Write("level started===>" + levelNumber);
}
