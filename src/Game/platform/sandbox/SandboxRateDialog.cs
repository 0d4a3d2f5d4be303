using Brackwen.Utils;

/// <summary>The test shop's rating page: a short thank-you; the rating is remembered before it shows.</summary>
public class SandboxRateDialog : BaseDialog
{
    /// <summary>The OK button.</summary>
    public void OnOkButtonPressed() => Close();
}
