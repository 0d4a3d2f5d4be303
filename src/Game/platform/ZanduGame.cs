using Sugarfall.Engine.Core;
using Sugarfall.Engine.Objects;

/// <summary>
/// The bridge to the platform's services: forwards each <see cref="APIU"/> call to a method of the
/// activity, by name, and hands the services' callbacks to the game on the main thread, one frame at
/// most after they came. One per game; it survives scene loads. The activity is chosen by the host and
/// given to the bridge (<see cref="PlatformServices.Install"/>); without one there are no services.
/// </summary>
public sealed class ZanduGame : Component
{
    /// <summary>Resource path of the bridge's template, registered by the host with the activity it chose.</summary>
    public const string TemplatePath = "Prefabs/ZanduGame";

    /// <summary>How long the start-up waits for the services to report that they are ready.</summary>
    public const double InitWaitSeconds = 5.0;

    private static readonly Ambient<ZanduGame> slot = new();

    /// <summary>The game's bridge, or null before one exists.</summary>
    public static ZanduGame instance
    {
        get => slot.Value;
        set => slot.Value = value;
    }

    /// <summary>The game's bridge (the same as <see cref="instance"/>).</summary>
    public static ZanduGame I => instance;

    /// <summary>Advert unit identifiers for interstitial, banner, rewarded video and native adverts.</summary>
    public string admobInterId = "", admobBannerId = "", admobVedioId = "", admobNativeId = "";
    /// <summary>The store's billing key, passed to the services.</summary>
    public string googlePublicKey = "";
    /// <summary>Store product identifiers known to the services.</summary>
    public string[] SKUS = [];
    /// <summary>Screen orientation code for the services.</summary>
    public int orientation;
    /// <summary>Target of the more-games page.</summary>
    public string moreUrl = "";
    /// <summary>Developer and publisher identifiers.</summary>
    public string dev = "", pubsId = "";

    /// <summary>The callback object the services answer on.</summary>
    public AdAdapter adAdapter = new();
    /// <summary>The activity calls go to; a platform without services when none was given.</summary>
    public IServiceActivity activity = NoServices.Instance;
    /// <summary>The time the start-up wait is measured in.</summary>
    public IServicesClock servicesClock = new RealServicesClock();

    /// <summary>Hear every analytics report the game makes, forwarded or not (scripted games, the event log).</summary>
    public readonly List<IServiceEventListener> eventListeners = new();

    /// <summary>
    /// Makes sure the running game has its bridge, built from the host's template (or without services
    /// when the host registered none), and returns it. Safe to call from every scene.
    /// </summary>
    public static ZanduGame EnsureInstance()
    {
        if (instance.Exists()) return instance;
        var ctx = GameContext.Current;
        ZanduGame bridge = null;
        if (ctx.Resources.HasTemplate(TemplatePath)) bridge = ctx.Resources.Instantiate(TemplatePath)?.GetComponent<ZanduGame>();
        bridge ??= new SceneObject(nameof(ZanduGame)).AddComponent<ZanduGame>();
        // Built inside a scene builder, the bridge takes over only once the scene is complete.
        return instance.Exists() ? instance : bridge;
    }

    /// <summary>
    /// On creation: the first bridge becomes <see cref="instance"/> and survives scene loads (a second one
    /// removes itself); with services, it starts them and waits for them to be ready, for
    /// <see cref="InitWaitSeconds"/> at most, then carries on without them.
    /// </summary>
    protected override void OnCreate()
    {
        if (instance.Exists() && instance != this)
        {
            SceneObject.Destroy(Owner);
            return;
        }
        instance = this;
        if (Transform.Parent == null) SceneObject.KeepAcrossScenes(Owner);
        activity ??= NoServices.Instance;
        if (activity.IsAvailable)
        {
            activity.Call("initAdmobId", [admobInterId, admobVedioId, admobNativeId, admobBannerId, googlePublicKey]);
            activity.Call("initGame", [SKUS, orientation, moreUrl, adAdapter, dev, pubsId]);
            WaitForInit();
        }
        Log.Write("Init ZanduGame");
    }

    // A service that never answers must not hang the game: after the limit it runs as if there were none.
    private void WaitForInit()
    {
        var start = servicesClock.Now;
        while (!adAdapter.isInitOver && servicesClock.Now - start < InitWaitSeconds) servicesClock.Sleep(1);
        adAdapter.FlushLog();
        if (adAdapter.isInitOver) return;
        Log.Write("services did not report ready within " + InitWaitSeconds + " s, carrying on without them===>" + activity.Name);
        activity = NoServices.Instance;
        // A late answer goes to the old adapter, which no one reads any more.
        adAdapter = new AdAdapter();
    }

    /// <summary>On the first frame: the splash screen goes.</summary>
    protected override void OnStart()
    {
        if (instance != this) return;
        Call("hideSplash", []);
    }

    /// <summary>Every frame once the services are ready: the activity's update, then the pending callbacks.</summary>
    protected override void OnUpdate()
    {
        if (instance == this) DispatchFrame(Context.Clock.DeltaTime);
    }

    /// <summary>
    /// The bridge's work of one frame of <paramref name="deltaTime"/> seconds: nothing before the services are
    /// ready; then the activity's "update" and the pending callbacks. Allocates nothing when nothing is pending.
    /// </summary>
    public void DispatchFrame(float deltaTime)
    {
        if (!adAdapter.isInitOver) return;
        if (activity.IsAvailable) activity.Update(deltaTime);
        adAdapter.Dispatch();
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>True when calls reach the activity: it has services and they reported ready.</summary>
    public bool CanForward => activity.IsAvailable && adAdapter.isInitOver;

    /// <summary>Calls the named activity method, or does nothing when the services are absent or not ready.</summary>
    public void Call(string method, object[] args)
    {
        if (!CanForward) return;
        try { activity.Call(method, args); }
        catch (Exception e) { Log.Exception("services call " + method, e); }
    }

    /// <summary>Asks the named activity method for a yes or no; false when the call is not made.</summary>
    public bool ReturnCall(string method)
    {
        if (!CanForward) return false;
        try { return activity.ReturnCall(method); }
        catch (Exception e)
        {
            Log.Exception("services query " + method, e);
            return false;
        }
    }

    /// <summary>Tells every listener of an analytics report; <paramref name="forwarded"/> when it reached the services.</summary>
    public void ReportEvent(string id, string label, bool forwarded)
    {
        for (var i = 0; i < eventListeners.Count; i++)
        {
            try { eventListeners[i].OnServiceEvent(id, label, forwarded); }
            catch (Exception e) { Log.Exception("event listener of " + id, e); }
        }
    }
}
