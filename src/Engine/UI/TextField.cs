using Sugarfall.Engine.Objects;

namespace Sugarfall.Engine.UI;

/// <summary>
/// A one-line text input. A click on it takes the keyboard; typed characters (from the input
/// state, so a test types the same way the desktop keyboard does) are added at the end, Backspace
/// takes the last one off, and Enter ends the edit and raises <see cref="OnEndEdit"/> with the text.
/// A click elsewhere ends the edit too. While it has the keyboard the shown text carries a caret.
/// </summary>
public sealed class TextField : Component, IPointerClickHandler
{
    /// <summary>Where the text is shown.</summary>
    public Text? Display;

    /// <summary>At most this many characters; 0 for no limit.</summary>
    public int CharacterLimit;

    /// <summary>Only the digits 0–9 are taken.</summary>
    public bool DigitsOnly;

    private string value = "";
    private bool focused;
    private long focusFrame = -1;

    /// <summary>Raised when an edit ends (Enter, or a click elsewhere), with the text.</summary>
    public event Action<string>? OnEndEdit;

    /// <summary>The text.</summary>
    public string Value
    {
        get => value;
        set
        {
            this.value = value ?? "";
            Refresh();
        }
    }

    /// <summary>Whether the field has the keyboard.</summary>
    public bool Focused => focused;

    /// <summary>Takes the keyboard.</summary>
    public void Focus()
    {
        if (focused) return;
        focused = true;
        focusFrame = Context.Clock.FrameCount;
        Refresh();
    }

    /// <summary>Gives the keyboard back and raises <see cref="OnEndEdit"/>.</summary>
    public void EndEdit()
    {
        if (!focused) return;
        focused = false;
        Refresh();
        var handlers = OnEndEdit;
        if (handlers == null) return;
        foreach (var d in handlers.GetInvocationList())
        {
            try { ((Action<string>)d)(value); }
            catch (Exception e) { Context.Log.Exception("end of edit of " + Name, e); }
        }
    }

    public void OnPointerClick(PointerEvent e) => Focus();

    protected internal override void OnStart() => Refresh();

    protected internal override void OnDisable() => focused = false;

    protected internal override void OnUpdate()
    {
        if (!focused) return;
        var input = Context.Input;
        // A press that lands elsewhere ends the edit (the press that focused the field does not).
        if (input.PointerDown && Context.Clock.FrameCount != focusFrame && RectTransform != null && !RectTransform.ContainsWorldPoint(input.PointerPosition))
        {
            EndEdit();
            return;
        }
        var typed = input.TextTyped;
        if (typed.Length == 0) return;
        foreach (var ch in typed)
        {
            if (ch == '\n' || ch == '\r')
            {
                EndEdit();
                return;
            }
            if (ch == '\b')
            {
                if (value.Length > 0) value = value[..^1];
                continue;
            }
            if (char.IsControl(ch)) continue;
            if (DigitsOnly && ch is < '0' or > '9') continue;
            if (CharacterLimit > 0 && value.Length >= CharacterLimit) continue;
            value += ch;
        }
        Refresh();
    }

    private void Refresh()
    {
        if (Display == null) return;
        Display.Value = focused ? value + "|" : value;
    }
}
