using Brackwen.Utils;
using Sugarfall.Engine.Input;
using Sugarfall.Engine.UI;

/// <summary>
/// A developer page for the services: one button for each kind of request (rewarded video, interstitial,
/// purchase, rating), each going through <see cref="APIU"/> as the game's own callers do, and a line
/// that says what came back. With the test shop its cards open; without services nothing ever answers.
/// </summary>
public class ServicesTestScene : BaseScene
{
    /// <summary>The product the purchase button asks for.</summary>
    public const string TestProduct = "coin_99";

    /// <summary>Which backend answers, and whether it is ready.</summary>
    public Text statusText;
    /// <summary>What the last request reported.</summary>
    public Text resultText;

    protected override void OnCreate() => AdapterNotchScreen();

    protected override void OnStart() => ShowStatus();

    protected override void OnUpdate()
    {
        if (Pointer.BackPressed) CloseCurrentDialog();
    }

    /// <summary>A rewarded video, as every reward button asks for one.</summary>
    public void OnVideoButtonPressed()
    {
        if (!APIU.IsVideoAdLoaded)
        {
            ServiceGuards.NoVideo();
            Show("no video ready");
            return;
        }
        Show("video playing…");
        APIU.ShowVideoAd(APIU.POS_Game, rewarded => Show(rewarded ? "video: rewarded" : "video: closed early, no reward"));
    }

    /// <summary>An interstitial, as the end of a level shows one.</summary>
    public void OnAdvertButtonPressed()
    {
        if (!APIU.IsFullAdLoaded)
        {
            Show("no advert ready");
            return;
        }
        Show("advert showing…");
        APIU.ShowFullAd(APIU.POS_WinDialog, () => Show("advert closed"));
    }

    /// <summary>A purchase of the smallest coin pack; only that product counts.</summary>
    public void OnBuyButtonPressed()
    {
        Show("store open…");
        APIU.BuyItem(TestProduct, ServiceGuards.GrantIfProduct(TestProduct, () => Show("bought " + TestProduct)));
    }

    /// <summary>The store's rating page.</summary>
    public void OnRateButtonPressed()
    {
        APIU.OpenRate();
        ShowStatus();
    }

    private void Show(string result)
    {
        if (resultText != null) resultText.Value = result;
        ShowStatus();
    }

    private void ShowStatus()
    {
        var bridge = ZanduGame.instance;
        if (statusText == null) return;
        statusText.Value = bridge == null || !bridge.CanForward
            ? "services: none — every call is skipped"
            : "services: " + bridge.activity.Name + " — rated: " + (APIU.IsRate ? "yes" : "no");
    }
}
