using Brackwen.Utils;
using Sugarfall.Engine.Animation;
using Sugarfall.Engine.Objects;
using Sugarfall.Engine.UI;

/// <summary>
/// The star chest on the map: the stars in it out of the stars that fill it ("7/20") with a fill bar, a hop
/// when it is full, and the button that opens it (or its note while it is not full). The map's star flights
/// end here. On its first frame it also gives any prize a screen left before giving.
/// </summary>
public class StarChestBar : Component
{
    /// <summary>The map (or another scene) the bar is on.</summary>
    public BaseScene levelScene;
    /// <summary>The bar's fill.</summary>
    public Image progressStarImage;
    /// <summary>"7/20".</summary>
    public Text collectStarsText;
    /// <summary>The stars in the chest.</summary>
    public int collectStars;
    /// <summary>The hop when the chest is full.</summary>
    public Animator animator;

    private static GameConfig Config => MetaConfig.Current;

    protected override void OnStart()
    {
        animator ??= GetComponent<Animator>();
        levelScene ??= FindScene();
        PendingPrizes.GiveAll();
        var system = GameManager.instance?.starChestSystem;
        OnCollectStarChanged(system?.ChestStars ?? StoredCount.Read(GamePlayerPrefsKeys.CollectStarsNumber));
        system?.Subscribe(OnCollectStarChanged);
    }

    protected override void OnDestroy() => GameManager.instance?.starChestSystem?.Unsubscribe(OnCollectStarChanged);

    /// <summary>Shows <paramref name="stars"/> in the text and the fill, and hops when full.</summary>
    public void OnCollectStarChanged(int stars)
    {
        collectStars = stars;
        if (collectStarsText != null) collectStarsText.Value = stars + "/" + Config.starChestNumber;
        if (progressStarImage != null) progressStarImage.FillAmount = GetProgressValue(stars) / 100f;
        PlayPopAnimation();
    }

    /// <summary>Percent of the chest filled (whole percent, 0 when a chest takes no stars), at most 100.</summary>
    public static int GetProgressValue(int value)
    {
        var full = MetaConfig.Current.starChestNumber;
        if (full == 0) return 0;
        return Math.Min(value * 100 / full, 100);
    }

    /// <summary>Hops while the chest is full; otherwise lets the map prompt for it again later.</summary>
    public void PlayPopAnimation()
    {
        var stars = GameManager.instance?.starChestSystem?.ChestStars ?? collectStars;
        if (stars >= Config.starChestNumber)
        {
            if (animator != null && !animator.IsInState("GiftBoxPop")) animator.SetTrigger("GiftBoxPop");
            return;
        }
        if (animator != null && animator.IsInState("GiftBoxPop")) animator.SetTrigger("Idle");
        EconomyMap.ClearCollectStarPrompt();
    }

    /// <summary>Opens the chest when full, else its note.</summary>
    public void OnBuyButtonPressed()
    {
        if (!EconomyMap.Clickable(levelScene)) return;
        levelScene.CloseCurrentDialog();
        var stars = GameManager.instance?.starChestSystem?.ChestStars ?? 0;
        if (stars < Config.starChestNumber) levelScene.OpenDialog<StarChestDialog>(null, true, 220);
        else levelScene.OpenDialog<OpenChestDialog>(null, false, 0);
    }

    private BaseScene FindScene() => SceneObject.FindFirst<BaseScene>();
}
