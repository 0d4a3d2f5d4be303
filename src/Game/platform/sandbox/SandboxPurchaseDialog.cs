using Brackwen.Utils;
using Sugarfall.Engine.UI;

/// <summary>
/// The test shop's store page: names the product and its price, with Buy, Cancel and Fail. Only Buy
/// reports a purchase, with the product identifier; Fail shows the store's failure and reports nothing.
/// </summary>
public class SandboxPurchaseDialog : BaseDialog
{
    /// <summary>What the product is ("1000 coins").</summary>
    public Text productText;
    /// <summary>Its price.</summary>
    public Text priceText;
    /// <summary>The product identifier, small.</summary>
    public Text skuText;

    /// <summary>The product asked for.</summary>
    public string sku;

    private Action<string> onBought;
    private bool answered;

    /// <summary>Fills the card for a product and says who hears a purchase.</summary>
    public void SetProduct(string productSku, string name, string price, Action<string> bought)
    {
        sku = productSku;
        onBought = bought;
        if (productText != null) productText.Value = name;
        if (priceText != null) priceText.Value = price;
        if (skuText != null) skuText.Value = productSku;
    }

    /// <summary>Buys the product: the card closes and the purchase is reported.</summary>
    public void OnBuyButtonPressed()
    {
        if (!Answer()) return;
        Close();
        onBought?.Invoke(sku);
    }

    /// <summary>The player changed their mind: nothing is bought.</summary>
    public void OnCancelButtonPressed()
    {
        if (Answer()) Close();
    }

    /// <summary>The store failed: nothing is bought, and the player is told.</summary>
    public void OnFailButtonPressed()
    {
        if (!Answer()) return;
        Close();
        ToastMessageUtils.ShowMessage(FailedMessage, ToastMessageUtils.Position.bottom, 2f);
    }

    /// <summary>What the player reads when the test store fails a purchase.</summary>
    public const string FailedMessage = "Purchase failed";

    // One answer per card, however many buttons are pressed in its last frame.
    private bool Answer()
    {
        if (answered || IsClosed) return false;
        answered = true;
        return true;
    }
}
