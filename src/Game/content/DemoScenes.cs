/*
 * Registers two scene builders, each of which makes its whole scene in code when it runs. Both
 * begin with Stage, which sets up the camera, backdrop, managers, canvas and controller, then put
 * labels and buttons under the returned content panel, while the sweets stand in world space.
 * Movement comes from components attached to the sweets and the ring. The scenes lead to each
 * other by name, so the name given to a transition must match one registered in Install.
 */
using System.Numerics;
using Brackwen.Utils;
using Sugarfall.Engine.Core;
using Sugarfall.Engine.Objects;
using Sugarfall.Engine.Rendering;
using Sugarfall.Engine.UI;

/// <summary>Builds the scenes "Demo" and "Demo2" that show the shell's pieces working together.</summary>
public static class DemoScenes
{
    public static void Install(GameContext ctx)
    {
        ctx.Scenes.Register("Demo", 10, BuildDemo);
        ctx.Scenes.Register("Demo2", 11, BuildDemo2);
    }

    /// <summary>Camera, backdrop, sound manager, the scene's canvas with its content panel and controller.</summary>
    private static (DemoScene scene, SceneObject content) Stage(string backdrop, Color background)
    {
        var camera = new SceneObject("Main Camera").AddComponent<Camera>();
        camera.OrthographicSize = 6.4f;
        camera.Background = background;
        camera.Transform.LocalPosition = new Vector3(0, 0, -10);

        var back = new SceneObject("Backdrop").AddComponent<SpriteRenderer>();
        back.SpriteName = backdrop;
        // This is the lowest order in either scene: shadows use -10 and the sweets 0 or more.
        back.SortingOrder = -100;

        // The game manager writes the player's first-run defaults (sound and music on) as it is created.
        GameManager.EnsureInstance();
        // This comes after the game manager, so the sound and music defaults are already written
        // when the sound manager is created.
        SoundsManager.EnsureInstance();

        var canvasObject = new SceneObject("Canvas", null, ui: true);
        var canvas = canvasObject.AddComponent<Canvas>();
        canvasObject.AddComponent<GraphicRaycaster>();
        var content = new SceneObject("Content", canvasObject, ui: true);
        content.RectTransform.Stretch();

        var scene = new SceneObject("SceneController").AddComponent<DemoScene>();
        // The controller lives on an object of its own, so it has to be handed the canvas and
        // content panel; it is returned so that buttons can be bound to its methods.
        scene.canvas = canvas;
        scene.contentPanel = content.RectTransform;
        return (scene, content);
    }

    private static void Title(SceneObject content, string title, string subtitle)
    {
        var t = DemoUi.Label("Title", content, title, 104, DemoPalette.Cream, DemoUi.Top, new Vector2(0, -160), new Vector2(700, 140));
        t.Bold = true;
        t.Outline = DemoPalette.Plum;
        t.OutlineWidth = 4;
        DemoUi.Label("Subtitle", content, subtitle, 34, DemoPalette.Plum, DemoUi.Top, new Vector2(0, -250), new Vector2(660, 50));
    }

    /// <summary>
    /// Places any world sprite, shadows included, and returns the renderer so callers can set its
    /// alpha or attach a motion through Owner. Position and scale are set before any motion is
    /// added, because DemoBob takes its home position and DemoOrbit its base scale from the
    /// transform when first enabled.
    /// </summary>
    private static SpriteRenderer Sweet(string name, string sprite, Vector3 position, float scale, int order)
    {
        var o = new SceneObject(name);
        o.Transform.LocalPosition = position;
        o.Transform.LocalScale = new Vector3(scale, scale, 1);
        var r = o.AddComponent<SpriteRenderer>();
        r.SpriteName = sprite;
        r.SortingOrder = order;
        return r;
    }

    private static void BuildDemo()
    {
        var (scene, content) = Stage(DemoSprites.Backdrop, DemoPalette.Apricot);
        Title(content, "Sugarfall", "a little tour of the shell");

        // A row of sweets bobbing out of step, each over its own soft shadow.
        for (var i = 0; i < 5; i++)
        {
            // The row is centred on x = 0, from -2.64 to 2.64, and arched: y is 2.5 for the middle
            // sweet, 2.32 beside it and 2.14 at the ends.
            var x = -2.64f + i * 1.32f;
            var y = 2.5f - MathF.Abs(i - 2) * 0.18f;
            var shadow = Sweet("Shadow" + i, DemoSprites.Shadow, new Vector3(x, y - 0.62f, 0), 1f, -10);
            shadow.Alpha = 0.9f;
            // Phase counts in whole bobs, so with the default period of 1.6 seconds each sweet
            // runs 0.17 * 1.6 = 0.272 seconds ahead of the one on its left.
            Sweet("Sweet" + i, DemoSprites.Sweets[i], new Vector3(x, y, 0), 1f, 0).Owner.AddComponent<DemoBob>().phase = i * 0.17f;
        }

        // The centre piece changes shape on a frame animation inside a filling ring.
        var morph = Sweet("MorphingSweet", DemoSprites.Sweets[0], new Vector3(0, 0.25f, 0), 1.35f, 0);
        var frames = morph.Owner.AddComponent<FrameAnimation>();
        // Frames follow the order of the sweets list, so the first one, also used as the default,
        // is the drop the renderer already shows.
        foreach (var name in DemoSprites.Sweets) frames.Sprites.Add(GameContext.Current.Resources.LoadSprite(name));
        frames.defaultSprites = frames.Sprites[0];
        frames.speed = 1.5f;

        DemoUi.Picture("RingTrack", content, DemoSprites.RingTrack, DemoUi.Middle, new Vector2(0, 25), new Vector2(260, 260));
        var ring = DemoUi.Picture("Ring", content, DemoSprites.Ring, DemoUi.Middle, new Vector2(0, 25), new Vector2(260, 260));
        ring.Type = ImageType.Filled;
        ring.FillMethod = FillMethod.Radial360;
        ring.FillOrigin = 2;
        ring.FillAmount = 0;
        var spark = DemoUi.Picture("Spark", ring.Owner, DemoSprites.Spark, DemoUi.Middle, Vector2.Zero, new Vector2(56, 56));
        var marker = spark.Owner.AddComponent<CircularMovement>();
        // The radius equals the ring's half width of 130 less the 17 passed to ShellArt.Ring, so
        // resizing the ring means changing this number too.
        marker.aroundRadius = 113;
        var fill = ring.Owner.AddComponent<DemoRingFill>();
        fill.marker = marker;

        DemoUi.Button("OpenDialogButton", content, "Open dialog", DemoSprites.ButtonCoral, DemoUi.Bottom, new Vector2(0, 430), scene.OpenDemoDialog);
        DemoUi.Button("ToastButton", content, "Show toast", DemoSprites.ButtonHoney, DemoUi.Bottom, new Vector2(0, 310), scene.ShowToast);
        // No handler is passed because the transition has to be attached to the button's own
        // object, which exists only after this call; its listener is added below.
        var next = DemoUi.Button("NextSceneButton", content, "Next scene", DemoSprites.ButtonMint, DemoUi.Bottom, new Vector2(0, 190), null);
        var transition = next.Owner.AddComponent<SceneTransition>();
        transition.scene = "Demo2";
        next.OnClick.AddListener(transition.PerformTransition);

        DemoUi.Label("Hint", content, "Esc closes the top dialog", 24, DemoPalette.Plum.WithAlpha(0.7f), DemoUi.Bottom, new Vector2(0, 80), new Vector2(600, 40));
    }

    private static void BuildDemo2()
    {
        // The controller is ignored here since no button calls it, but it still exists in the
        // scene, starting the music and answering the back key.
        var (_, content) = Stage(DemoSprites.Backdrop2, Color.FromHex("#BFEBD9"));
        Title(content, "Second scene", "here by a one-second fade");

        // Sweets circling a star, on a tilted orbit.
        var centre = new Vector3(0, 0.9f, 0);
        // Order 5 lies between the 0 and 10 that DemoOrbit switches its sweets between, which is
        // what lets them pass behind and in front of the star.
        var star = Sweet("Star", DemoSprites.Sweets[2], centre, 1.6f, 5);
        star.Owner.AddComponent<DemoBob>().amplitude = 0.08f;
        // Kind 2 is left out because it is the star in the centre. The list repeats after four, so
        // two sweets of one kind sit half a turn apart.
        ReadOnlySpan<int> kinds = [0, 1, 3, 4, 0, 1, 3, 4];
        for (var i = 0; i < kinds.Length; i++)
        {
            var orbit = Sweet("Orbiter" + i, DemoSprites.Sweets[kinds[i]], centre, 0.85f, 0).Owner.AddComponent<DemoOrbit>();
            orbit.centre = centre;
            orbit.radius = 2.5f;
            // Eight sweets are spaced 45 degrees apart; number 2, for example, starts at a quarter
            // turn.
            orbit.startAngle = i * MathF.Tau / kinds.Length;
        }

        var back = DemoUi.Button("BackButton", content, "Back", DemoSprites.ButtonCoral, DemoUi.Bottom, new Vector2(0, 250), null);
        var transition = back.Owner.AddComponent<SceneTransition>();
        transition.scene = "Demo";
        back.OnClick.AddListener(transition.PerformTransition);
    }
}
