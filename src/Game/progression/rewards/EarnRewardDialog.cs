using System.Collections;
using System.Numerics;
using Brackwen.Utils;
using Sugarfall.Engine.Core;
using Sugarfall.Engine.Objects;
using Sugarfall.Engine.Routines;
using Sugarfall.Engine.Tweening;
using Sugarfall.Engine.UI;

/// <summary>
/// Shows and gives every prize of the game: the daily bonus, the lucky wheel, the shop, a level's one-time
/// reward and (shown only) a free pre-level booster. The prize is kept in the store when the dialog is
/// loaded and given 0.5 s later whatever the dialog does meanwhile; a second later (or at once on a press)
/// the icon flies off towards the coin counter, the booster area or a given target, and the dialog closes.
/// </summary>
public class EarnRewardDialog : BaseDialog
{
    /// <summary>Seconds from loading to the grant.</summary>
    public const float GrantDelay = GameplayConstants.TimeRewardGrant;
    /// <summary>The flight's curve parameter at its end (the parameter runs at 1/1.5 per second).</summary>
    public const float FlightEnd = 0.4f;
    /// <summary>Canvas units per world unit (the 720-unit-wide view spans 11.52 world units).</summary>
    public const float UnitPixels = 720f / 11.52f;

    /// <summary>The prize's picture.</summary>
    public Image icon;
    /// <summary>The prize's amount ("+3000", "x2", "x1h").</summary>
    public Text text;
    /// <summary>Where booster prizes fly (the booster area).</summary>
    public Transform topRight;
    /// <summary>Where coin prizes fly (the coin counter).</summary>
    public Transform topLeft;
    /// <summary>The decoration behind the icon, removed when the icon starts to fly.</summary>
    public SceneObject earnReward;
    /// <summary>The icon has started to fly (the dialog is on its way out).</summary>
    public bool isClosed;
    /// <summary>The prize is coins.</summary>
    public bool isCollectCoins;
    /// <summary>An explicit place to fly to, instead of the corners.</summary>
    public Transform flyEndPosition;

    /// <summary>The prize shown.</summary>
    public BoosterType prizeType = BoosterType.None;

    private bool flying;
    private float flightTime;
    private Vector2 start, middle, end;
    private bool straight;

    protected override void OnCreate()
    {
        base.OnCreate();
        SoundsManager.instance?.PlaySound(SoundKeys.GetCoinsOrBooster, false);
    }

    /// <summary>The daily bonus of day <paramref name="days"/> (1 to 7), doubled with the video; the series advances now.</summary>
    public void LoadDailyBonusItem(int days, bool isWatchVideo)
    {
        if (!Config.dailyBonusItem.TryGetValue(days, out var name))
        {
            Log.Write("days===>" + days);
            return;
        }
        var type = RewardIcons.Parse(name);
        ShowIcon(type);
        Prize prize;
        if (type == BoosterType.Coins)
        {
            isCollectCoins = true;
            var coins = isWatchVideo ? 3000 : 1500;
            SetText("+" + coins);
            prize = new Prize(Prize.Coins, coins);
        }
        else
        {
            var count = isWatchVideo ? 2 : 1;
            SetText("x" + count);
            prize = new Prize(name, count);
        }
        GiveLater(prize, keep: true);
        PlayerInfoManager.UpdateCheckInTime(PrefsTime.ToText(GameManager.LocalNow()));
        StartRoutine(ColloectItem(GameplayConstants.TimeRewardShown));
    }

    /// <summary>The prize of lucky-wheel slot <paramref name="awardItem"/> (1 to 8); the spin kept it in the store before turning.</summary>
    public void LoadLuckyWheelRewardItem(int awardItem)
    {
        if (!WheelSlots.TryGetPrize(Config, awardItem, out var prize))
        {
            Log.Write("awardItem===>" + awardItem);
            return;
        }
        var type = RewardIcons.Parse(Config.luckWheelItem[awardItem]);
        var amount = Config.luckWheelAmount[awardItem];
        ShowIcon(type);
        if (type == BoosterType.Coins)
        {
            isCollectCoins = true;
            SetText("+" + amount);
        }
        else SetText(type == BoosterType.Lives ? "x" + amount / 3600 + "h" : "x" + amount);
        // The spin keeps its prize when it starts; shown some other way, the prize is kept here.
        GiveLater(prize, keep: !PendingPrizes.IsKept(prize));
        StartRoutine(ColloectItem(GameplayConstants.TimeRewardShown));
    }

    /// <summary>Coins bought in the shop.</summary>
    public void LoadShopItem(int coins)
    {
        ShowIcon(BoosterType.Coins);
        isCollectCoins = true;
        SetText("+" + coins);
        GiveLater(new Prize(Prize.Coins, coins), keep: true);
        StartRoutine(ColloectItem(GameplayConstants.TimeRewardShown));
    }

    /// <summary>A level's one-time reward; the level is marked as rewarded when it is given.</summary>
    public void LoadNewLevelRewardItem(BoosterType boosterType, int amount)
    {
        ShowIcon(boosterType);
        if (boosterType == BoosterType.Coins)
        {
            isCollectCoins = true;
            SetText("+" + amount);
        }
        else SetText(boosterType == BoosterType.Lives ? "x" + amount / 3600 + "h" : "x" + amount);
        var level = GameManager.instance?.lastSelectedLevel ?? 1;
        // The level's mark travels with the prize, so a prize given after a quit marks its level too.
        GiveLater(new Prize(boosterType.ToString(), amount, GamePlayerPrefsKeys.UserGuideRewardLevel + level), keep: true);
        StartRoutine(ColloectItem(GameplayConstants.TimeRewardShown));
    }

    /// <summary>A free pre-level booster: its picture flies to <paramref name="targetPosition"/>; the game scene gives it.</summary>
    public void RewardBoosterAtBeginGameRewardItem(BoosterType boosterType, Transform targetPosition)
    {
        ShowIcon(boosterType);
        text?.Owner.SetActive(false);
        flyEndPosition = targetPosition;
        StartRoutine(ColloectItem(GameplayConstants.TimeRewardShown));
    }

    /// <summary>The dialog's button: the icon flies at once.</summary>
    public void OnButtonPressed() => StartRoutine(ColloectItem(0f));

    /// <summary>After <paramref name="delay"/> seconds the icon flies off (once) and the dialog closes at the flight's end.</summary>
    public IEnumerator ColloectItem(float delay)
    {
        if (delay > 0f) yield return Wait.Seconds(delay);
        if (isClosed) yield break;
        isClosed = true;
        if (earnReward != null) SceneObject.Destroy(earnReward);
        text?.Owner.SetActive(false);
        if (icon == null)
        {
            Close();
            yield break;
        }
        var at = icon.Transform.Position;
        start = new Vector2(at.X, at.Y);
        if (flyEndPosition != null && flyEndPosition.Owner.Exists())
        {
            var p = flyEndPosition.Position;
            end = new Vector2(p.X, p.Y);
            straight = true;
        }
        else
        {
            var corner = isCollectCoins ? topLeft : topRight;
            var c = corner != null ? corner.Position : Vector3.Zero;
            end = isCollectCoins
                ? new Vector2(c.X - 0.5f * UnitPixels, c.Y + 1.5f * UnitPixels)
                : new Vector2(c.X - 1f * UnitPixels, c.Y + 1.5f * UnitPixels);
            var random = Context.Random;
            middle = start + new Vector2(random.Range(-1f, 1f), random.Range(-1f, 0f)) * UnitPixels;
            straight = false;
        }
        flightTime = 0f;
        flying = true;
    }

    protected override void OnUpdate()
    {
        if (!flying || icon == null) return;
        flightTime += Time.DeltaTime;
        var d = MathF.Min(flightTime / 1.5f, FlightEnd);
        var p = FlightPoint(d);
        icon.Transform.Position = new Vector3(p.X, p.Y, 0f);
        if (d >= FlightEnd)
        {
            flying = false;
            Close();
        }
    }

    /// <summary>The icon's place at curve parameter <paramref name="d"/> (0 to 0.4): straight to a target, else a bend through the middle point.</summary>
    public Vector2 FlightPoint(float d)
    {
        var t = d / FlightEnd;
        if (straight) return Vector2.Lerp(start, end, t);
        // The curve through start (t = 0), middle (t = 0.5) and end (t = 1).
        var a = 2f * (t - 0.5f) * (t - 1f);
        var b = -4f * t * (t - 1f);
        var c = 2f * t * (t - 0.5f);
        return start * a + middle * b + end * c;
    }

    /// <summary>Where the flight ends.</summary>
    public Vector2 FlightEndPoint => end;

    private static GameConfig Config => MetaConfig.Current;

    private void GiveLater(Prize prize, bool keep)
    {
        if (keep) PendingPrizes.Keep(prize);
        Tween.DelayedCall(GrantDelay, () => PendingPrizes.Give(prize));
    }

    private void ShowIcon(BoosterType type)
    {
        prizeType = type;
        if (icon == null) return;
        var (sprite, size) = RewardIcons.For(type);
        icon.SpriteName = sprite;
        if (icon.RectTransform != null) icon.RectTransform.SizeDelta = size ?? RewardIcons.TemplateSize;
    }

    private void SetText(string value)
    {
        if (text == null) return;
        text.Owner.SetActive(true);
        text.Value = value;
    }
}
