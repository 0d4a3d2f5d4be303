using System.Collections.Concurrent;
using Sugarfall.Engine.Core;

/// <summary>
/// The callback object the services call back on, from any thread. A callback only stores its result,
/// queues its log line and raises a pending flag; the bridge's per-frame <see cref="Dispatch"/> on the main
/// thread calls the registered callback. One callback of each kind is registered at a time: a new request
/// replaces the previous one and drops a result still pending for it. A dispatched callback is dropped
/// too, so a result reported twice, or reported after its request was answered, reaches the game once.
/// </summary>
public sealed class AdAdapter
{
    /// <summary>Pending: the exit advert closed.</summary>
    public volatile bool callExitAdAction;
    /// <summary>Pending: an interstitial closed.</summary>
    public volatile bool callFullAdAction;
    /// <summary>Pending: a rewarded video closed (<see cref="rewardRes"/> says whether it rewarded).</summary>
    public volatile bool callRewardAdAction;
    /// <summary>Pending: a purchase succeeded (<see cref="payRes"/> names the product).</summary>
    public volatile bool callPayAction;
    /// <summary>Pending: the game services connected.</summary>
    public volatile bool callGpGameAction;

    /// <summary>Whether the last rewarded video earned its reward.</summary>
    public volatile bool rewardRes;
    /// <summary>The product identifier of the last successful purchase.</summary>
    public volatile string payRes = "";
    /// <summary>Set once the services report that they are ready.</summary>
    public volatile bool isInitOver;

    /// <summary>Called when the exit advert closes.</summary>
    public Action exitAdAction;
    /// <summary>Called when an interstitial closes.</summary>
    public Action fullAdAction;
    /// <summary>Called when a rewarded video closes, with whether it rewarded.</summary>
    public Action<bool> rewardAdAction;
    /// <summary>Called after a successful purchase, with the product identifier.</summary>
    public Action<string> payAction;
    /// <summary>Called when the game services connect.</summary>
    public Action gpGameAction;

    // Log lines from the services' thread wait here for the main thread: the game's log is not thread-safe.
    private readonly ConcurrentQueue<string> pendingLog = new();

    /// <summary>Registers the exit advert's callback.</summary>
    public void SetExitAdAction(Action action)
    {
        callExitAdAction = false;
        exitAdAction = action;
    }

    /// <summary>Registers the interstitial's callback.</summary>
    public void SetFullAdAction(Action action)
    {
        callFullAdAction = false;
        fullAdAction = action;
    }

    /// <summary>Registers the rewarded video's callback.</summary>
    public void SetRewardAdAction(Action<bool> action)
    {
        callRewardAdAction = false;
        rewardAdAction = action;
    }

    /// <summary>Registers the purchase's callback.</summary>
    public void SetPayAction(Action<string> action)
    {
        callPayAction = false;
        payAction = action;
    }

    /// <summary>Registers the game services' connection callback.</summary>
    public void SetGpGameAction(Action action)
    {
        callGpGameAction = false;
        gpGameAction = action;
    }

#pragma warning disable IDE1006 // the callbacks carry the names the services call them by
    /// <summary>The exit advert closed.</summary>
    public void closeExitAd()
    {
        pendingLog.Enqueue("closeExitAd");
        callExitAdAction = true;
    }

    /// <summary>An interstitial closed.</summary>
    public void closeInterstitalAd()
    {
        pendingLog.Enqueue("closeInterstitalAd");
        callFullAdAction = true;
    }

    /// <summary>A rewarded video closed; <paramref name="isReward"/> when it was watched to the end.</summary>
    public void closeRewardedVideoAd(bool isReward)
    {
        rewardRes = isReward;
        pendingLog.Enqueue("closeRewardedVideoAd:" + (isReward ? "True" : "False"));
        callRewardAdAction = true;
    }

    /// <summary>A purchase succeeded.</summary>
    public void paySuccssCallBack(string sku)
    {
        payRes = sku ?? "";
        pendingLog.Enqueue("paySuccssCallBack:" + sku);
        callPayAction = true;
    }

    /// <summary>The game services connected.</summary>
    public void googlePlayGameConnectCallBack()
    {
        pendingLog.Enqueue("googlePlayGameConnectCallBack:");
        callGpGameAction = true;
    }

    /// <summary>The services are ready.</summary>
    public void initOver()
    {
        pendingLog.Enqueue("initOver:");
        isInitOver = true;
    }
#pragma warning restore IDE1006

    /// <summary>
    /// On the main thread: writes the queued log lines, then calls each pending callback that is
    /// registered, in this order: exit advert, interstitial, rewarded video, purchase, game services.
    /// Each flag is cleared and its callback dropped before the call. Allocates nothing when nothing is pending.
    /// </summary>
    public void Dispatch()
    {
        FlushLog();
        if (callExitAdAction && exitAdAction != null)
        {
            callExitAdAction = false;
            var action = exitAdAction;
            exitAdAction = null;
            Run(action, nameof(exitAdAction));
        }
        if (callFullAdAction && fullAdAction != null)
        {
            callFullAdAction = false;
            var action = fullAdAction;
            fullAdAction = null;
            Run(action, nameof(fullAdAction));
        }
        if (callRewardAdAction && rewardAdAction != null)
        {
            callRewardAdAction = false;
            var action = rewardAdAction;
            rewardAdAction = null;
            var rewarded = rewardRes;
            try { action(rewarded); }
            catch (Exception e) { Log.Exception(nameof(rewardAdAction), e); }
        }
        if (callPayAction && payAction != null)
        {
            callPayAction = false;
            var action = payAction;
            payAction = null;
            var sku = payRes;
            try { action(sku); }
            catch (Exception e) { Log.Exception(nameof(payAction), e); }
        }
        if (callGpGameAction && gpGameAction != null)
        {
            callGpGameAction = false;
            var action = gpGameAction;
            gpGameAction = null;
            Run(action, nameof(gpGameAction));
        }
    }

    /// <summary>Writes the log lines the services queued (main thread only).</summary>
    public void FlushLog()
    {
        while (pendingLog.TryDequeue(out var line)) Log.Write(line);
    }

    private static void Run(Action action, string what)
    {
        try { action(); }
        catch (Exception e) { Log.Exception(what, e); }
    }
}
