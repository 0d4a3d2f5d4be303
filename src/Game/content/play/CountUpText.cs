using Sugarfall.Engine.Objects;
using Sugarfall.Engine.UI;

/// <summary>A number counting up in a text ("Score: 0" … "Score: 12100") over a second, easing into its value.</summary>
public sealed class CountUpText : Component
{
    /// <summary>Seconds the count takes.</summary>
    public const float Seconds = 1f;

    private Text text;
    private string prefix = "";
    private int target;
    private float elapsed = -1f;

    /// <summary>Counts from 0 to <paramref name="value"/>, written after <paramref name="label"/>.</summary>
    public void CountTo(int value, string label)
    {
        text ??= GetComponent<Text>();
        prefix = label;
        target = value;
        elapsed = 0f;
        if (text != null) text.Value = prefix + "0";
    }

    protected override void OnUpdate()
    {
        if (elapsed < 0f || text == null) return;
        elapsed += Context.Clock.DeltaTime;
        var t = System.Math.Clamp(elapsed / Seconds, 0f, 1f);
        var shown = t >= 1f ? target : (int)(target * (1f - (1f - t) * (1f - t)));
        text.Value = prefix + shown;
        if (t >= 1f) elapsed = -1f;
    }
}
