using System.Collections;
using System.Numerics;
using Brackwen.Utils;
using Sugarfall.Engine.Animation;
using Sugarfall.Engine.Core;
using Sugarfall.Engine.Objects;
using Sugarfall.Engine.Routines;
using Sugarfall.Engine.Tweening;
using Sugarfall.Engine.UI;

/// <summary>
/// The full star chest: it drops in, and opening it spends the chest's stars and throws out three cards
/// that turn to show their prizes. The three prizes are drawn and kept in the store the moment the chest
/// opens; each card gives its own as it comes out, so leaving half way loses nothing and gives nothing twice.
/// </summary>
public class OpenChestDialog : BaseDialog
{
    /// <summary>The template of a card ("LockCard" and "OpenCard" with "CardBg2" holding "Icon", "Name" and "Number").</summary>
    public const string FlipCardTemplate = "Prefabs/Effects/ChestFlipCard";

    /// <summary>The chest's named animations.</summary>
    public Animator chestAnimation;
    /// <summary>The chest.</summary>
    public Transform chest;
    /// <summary>Opens the chest.</summary>
    public SceneObject openBtn;
    /// <summary>Takes the prizes and closes.</summary>
    public SceneObject claimBtn;
    /// <summary>The card template's path.</summary>
    public string flipCardPrefab = FlipCardTemplate;
    /// <summary>The three cards, once out.</summary>
    public SceneObject filpCard1, filpCard2, filpCard3;

    /// <summary>The prizes drawn when the chest opened, card 1 first.</summary>
    public ChestPrizes.Card[] prizes = [];

    private bool opened;

    /// <summary>Canvas units per unit of the cards' layout: the cards stand 1.6 units apart, overlapping a little.</summary>
    private const float Unit = 85f;

    protected override void OnStart()
    {
        base.OnStart();
        openBtn?.SetActive(false);
        claimBtn?.SetActive(false);
        chestAnimation?.Play("starbox-xialuo");
        StartRoutine(Arrive());
    }

    private IEnumerator Arrive()
    {
        yield return Wait.Seconds(1f);
        chestAnimation?.Play("idle");
        yield return Wait.Seconds(0.1f);
        if (!opened) openBtn?.SetActive(true);
    }

    /// <summary>Opens the chest: the stars are spent and the three prizes kept at once, then the cards come out one by one.</summary>
    public void OnOpenButtonPressed()
    {
        if (opened) return;
        var stars = GameManager.instance?.starChestSystem;
        var config = MetaConfig.Current;
        if (stars == null || stars.ChestStars < config.starChestNumber)
        {
            Log.Write("the chest is not full, not opened===>" + (stars?.ChestStars ?? 0));
            return;
        }
        opened = true;
        APIU.Event(StatisticsKeys.OpenStarChest, stars.ChestStars.ToString());
        openBtn?.SetActive(false);
        var nextLevel = GamePlayerPrefs.GetInt(GamePlayerPrefsKeys.NextLevel, 1);
        prizes = [ChestPrizes.Draw(1, nextLevel, config), ChestPrizes.Draw(2, nextLevel, config), ChestPrizes.Draw(3, nextLevel, config)];
        foreach (var card in prizes) PendingPrizes.Keep(card.Prize);
        stars.SpendStars(config.starChestNumber);
        StartRoutine(ThrowCards());
    }

    private IEnumerator ThrowCards()
    {
        yield return Wait.Seconds(0.2f);
        for (var card = 1; card <= 3; card++)
        {
            chestAnimation?.Play("show2");
            yield return Wait.Seconds(0.2f);
            OpenCard(card);
            if (card < 3) yield return Wait.Seconds(0.8f);
        }
        yield return Wait.Seconds(0.5f);
        claimBtn?.SetActive(true);
    }

    /// <summary>Brings card <paramref name="cardNumber"/> out of the chest and gives its prize.</summary>
    public void OpenCard(int cardNumber)
    {
        if (cardNumber < 1 || cardNumber > prizes.Length) return;
        var prize = prizes[cardNumber - 1];
        PendingPrizes.Give(prize.Prize);
        var card = Context.Resources.Instantiate(flipCardPrefab, Owner.Transform);
        if (card == null) return;
        switch (cardNumber)
        {
            case 1: filpCard1 = card; break;
            case 2: filpCard2 = card; break;
            default: filpCard3 = card; break;
        }
        Fill(card, prize);
        var p = chest != null ? chest.Position : Owner.Transform.Position;
        var t = card.Transform;
        t.Position = p;
        t.LocalScale = new Vector3(0.8f, 0.8f, 1f);
        var final = p + new Vector3(cardNumber switch { 1 => -1.6f, 3 => 1.6f, _ => 0f } * Unit, 3.5f * Unit, 0f);
        var lockFace = card.Transform.Find("LockCard")?.Owner;
        var openFace = card.Transform.Find("OpenCard")?.Owner;
        lockFace?.SetActive(true);
        openFace?.SetActive(false);
        void Turn()
        {
            if (!card.Exists()) return;
            lockFace?.SetActive(false);
            openFace?.SetActive(true);
        }
        if (cardNumber == 2)
        {
            t.MoveTo(final, 0.2f).SetEase(Ease.InQuint);
            t.ScaleTo(new Vector3(0.9f, 0.9f, 1f), 0.15f);
            Tween.DelayedCall(0.2f, () =>
            {
                Turn();
                if (card.Exists()) t.ScaleTo(new Vector3(0.8f, 0.8f, 1f), 0.1f);
            });
            return;
        }
        t.MoveTo(new Vector3(p.X, p.Y + 2f * Unit, p.Z), 0.15f).SetEase(Ease.InQuad);
        t.ScaleTo(new Vector3(0.9f, 0.9f, 1f), 0.15f);
        Tween.DelayedCall(0.2f, Turn);
        Tween.DelayedCall(0.25f, () =>
        {
            if (!card.Exists()) return;
            t.MoveTo(final, 0.1f).SetEase(Ease.InQuint);
            t.ScaleTo(new Vector3(0.8f, 0.8f, 1f), 0.1f).SetEase(Ease.InQuint);
        });
    }

    private static void Fill(SceneObject card, ChestPrizes.Card prize)
    {
        var face = card.Transform.Find("OpenCard")?.Find("CardBg2");
        if (face == null) return;
        var icon = face.Find("Icon")?.Owner.GetComponent<Image>();
        if (icon != null) icon.SpriteName = prize.Sprite;
        var name = face.Find("Name")?.Owner.GetComponent<Text>();
        if (name != null) name.Value = prize.Name;
        var number = face.Find("Number")?.Owner.GetComponent<Text>();
        if (number != null) number.Value = prize.Number;
    }

    /// <summary>Takes the prizes (already given) and closes.</summary>
    public void OnClaimButtonPressed()
    {
        foreach (var card in new[] { filpCard1, filpCard2, filpCard3 })
            if (card.Exists()) SceneObject.Destroy(card);
        Close();
    }
}
