using System.Globalization;
using Brackwen.Utils;
using Sugarfall.Engine.Core;
using Sugarfall.Engine.Objects;

/// <summary>
/// A test shop behind the bridge, for trying every reward path by hand: rewarded videos, interstitials,
/// purchases and rating appear as cards over the current scene, drawn like the game's own dialogs, and
/// answer on the callback object as a device service would. Readiness can be delayed to try the start-up
/// wait. What the player rated or bought is remembered in the player's store.
/// </summary>
public sealed class SandboxServices : IServiceActivity
{
    /// <summary>How long a test video plays before it rewards, in seconds.</summary>
    public const float VideoSeconds = 5f;

    /// <summary>Store key: the player rated the game in the test shop (1).</summary>
    public const string RatedKey = "sandbox_rated";

    /// <summary>Store key: the player bought something in the test shop (1).</summary>
    public const string PaidKey = "sandbox_paid";

    /// <summary>Whether a rewarded video is ready to show (true unless a scripted game says otherwise).</summary>
    public bool videoLoaded = true;

    private readonly IServicesClock clock;
    private readonly double readyDelay;
    private AdAdapter adapter;

    /// <param name="readyDelay">Seconds between start-up and the report that the services are ready.</param>
    /// <param name="clock">What the delay is measured on; real time when null.</param>
    public SandboxServices(double readyDelay = 0, IServicesClock clock = null)
    {
        this.readyDelay = Math.Max(0, readyDelay);
        this.clock = clock ?? new RealServicesClock();
    }

    public string Name => ServicesBackends.Sandbox;

    public bool IsAvailable => true;

    public void Call(string method, object[] args)
    {
        switch (method)
        {
            case "initGame":
                Start(args);
                break;
            case "showVideoAd":
                ShowVideo(Text(args, 0));
                break;
            case "showFullAd" or "showHouseFullAd":
                ShowAdvert(Text(args, 0));
                break;
            // The store's purchase takes the product alone; the analytics report of the same name has three arguments.
            case "buyItem" when args.Length == 1:
                ShowPurchase(Text(args, 0));
                break;
            case "openRate":
                Rate();
                break;
            case "exitGame":
                adapter?.closeExitAd();
                break;
        }
    }

    public bool ReturnCall(string method) => method switch
    {
        "isVideoAdLoaded" => videoLoaded,
        "isFullAdLoaded" => true,
        "isRate" => Remembered(RatedKey),
        "isBuyer" => Remembered(PaidKey),
        _ => false,
    };

    public void Update(float deltaTime) { }

    private void Start(object[] args)
    {
        adapter = args.Length > 3 ? args[3] as AdAdapter : null;
        if (adapter == null)
        {
            Log.Write("test shop started without a callback object===>initGame");
            return;
        }
        SandboxCardTemplates.Install(GameContext.Current);
        var ready = adapter;
        if (readyDelay <= 0) ready.initOver();
        else clock.After(readyDelay, ready.initOver);
    }

    private void ShowVideo(string position)
    {
        var shown = Open<SandboxVideoDialog>(d => d.SetRequest(position, rewarded => adapter?.closeRewardedVideoAd(rewarded)));
        // With nowhere to show it, the video closes at once without its reward.
        if (!shown) adapter?.closeRewardedVideoAd(false);
    }

    private void ShowAdvert(string position)
    {
        if (!Open<SandboxAdvertDialog>(d => d.SetRequest(position, () => adapter?.closeInterstitalAd()))) adapter?.closeInterstitalAd();
    }

    private void ShowPurchase(string sku)
    {
        var (name, price) = Describe(sku);
        Open<SandboxPurchaseDialog>(d => d.SetProduct(sku, name, price, bought =>
        {
            GameContext.Current.Store.SetInt(PaidKey, 1);
            adapter?.paySuccssCallBack(bought);
        }));
    }

    private void Rate()
    {
        GameContext.Current.Store.SetInt(RatedKey, 1);
        Open<SandboxRateDialog>(null);
    }

    /// <summary>The product's name and price as the shop's configuration has them; an unknown product shows its identifier.</summary>
    public static (string Name, string Price) Describe(string sku)
    {
        var config = GameManager.instance?.gameConfig ?? MetaConfig.Current;
        foreach (var (key, id) in config.shopCoinsSKU)
            if (id == sku) return (Coins(config.soleCoinsAmount.GetValueOrDefault(key)) + " coins", Price(config.soleCoinsPrice.GetValueOrDefault(key)));
        foreach (var (key, id) in config.shopGiftsSKU)
            if (id == sku) return ("Gift bundle: " + Coins(config.bundleCoinsAmount.GetValueOrDefault(key)) + " coins", Price(config.bundleCoinsPrice.GetValueOrDefault(key)));
        return (sku ?? "?", "price unknown");
    }

    private static string Coins(int amount) => amount.ToString("#,0", CultureInfo.InvariantCulture);

    private static string Price(float price) => "$" + price.ToString("0.00", CultureInfo.InvariantCulture);

    // Cards open over the scene that is showing; false when there is none to open them in.
    private static bool Open<T>(Action<T> fill) where T : BaseDialog
    {
        var scene = SceneObject.FindFirst<BaseScene>();
        if (!scene.Exists() || !scene.canvas.Exists())
        {
            Log.Write("test shop has no scene to show its card in===>" + typeof(T).Name);
            return false;
        }
        scene.OpenDialog(SandboxCardTemplates.PathOf<T>(), fill, true, 200);
        return true;
    }

    private static bool Remembered(string key) => GameContext.CurrentOrNull?.Store.GetInt(key, 0) == 1;

    private static string Text(object[] args, int i) => args.Length > i ? args[i] as string ?? "" : "";
}
