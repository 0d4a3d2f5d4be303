using Brackwen.Utils;

/// <summary>
/// A plain stand-in for the coin shop until the shop is built: it says the shop is closed and only
/// closes, so nothing is bought. Whoever opened it goes on when it closes.
/// </summary>
public class BuyCoinDialog : BaseDialog
{
}
