using Brackwen.Utils;
using Sugarfall.Engine.UI;

/// <summary>
/// A plain message with a title, a body and one button; the button and the close button both
/// close it. The opener fills it in through <c>onOpened</c> and listens to <c>onClose</c> for what
/// comes next.
/// </summary>
public class AlertDialog : BaseDialog
{
    /// <summary>The title on the ribbon.</summary>
    public Text titleText;

    /// <summary>The message.</summary>
    public Text bodyText;

    /// <summary>Shows <paramref name="text"/> as the title.</summary>
    public void SetTitle(string text)
    {
        if (titleText != null) titleText.Value = text ?? "";
    }

    /// <summary>Shows <paramref name="text"/> as the message.</summary>
    public void SetText(string text)
    {
        if (bodyText != null) bodyText.Value = text ?? "";
    }

    /// <summary>The dialog's button: closes it.</summary>
    public void OnButtonPressed() => Close();

    /// <summary>The close button: closes it.</summary>
    public void OnCloseButtonPressed() => Close();
}
