using Brackwen.Utils;
using Sugarfall.Engine.UI;

/// <summary>
/// The test shop's rewarded video: a card that counts down <see cref="duration"/> seconds. Closing it
/// before the end reports no reward; reaching the end closes it and reports the reward. The result is
/// reported once, when the card closes, so the game's grant never runs under the card.
/// </summary>
public class SandboxVideoDialog : BaseDialog
{
    /// <summary>How long the video plays before it rewards, in seconds.</summary>
    public float duration = SandboxServices.VideoSeconds;
    /// <summary>"Reward in 5 s", then "Reward earned!".</summary>
    public Text countdownText;
    /// <summary>The playing bar, filled as the video runs.</summary>
    public Image progressBar;
    /// <summary>The advert position the game asked for.</summary>
    public Text positionText;

    /// <summary>Seconds played so far.</summary>
    public float elapsed;
    /// <summary>True once the video has played to its end.</summary>
    public bool watched;

    private Action<bool> onResult;
    private int shownSeconds = -1;

    /// <summary>Who hears the result, and where the game shows the video.</summary>
    public void SetRequest(string position, Action<bool> result)
    {
        onResult = result;
        if (positionText != null) positionText.Value = "at " + position;
        onClose += Report;
    }

    protected override void OnStart()
    {
        base.OnStart();
        Show();
    }

    protected override void OnUpdate()
    {
        if (IsClosed || watched) return;
        elapsed += Context.Clock.UnscaledDeltaTime;
        if (elapsed >= duration)
        {
            watched = true;
            if (countdownText != null) countdownText.Value = "Reward earned!";
            Close();
            return;
        }
        Show();
    }

    /// <summary>The close button: the video stops without its reward.</summary>
    public void OnCloseButtonPressed() => Close();

    private void Show()
    {
        if (progressBar != null) progressBar.FillAmount = Math.Clamp(elapsed / duration, 0f, 1f);
        var left = (int)MathF.Ceiling(duration - elapsed);
        if (left == shownSeconds || countdownText == null) return;
        shownSeconds = left;
        countdownText.Value = "Reward in " + left + " s";
    }

    private void Report()
    {
        var result = onResult;
        onResult = null;
        result?.Invoke(watched);
    }
}
