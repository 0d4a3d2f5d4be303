using Brackwen.Utils;
using Sugarfall.Engine.UI;

/// <summary>The test shop's interstitial advert: a card with a close button; closing it reports that the advert closed.</summary>
public class SandboxAdvertDialog : BaseDialog
{
    /// <summary>The advert position the game asked for.</summary>
    public Text positionText;

    private Action onClosed;

    /// <summary>Who hears that the advert closed, and where the game shows it.</summary>
    public void SetRequest(string position, Action closed)
    {
        onClosed = closed;
        if (positionText != null) positionText.Value = "at " + position;
        onClose += Report;
    }

    private void Report()
    {
        var closed = onClosed;
        onClosed = null;
        closed?.Invoke();
    }
}
