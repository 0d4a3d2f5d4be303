using Brackwen.Utils;
using Sugarfall.Engine.UI;

/// <summary>The star chest's note while it is not full: how full it is, and a button that closes it.</summary>
public class StarChestDialog : BaseDialog
{
    /// <summary>The chest's stars out of the stars that fill it, "7/20".</summary>
    public Text starsText;
    /// <summary>The chest's fill.</summary>
    public Image progressImage;

    protected override void OnStart()
    {
        base.OnStart();
        var stars = GameManager.instance?.starChestSystem?.ChestStars ?? StoredCount.Read(GamePlayerPrefsKeys.CollectStarsNumber);
        if (starsText != null) starsText.Value = stars + "/" + MetaConfig.Current.starChestNumber;
        if (progressImage != null) progressImage.FillAmount = StarChestBar.GetProgressValue(stars) / 100f;
    }

    /// <summary>Closes the note.</summary>
    public void OnCoutinueButtonPressed() => Close();
}
