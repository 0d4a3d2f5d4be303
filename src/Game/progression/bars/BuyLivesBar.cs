using Brackwen.Utils;
using Sugarfall.Engine.Objects;
using Sugarfall.Engine.UI;

/// <summary>
/// The lives on the map: the heart with the number of lives, the time to the next life ("Full" when full),
/// the unlimited-lives heart while they last, and the plus button that opens the refill.
/// </summary>
public class BuyLivesBar : Component
{
    /// <summary>The map (or another scene) the bar is on.</summary>
    public BaseScene levelScene;
    /// <summary>The heart's picture with lives left.</summary>
    public string enabledLifeSprite = ArtNames.Life;
    /// <summary>The heart's picture with no lives.</summary>
    public string disabledLifeSprite = ArtNames.LifeEmpty;
    /// <summary>The heart.</summary>
    public Image lifeImage;
    /// <summary>The number of lives.</summary>
    public Text numLivesText;
    /// <summary>The time to the next life, or "Full".</summary>
    public Text timeToNextLifeText;
    /// <summary>The plus button's picture.</summary>
    public Image buttonImage;
    /// <summary>The plus button's picture while it opens the refill.</summary>
    public string enabledButtonSprite = ArtNames.Plus;
    /// <summary>The plus button's picture while lives are full.</summary>
    public string disabledButtonSprite = EconomyArtNames.PlusOff;
    /// <summary>The heart's picture while lives are unlimited.</summary>
    public string unlimtedButtonSprite = ArtNames.Common + "UnLimitedLive";

    private int lives;

    private static int MaxLives => MetaConfig.Current.maxLives;

    protected override void OnStart()
    {
        levelScene ??= SceneObject.FindFirst<BaseScene>();
        var system = GameManager.instance?.livesSystem;
        lives = system?.Lives ?? StoredCount.Read(GamePlayerPrefsKeys.LivesNumber);
        if (numLivesText != null)
        {
            numLivesText.Value = lives.ToString();
            numLivesText.Transform.LocalRotation = 0f;
        }
        if (buttonImage != null) buttonImage.SpriteName = lives >= MaxLives ? disabledButtonSprite : enabledButtonSprite;
        system?.Subscribe(OnCountdownUpdated, OnCountdownFinished);
    }

    protected override void OnDestroy() => GameManager.instance?.livesSystem?.Unsubscribe(OnCountdownUpdated, OnCountdownFinished);

    /// <summary>The countdown ticked: the time left, and the lives or the unlimited look.</summary>
    public void OnCountdownUpdated(TimeSpan span, int lives)
    {
        this.lives = lives;
        if (timeToNextLifeText != null) timeToNextLifeText.Value = FormatSpan(span);
        var unlimited = GameManager.instance?.livesSystem?.InfiniteLifeEnabled ?? false;
        if (unlimited)
        {
            numLivesText?.Owner.SetActive(false);
            buttonImage?.Owner.SetActive(false);
            if (lifeImage != null) lifeImage.SpriteName = unlimtedButtonSprite;
            return;
        }
        ShowLives(lives);
        buttonImage?.Owner.SetActive(true);
        if (buttonImage != null) buttonImage.SpriteName = lives >= MaxLives ? disabledButtonSprite : enabledButtonSprite;
    }

    /// <summary>The countdown stopped: "Full" and the lives.</summary>
    public void OnCountdownFinished(int lives)
    {
        this.lives = lives;
        if (timeToNextLifeText != null) timeToNextLifeText.Value = "Full";
        buttonImage?.Owner.SetActive(false);
        ShowLives(lives);
    }

    /// <summary>"01:02:03" from an hour on, else "02:03".</summary>
    public static string FormatSpan(TimeSpan span)
    {
        if (span < TimeSpan.Zero) span = TimeSpan.Zero;
        var hours = (int)span.TotalHours;
        return hours >= 1
            ? string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0:D2}:{1:D2}:{2:D2}", hours, span.Minutes, span.Seconds)
            : string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0:D2}:{1:D2}", span.Minutes, span.Seconds);
    }

    /// <summary>The plus button: the refill, while lives are missing and the map takes presses.</summary>
    public void OnAddButtonPressed()
    {
        if (lives >= MaxLives || !EconomyMap.Clickable(levelScene)) return;
        levelScene.OpenDialog<RefillLivesDialog>(null, true, 220);
    }

    private void ShowLives(int lives)
    {
        if (numLivesText != null)
        {
            numLivesText.Owner.SetActive(true);
            numLivesText.Value = lives.ToString();
        }
        if (lifeImage != null) lifeImage.SpriteName = lives == 0 ? disabledLifeSprite : enabledLifeSprite;
    }
}
