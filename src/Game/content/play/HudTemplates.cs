/*
 * Builds the display's small pieces in code: the goal item, the combo words, the notices and the
 * completion effects. Install registers a builder under each name, and GameUiBuilder.Build loads
 * the same names into GameUi's fields, so Install has to run first. Each builder returns a centred
 * UI root that has no parent yet. Animations find children by name, so the Glow, Spark and Shell
 * names given here must match the paths in the animator controllers. Key times are fractions of a
 * state's length, not seconds.
 */
using System.Numerics;
using Sugarfall.Engine.Animation;
using Sugarfall.Engine.Core;
using Sugarfall.Engine.Objects;
using Sugarfall.Engine.Rendering;
using Sugarfall.Engine.Tweening;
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
        // The three combo words share one builder and differ in text, colour and size, which grows
        // from 88 to 104. The lambdas supply those arguments, since a registered builder takes
        // none.
        r.RegisterTemplate(ComboNice, () => Words("ComboNice", "Nice!", ArtPalette.Honey.Light, 88));
        r.RegisterTemplate(ComboGreat, () => Words("ComboGreat", "Great!", ArtPalette.Goo.Light, 96));
        r.RegisterTemplate(ComboExcellent, () => Words("ComboExcellent", "Excellent!", ArtPalette.Berry.Light, 104));
        r.RegisterTemplate(Shuffling, BuildShuffling);
        r.RegisterTemplate(CompletedLevel, BuildCompletedLevel);
        r.RegisterTemplate(CompletedFirework, BuildFirework);
        r.RegisterTemplate(GetGoalItem, BuildGetGoalItem);
        // Only a picture, without an Animator or HudPopup, so moving the arrow and removing it is
        // up to the code that creates it.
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
        // Halves the 132 by 80 box to 66 by 40, exactly the size of the pill, and the 56 text to
        // 28.
        amount.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1);
        amount.Owner.AddComponent<Animator>().Controller = PlayAnimations.GoalPop();
        item.amountBg = amountBg;
        item.amountText = amount;

        var tick = PlayUi.Picture("Tick", root, HudSprites.Tick, PlayUi.Middle, new Vector2(32, -36), new Vector2(46, 46)).Owner;
        tick.AddComponent<Animator>().Controller = PlayAnimations.GoalPop();
        // The tick sits in the count's corner, (32, -36) against (30, -40), so it starts hidden
        // while the count shows.
        tick.SetActive(false);
        item.tickImage = tick;
        return root;
    }

    private static SceneObject Words(string name, string words, Color color, float size = 96)
    {
        var root = new SceneObject(name, null, ui: true);
        root.RectTransform.Place(PlayUi.Middle, Vector2.Zero, new Vector2(640, 140));
        // A soft glow and a few sparkles behind the words; they twinkle once, never flash.
        var glow = PlayUi.Picture("Glow", root, HudSprites.Speck, PlayUi.Middle, Vector2.Zero, new Vector2(size * 5f, size * 2.2f));
        glow.Color = color.WithAlpha(0.45f);
        // Places are fractions of the text's estimated size: characters × size × 0.6 across and
        // size × 1.4 up. "Nice!" at 88 gives a width of 264, so the first sparkle lands at x =
        // -0.46 × 264, about -121, and y about 52, with sides of 44. "Excellent!" at 104 gives
        // 624, close to the 640 of the box, so a longer word needs a wider box or a smaller size.
        ReadOnlySpan<(float x, float y, float s)> sparks = [(-0.46f, 0.42f, 0.5f), (0.44f, 0.5f, 0.62f), (0.5f, -0.38f, 0.42f), (-0.38f, -0.46f, 0.46f)];
        for (var i = 0; i < sparks.Length; i++)
            PlayUi.Picture("Spark" + i, root, HudSprites.Sparkle, PlayUi.Middle, new Vector2(sparks[i].x * words.Length * size * 0.6f, sparks[i].y * size * 1.4f), new Vector2(sparks[i].s * size, sparks[i].s * size));
        var text = PlayUi.Label("Words", root, words, size, color, PlayUi.Middle, Vector2.Zero, new Vector2(640, 140));
        text.Bold = true;
        text.Outline = PlayUi.DeepPlum;
        text.OutlineWidth = 5;
        text.RaycastTarget = false;
        root.AddComponent<Animator>().Controller = Twinkle(name, sparks.Length);
        root.AddComponent<HudPopup>();
        return root;
    }

    /// <summary>The sparkles of a popup grow in one after another with a quarter turn and shrink away; the glow swells once.</summary>
    private static AnimatorController Twinkle(string name, int sparks) => new AnimatorController(name + "Twinkle")
        .State("Twinkle", 1.2f, c =>
        {
            c.Keys(AnimatedProperty.Scale, k => k.At(0f, 0.4f).At(0.3f, 1f, Ease.OutQuad).At(1f, 1.1f), "Glow");
            for (var i = 0; i < sparks; i++)
            {
                // Each sparkle starts 0.08 of the state after the one before. For i = 3, from is
                // 0.24: it is full at 0.44 and gone at 0.74, about 0.89 of the 1.2 seconds. The
                // key at from + 0.5 must stay before the closing key at 1, which holds for up to
                // seven sparkles (i = 6 gives 0.98). Declared inside the loop, from is a separate
                // variable for each pass's lambdas; a captured i would be shared.
                var from = 0.08f * i;
                var path = "Spark" + i;
                c.Keys(AnimatedProperty.Scale, k => k.At(0f, 0f).At(from, 0f).At(from + 0.2f, 1f, Ease.OutBack).At(from + 0.5f, 0f, Ease.InQuad).At(1f, 0f), path);
                c.Keys(AnimatedProperty.Rotation, k => k.At(0f, 0f).At(from, 0f).At(from + 0.5f, ReducedMotion.Amplitude(90f), Ease.OutQuad).At(1f, ReducedMotion.Amplitude(90f)), path);
            }
        });

    private static SceneObject BuildShuffling()
    {
        var root = new SceneObject("Shuffling", null, ui: true);
        root.RectTransform.Place(PlayUi.Middle, Vector2.Zero, new Vector2(520, 120));
        var pill = root.AddComponent<Image>();
        pill.SpriteName = ArtNames.Toast;
        pill.Type = ImageType.Sliced;
        pill.RaycastTarget = false;
        var text = PlayUi.Label("Text", root, "Shuffling...", 56, PlayUi.Cream, PlayUi.Middle, new Vector2(0, 2), new Vector2(500, 100), outlined: true);
        text.RaycastTarget = false;
        var popup = root.AddComponent<HudPopup>();
        popup.holdTime = 0.8f;
        popup.rise = 0f;
        return root;
    }

    private static SceneObject BuildCompletedLevel()
    {
        var root = new SceneObject("CompletedLevel", null, ui: true);
        root.RectTransform.Place(PlayUi.Middle, Vector2.Zero, new Vector2(600, 130));
        var glow = PlayUi.Picture("Glow", root, HudSprites.Speck, PlayUi.Middle, Vector2.Zero, new Vector2(900, 360));
        glow.Color = ArtPalette.Gold.Light.WithAlpha(0.4f);
        var ribbon = PlayUi.Picture("Ribbon", root, HudSprites.Ribbon, PlayUi.Middle, Vector2.Zero, new Vector2(600, 130));
        ribbon.Type = ImageType.Sliced;
        // The order here is also the order of appearance: left, right, then the larger middle
        // star. They are named "Spark" although they show the star picture, because Twinkle finds
        // them by that name.
        ReadOnlySpan<(float x, float y, float s)> stars = [(-250, 62, 70), (250, 62, 70), (0, 92, 84)];
        for (var i = 0; i < stars.Length; i++)
            PlayUi.Picture("Spark" + i, root, HudSprites.StarOn, PlayUi.Middle, new Vector2(stars[i].x, stars[i].y), new Vector2(stars[i].s, stars[i].s));
        var text = PlayUi.Label("Text", root, "Level Completed!", 56, PlayUi.Cream, PlayUi.Middle, new Vector2(0, 4), new Vector2(540, 110), outlined: true);
        text.Outline = ArtPalette.Rose.Ink;
        text.RaycastTarget = false;
        root.AddComponent<Animator>().Controller = Twinkle("CompletedLevel", stars.Length);
        var popup = root.AddComponent<HudPopup>();
        popup.holdTime = 1.5f;
        popup.rise = 0f;
        return root;
    }

    /// <summary>Shells of candy-coloured specks that open one after another (a third of a second apart, so nothing flashes fast).</summary>
    private static SceneObject BuildFirework()
    {
        var root = new SceneObject("CompletedFirework", null, ui: true);
        root.RectTransform.Place(PlayUi.Middle, Vector2.Zero, new Vector2(600, 400));
        root.AddComponent<Firework>();
        // The shells hang under a node of their own that carries the animator, so the "Shell"
        // paths are found relative to it and the root is left to the Firework component.
        var burst = PlayUi.Node("Burst", root, PlayUi.Middle, Vector2.Zero, new Vector2(600, 400));
        ReadOnlySpan<(float x, float y, float r, int color)> shells = [(-170, 90, 150, 4), (180, 130, 130, 2), (20, -40, 170, 0), (-120, -120, 120, 3)];
        // Both counts are even, so specks and sparkles alternate right round the ring; an odd
        // count would put two specks side by side where it closes.
        var dots = ReducedMotion.On ? 6 : 12;
        for (var i = 0; i < shells.Length; i++)
        {
            // The 10 by 10 node draws nothing itself. It is the centre its dots hang from, so
            // scaling it up from 0.05 drives them outwards together.
            var shell = PlayUi.Node("Shell" + i, burst, PlayUi.Middle, new Vector2(shells[i].x, shells[i].y), new Vector2(10, 10));
            // The burst fades each shell as a whole: its dots' opacity follows the group's.
            shell.AddComponent<CanvasGroup>();
            var ramp = ArtPalette.Candy(shells[i].color);
            for (var d = 0; d < dots; d++)
            {
                // Spaces the dots evenly: 12 of them are 30 degrees apart, so in the first shell d
                // = 3 lies at 90 degrees, 150 above the centre, and, being odd, is a white sparkle
                // of 44.
                var a = d * MathF.Tau / dots;
                var dot = PlayUi.Picture("Dot" + d, shell, d % 2 == 0 ? HudSprites.Speck : HudSprites.Sparkle, PlayUi.Middle,
                    new Vector2(MathF.Cos(a), MathF.Sin(a)) * shells[i].r, new Vector2(d % 2 == 0 ? 56 : 44, d % 2 == 0 ? 56 : 44));
                dot.Color = d % 2 == 0 ? ramp.Light : Color.White;
            }
        }
        // A lambda cannot capture a ReadOnlySpan, so the animator's lambda gets the count as a
        // plain int.
        var shellCount = shells.Length;
        burst.AddComponent<Animator>().Controller = new AnimatorController("Firework")
            .State("Open", 1.5f, c =>
            {
                for (var i = 0; i < shellCount; i++)
                {
                    // Shell 1 starts at 0.23 of 1.5 seconds, about 0.35 seconds in, is fully
                    // spread at 0.53 (0.8 seconds) and transparent at 0.68 (1.02 seconds). Shell 0
                    // fades out only at 0.45, so the two bursts overlap.
                    var from = 0.23f * i;
                    var path = "Shell" + i;
                    c.Keys(AnimatedProperty.Scale, k => k.At(0f, 0.05f).At(from, 0.05f).At(from + 0.3f, 1f, Ease.OutQuad).At(1f, 1.1f), path);
                    c.Keys(AnimatedProperty.Alpha, k => k.At(0f, 0f).At(from, 0f).At(from + 0.05f, 1f).At(from + 0.2f, 1f).At(from + 0.45f, 0f, Ease.InQuad).At(1f, 0f), path);
                }
            });
        return root;
    }

    /// <summary>The sparkle where an item reaches its goal: a glow and a turning star of light.</summary>
    private static SceneObject BuildGetGoalItem()
    {
        var root = new SceneObject("GetGoalItem", null, ui: true);
        root.RectTransform.Place(PlayUi.Middle, Vector2.Zero, new Vector2(90, 90));
        var glow = PlayUi.Picture("Glow", root, HudSprites.Speck, PlayUi.Middle, Vector2.Zero, new Vector2(150, 150));
        glow.Color = ArtPalette.Gold.Light.WithAlpha(0.7f);
        PlayUi.Picture("Spark0", root, HudSprites.Sparkle, PlayUi.Middle, Vector2.Zero, new Vector2(96, 96));
        root.AddComponent<Animator>().Controller = new AnimatorController("GetGoalItem")
            .State("Sparkle", 0.5f, c => c.Rotate(0f, ReducedMotion.Amplitude(120f), Ease.OutQuad, "Spark0")
                .Keys(AnimatedProperty.Scale, k => k.At(0f, 0.3f).At(0.4f, 1.2f, Ease.OutQuad).At(1f, 0.8f), "Glow"));
        var popup = root.AddComponent<HudPopup>();
        // The three times add up to 0.5, the length of the "Sparkle" state above, so a change to
        // one side needs a matching change to the other.
        popup.popTime = 0.15f;
        popup.holdTime = 0.1f;
        popup.fadeTime = 0.25f;
        popup.rise = 0f;
        return root;
    }
}
