using System;
using System.Numerics;
using Sugarfall.Engine.Animation;
using Sugarfall.Engine.Core;
using Sugarfall.Engine.Objects;
using Sugarfall.Engine.Rendering;
using Sugarfall.Engine.UI;

/// <summary>The templates of the level's display: the goal item and the effects the board and the scene ask for.</summary>
public static class HudTemplates
{
    public const string GoalItem = "Prefabs/Game/GoalItem";
    public const string ComboNice = "Prefabs/Game/ComboNice";
    public const string ComboGreat = "Prefabs/Game/ComboGreat";
    public const string ComboExcellent = "Prefabs/Game/ComboExcellent";
    public const string Shuffling = "Prefabs/Game/Shuffling";
    public const string CompletedLevel = "Prefabs/Game/CompletedLevel";
    public const string CompletedFirework = "Prefabs/Game/CompletedFirework";
    public const string GetGoalItem = "Prefabs/Game/GetGoalItem";
    public const string MovesAwardArrow = "Prefabs/Game/MovesAwardArrow";

    public static void Install(GameContext ctx)
    {
        var r = ctx.Resources;
        r.RegisterTemplate(GoalItem, BuildGoalItem);
        r.RegisterTemplate(ComboNice, () => Words("ComboNice", "Nice!", Color.FromHex("#FFE27A")));
        r.RegisterTemplate(ComboGreat, () => Words("ComboGreat", "Great!", Color.FromHex("#8CF0A8")));
        r.RegisterTemplate(ComboExcellent, () => Words("ComboExcellent", "Excellent!", Color.FromHex("#FF9AD0")));
        r.RegisterTemplate(Shuffling, () => Words("Shuffling", "Shuffling...", PlayUi.Cream, 64));
        r.RegisterTemplate(CompletedLevel, BuildCompletedLevel);
        r.RegisterTemplate(CompletedFirework, BuildFirework);
        r.RegisterTemplate(GetGoalItem, BuildGetGoalItem);
        r.RegisterTemplate(MovesAwardArrow, () =>
        {
            var o = new SceneObject("MovesAwardArrow", null, ui: true);
            o.RectTransform.Place(PlayUi.Middle, Vector2.Zero, new Vector2(40, 80));
            o.AddComponent<Image>().SpriteName = HudSprites.Arrow;
            return o;
        });
    }

    private static SceneObject BuildGoalItem()
    {
        var root = new SceneObject("GoalItem", null, ui: true);
        root.RectTransform.Place(PlayUi.Middle, Vector2.Zero, new Vector2(110, 110));
        var item = root.AddComponent<GoalItem>();
        PlayUi.Picture("Slot", root, HudSprites.GoalSlot, PlayUi.Middle, Vector2.Zero, new Vector2(106, 106));
        var picture = PlayUi.Picture("Item", root, null, PlayUi.Middle, new Vector2(0, 6), new Vector2(84, 84));
        picture.PreserveAspect = true;
        picture.Owner.AddComponent<Animator>().Controller = PlayAnimations.GoalPop();
        item.itemImage = picture;

        var amountBg = PlayUi.Picture("AmountBg", root, HudSprites.AmountBg, PlayUi.Middle, new Vector2(30, -40), new Vector2(66, 40)).Owner;
        // Drawn at half scale, so the larger "All" size of the jelly goal still fits its pill.
        var amount = PlayUi.Label("Amount", amountBg, "0", 56, PlayUi.Cream, PlayUi.Middle, new Vector2(0, 1), new Vector2(132, 80), outlined: true);
        amount.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1);
        amount.Owner.AddComponent<Animator>().Controller = PlayAnimations.GoalPop();
        item.amountBg = amountBg;
        item.amountText = amount;

        var tick = PlayUi.Picture("Tick", root, HudSprites.Tick, PlayUi.Middle, new Vector2(32, -36), new Vector2(46, 46)).Owner;
        tick.AddComponent<Animator>().Controller = PlayAnimations.GoalPop();
        tick.SetActive(false);
        item.tickImage = tick;
        return root;
    }

    private static SceneObject Words(string name, string words, Color color, float size = 96)
    {
        var root = new SceneObject(name, null, ui: true);
        root.RectTransform.Place(PlayUi.Middle, Vector2.Zero, new Vector2(640, 140));
        var text = root.AddComponent<Text>();
        text.Value = words;
        text.FontSize = size;
        text.Bold = true;
        text.Color = color;
        text.Outline = PlayUi.DeepPlum;
        text.OutlineWidth = 5;
        text.Wrap = false;
        root.AddComponent<HudPopup>();
        return root;
    }

    private static SceneObject BuildCompletedLevel()
    {
        var root = new SceneObject("CompletedLevel", null, ui: true);
        root.RectTransform.Place(PlayUi.Middle, Vector2.Zero, new Vector2(560, 130));
        root.AddComponent<Image>().SpriteName = HudSprites.Ribbon;
        var text = PlayUi.Label("Text", root, "Level Completed!", 56, PlayUi.Cream, PlayUi.Middle, new Vector2(0, 4), new Vector2(540, 110), outlined: true);
        text.RaycastTarget = false;
        var popup = root.AddComponent<HudPopup>();
        popup.holdTime = 1.5f;
        popup.rise = 0f;
        return root;
    }

    private static SceneObject BuildFirework()
    {
        var root = new SceneObject("CompletedFirework", null, ui: true);
        root.RectTransform.Place(PlayUi.Middle, Vector2.Zero, new Vector2(600, 400));
        root.AddComponent<Firework>();
        var burst = PlayUi.Node("Burst", root, PlayUi.Middle, Vector2.Zero, new Vector2(600, 400));
        ReadOnlySpan<(float x, float y, float s)> sparks = [(-220, 120, 110), (200, 150, 90), (-90, -60, 70), (130, -20, 120), (0, 170, 80), (-250, -120, 60), (250, -110, 70)];
        for (var i = 0; i < sparks.Length; i++)
            PlayUi.Picture("Spark" + i, burst, HudSprites.Sparkle, PlayUi.Middle, new Vector2(sparks[i].x, sparks[i].y), new Vector2(sparks[i].s, sparks[i].s));
        var popup = burst.AddComponent<HudPopup>();
        popup.holdTime = 0.8f;
        popup.rise = 30f;
        return root;
    }

    private static SceneObject BuildGetGoalItem()
    {
        var root = new SceneObject("GetGoalItem", null, ui: true);
        root.RectTransform.Place(PlayUi.Middle, Vector2.Zero, new Vector2(90, 90));
        root.AddComponent<Image>().SpriteName = HudSprites.Sparkle;
        var popup = root.AddComponent<HudPopup>();
        popup.popTime = 0.15f;
        popup.holdTime = 0.1f;
        popup.fadeTime = 0.25f;
        popup.rise = 0f;
        return root;
    }
}
