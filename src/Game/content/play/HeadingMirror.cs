using Sugarfall.Engine.Objects;
using Sugarfall.Engine.UI;

/// <summary>
/// A centred heading made from a hidden value: "Level " and the level number as one line, so the
/// pair sits in the middle of the card whatever the number's width. Rewritten only when the number changes.
/// </summary>
public sealed class HeadingMirror : Component
{
    /// <summary>The text the dialog writes the number into (hidden).</summary>
    public Text source;
    /// <summary>Words before the number.</summary>
    public string prefix = "Level ";

    private Text heading;
    private string shown;

    protected override void OnLateUpdate()
    {
        if (source == null) return;
        heading ??= GetComponent<Text>();
        if (heading == null || ReferenceEquals(source.Value, shown)) return;
        shown = source.Value;
        heading.Value = prefix + shown;
    }
}
