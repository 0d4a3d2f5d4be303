using System.Numerics;
using Sugarfall.Engine.Animation;
using Sugarfall.Engine.Core;
using Sugarfall.Engine.Objects;
using Sugarfall.Engine.Rendering;
using Sugarfall.Engine.Tweening;

/// <summary>
/// What the lessons are drawn with: a dark cell-sized mask piece, the hand with its three gestures,
/// and the lesson pictures (the catalogue's, registered here too when the catalogue is not installed).
/// </summary>
public static class TutorialTemplates
{
    public const string MaskTile = "Prefabs/UserGuide/HelpMaskTile";
    public const string Finger = "Prefabs/UserGuide/HelpFinger";

    /// <summary>Above the pieces (0 … 10) and their effects (20).</summary>
    public const int MaskOrder = 30;
    public const int FingerOrder = 31;

    public static void Install(GameContext ctx)
    {
        var r = ctx.Resources;
        r.RegisterTemplate(MaskTile, BuildMaskTile);
        r.RegisterTemplate(Finger, BuildFinger);
        if (!r.HasTemplate(HelpPictures.TemplatePrefix + HelpPictures.All[0].Name)) HelpPictures.Install(ctx);
    }

    /// <summary>The lesson component of the game scene, on the scene controller's object, for a board.</summary>
    public static GameHelpInfo AddHelpInfo(SceneObject owner, GameBoard board)
    {
        var resources = GameContext.Current.Resources;
        var help = owner.AddComponent<GameHelpInfo>();
        help.board = board;
        help.helpMaskTilePrefab = resources.LoadTemplate(MaskTile);
        help.helpFingerPrefab = resources.LoadTemplate(Finger);
        help.helpMask = new SceneObject("HelpMask");
        help.helpMask.SetActive(false);
        return help;
    }

    private static SceneObject BuildMaskTile()
    {
        var o = new SceneObject("HelpMaskTile");
        var sprite = o.AddComponent<SpriteRenderer>();
        sprite.SpriteName = ArtNames.HelpMask;
        sprite.SortingOrder = MaskOrder;
        return o;
    }

    // "HelpFinger" → "HelpFingerIcon" (the hand picture with the gesture animation).
    private static SceneObject BuildFinger()
    {
        var o = new SceneObject("HelpFinger");
        var icon = new SceneObject(GameHelpInfo.FingerIconName, o);
        var sprite = icon.AddComponent<SpriteRenderer>();
        sprite.SpriteName = ArtNames.Hand;
        sprite.SortingOrder = FingerOrder;
        icon.AddComponent<Animator>().Controller = FingerGestures();
        return o;
    }

    /// <summary>The hand's gestures: a swipe one cell right, a swipe one cell down, and a double tap.</summary>
    public static AnimatorController FingerGestures()
    {
        var cell = GameBoard.CellSize;
        return new AnimatorController("HelpFinger")
            .State("Idle")
            .State(LessonTable.SwipeLeftToRight, 1.2f, c => c
                .Move(Vector2.Zero, new Vector2(cell, 0), Ease.InOutQuad)
                .Fade(1f, 0.2f, Ease.InQuad), loop: true)
            .State(LessonTable.SwipeUpToBelow, 1.2f, c => c
                .Move(Vector2.Zero, new Vector2(0, -cell), Ease.InOutQuad)
                .Fade(1f, 0.2f, Ease.InQuad), loop: true)
            .State(LessonTable.DoubleClicked, 0.9f, c => c
                .Keys(AnimatedProperty.Scale, k => k.At(0, 1).At(0.15f, 0.8f).At(0.3f, 1).At(0.45f, 0.8f).At(0.6f, 1)), loop: true)
            .Default("Idle")
            .OnAny(LessonTable.SwipeLeftToRight, LessonTable.SwipeLeftToRight)
            .OnAny(LessonTable.SwipeUpToBelow, LessonTable.SwipeUpToBelow)
            .OnAny(LessonTable.DoubleClicked, LessonTable.DoubleClicked);
    }
}
