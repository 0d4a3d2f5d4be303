using Brackwen.Utils;

/// <summary>
/// A plain stand-in for the lives refill until the lives feature has its dialog: it says no lives
/// are left and only closes, so no life is added.
/// </summary>
public class RefillLivesDialog : BaseDialog
{
}
