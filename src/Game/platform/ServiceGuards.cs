using Brackwen.Utils;
using Sugarfall.Engine.Core;
using Sugarfall.Engine.Objects;

/// <summary>
/// Callbacks for the services that grant at most once and only what was asked for: a video's reward
/// only while the dialog it was asked from is still open, a purchase only for the product requested.
/// The bridge already calls each callback once, on the main thread; these guard the caller's side.
/// </summary>
public static class ServiceGuards
{
    /// <summary>
    /// A rewarded video's callback: <paramref name="grant"/> runs on a reward, once, and only while
    /// <paramref name="dialog"/> is open (a reward that comes after it closed grants nothing).
    /// </summary>
    public static Action<bool> RewardWhileOpen(BaseDialog dialog, Action grant)
    {
        var granted = false;
        return rewarded =>
        {
            if (!rewarded || granted) return;
            if (!dialog.Exists() || dialog.IsClosed)
            {
                Log.Write("video reward after its dialog closed, nothing granted===>" + dialog?.GetType().Name);
                return;
            }
            granted = true;
            grant();
        };
    }

    /// <summary>
    /// A purchase's callback: <paramref name="grant"/> runs once, and only when the product bought is
    /// <paramref name="sku"/>.
    /// </summary>
    public static Action<string> GrantIfProduct(string sku, Action grant)
    {
        var granted = false;
        return bought =>
        {
            if (granted) return;
            if (!string.Equals(bought, sku, StringComparison.Ordinal))
            {
                Log.Write("purchase of another product than asked for, nothing granted===>" + bought);
                return;
            }
            granted = true;
            grant();
        };
    }

    /// <summary>
    /// What a rewarded-video button does: with a video ready, reports <paramref name="clickEvent"/> (with
    /// <paramref name="clickLabel"/>, none when null) and shows the video at <see cref="APIU.POS_Game"/>;
    /// <paramref name="grant"/> runs once on a reward while <paramref name="dialog"/> is open. Without a video,
    /// <see cref="NoVideo"/>. True when a video was asked for.
    /// </summary>
    public static bool OfferVideo(BaseDialog dialog, string clickEvent, string clickLabel, Action grant)
    {
        if (!APIU.IsVideoAdLoaded)
        {
            NoVideo();
            return false;
        }
        if (clickLabel == null) APIU.Event(clickEvent);
        else APIU.Event(clickEvent, clickLabel);
        APIU.ShowVideoAd(APIU.POS_Game, RewardWhileOpen(dialog, grant));
        return true;
    }

    /// <summary>What every rewarded-video button does when no video is ready: a short toast, and a request for adverts.</summary>
    public static void NoVideo()
    {
        ToastMessageUtils.ShowMessage(NoVideoMessage, ToastMessageUtils.Position.bottom, 1f);
        APIU.LoadAd();
    }

    /// <summary>The toast of a rewarded-video button without a video.</summary>
    public const string NoVideoMessage = "No video right now. Try again soon!";
}
