using Brackwen.Utils;
using Sugarfall.Engine.UI;

/// <summary>
/// A plain stand-in for the booster shop until the shop is built: it names the booster and only
/// closes, so nothing is bought. Whoever opened it goes on when it closes.
/// </summary>
public class BuyBoostersDialog : BaseDialog
{
    /// <summary>The booster the shop was opened for.</summary>
    public BoosterType boosterType = BoosterType.None;

    /// <summary>The booster's picture.</summary>
    public Image icon;

    /// <summary>Remembers the booster the shop is for and shows it.</summary>
    public void SetBooster(BoosterType booster)
    {
        boosterType = booster;
        if (icon != null) icon.SpriteName = ArtNames.Booster + booster;
    }
}
