using System.Collections;
using System.Numerics;
using Sugarfall.Engine.Animation;
using Sugarfall.Engine.Core;
using Sugarfall.Engine.Objects;
using Sugarfall.Engine.Rendering;
using Sugarfall.Engine.Routines;

/// <summary>
/// The scene "GalleryFx": the display's effects (praise words, shuffling notice, level banner,
/// fireworks, goal sparkle), the board's glows and orbs, a striped candy's beams over a cross of cells
/// (which clip them, as the board's cells do), a square bomb's shockwave, and the characters and props of the skeleton
/// stand-in going through their named animations, played again every few seconds, to judge how they
/// look and move.
/// </summary>
public sealed class GalleryEffects : Component
{
    public const string SceneName = "GalleryFx";

    /// <summary>Registers the scene.</summary>
    public static void Install(GameContext ctx) => ctx.Scenes.Register(SceneName, GalleryContent.BuildIndex + GalleryContent.Pages, Build);

    private SceneObject canvas;
    private readonly List<(SkeletonAnimation skeleton, string[] animations)> characters = new();
    private int round;

    private static void Build()
    {
        var ctx = GameContext.Current;
        if (!ctx.Resources.HasTemplate(EffectTemplates.GenerateBoosterGlow)) EffectTemplates.Install(ctx);
        if (!ctx.Resources.HasTemplate(HudTemplates.ComboNice)) HudTemplates.Install(ctx);
        var canvasObject = GalleryContent.BuildStage();
        canvasObject.AddComponent<GalleryEffects>().canvas = canvasObject;
    }

    protected override void OnStart()
    {
        const float unit = GameBoard.CellSize;
        AddCharacter(CharacterSkeletons.Penguin(ArtNames.Penguin), -4.5f, ["idle", "show"]);
        AddCharacter(CharacterSkeletons.Raccoon(ArtNames.Raccoon), -2.7f, ["idle", "show"]);
        AddCharacter(CharacterSkeletons.Guide(ArtNames.Guide, unit), -0.9f, ["show", "show-tishi1", "show-tishi2", "idle"]);
        AddCharacter(CharacterSkeletons.GlumGuide(ArtNames.GuideGlum, unit), 0.9f, ["show", "idle"]);
        AddCharacter(CharacterSkeletons.StarChest(ArtNames.StarChest, unit), 2.7f, ["starbox-xialuo", "show2", "idle"]);
        AddCharacter(CharacterSkeletons.LuckyWheel(ArtNames.LuckyWheel, unit), 4.5f, ["show", "idle"]);
        for (var i = -3; i <= 3; i++)
        {
            Cell(new Vector3(i * unit, BeamCross.Y, 0));
            if (i != 0) Cell(new Vector3(BeamCross.X, BeamCross.Y + i * unit, 0));
        }
        // The square bomb's shockwave and flash light only cells, as on the board: a block under the blast.
        for (var y = -2; y <= 2; y++)
        for (var x = -2; x <= 2; x++)
            Cell(new Vector3(BlastAt.X + x * unit, BlastAt.Y + y * unit, 0));
        StartRoutine(Loop());
    }

    // Where the beams cross: a row and a column of seven cells.
    private static readonly Vector3 BeamCross = new(0f, 5.6f, 0f);
    private static readonly Vector3 BlastAt = new(0f, -7.5f, 0f);

    private static void Cell(Vector3 at)
    {
        var o = new SceneObject("Cell");
        o.Transform.Position = at;
        o.AddComponent<SpriteRenderer>().SpriteName = ArtNames.CellDark;
        o.AddComponent(new SpriteMask { Size = new Vector2(GameBoard.CellSize, GameBoard.CellSize) });
    }

    private void Beams()
    {
        foreach (var angle in new[] { 0f, 180f, 90f, -90f })
        {
            var o = Context.Resources.Instantiate(EffectTemplates.StripedWave);
            if (o == null) continue;
            o.Transform.Position = BeamCross;
            o.Transform.LocalRotation = angle;
            StartRoutine(RemoveLater(o, 1f));
        }
    }

    private void AddCharacter(SkeletonData data, float x, string[] animations)
    {
        var o = new SceneObject(data.Name);
        o.Transform.Position = new Vector3(x, -4.6f, 0);
        var skeleton = o.AddComponent(new SkeletonAnimation { Data = data });
        characters.Add((skeleton, animations));
    }

    // Each character plays its next animation: the named ones once, "idle" looping until the next round.
    private void PlayCharacters()
    {
        foreach (var (skeleton, animations) in characters)
        {
            var name = animations[round % animations.Length];
            skeleton.Play(name, name == "idle" ? SkeletonAnimation.DefaultRepeats : 1);
        }
        round++;
    }

    private IEnumerator Loop()
    {
        while (true)
        {
            PlayCharacters();
            Ui(HudTemplates.ComboNice, new Vector2(360, 1160));
            Ui(HudTemplates.GetGoalItem, new Vector2(120, 1040));
            World(EffectTemplates.GenerateBoosterGlow, new Vector3(-3f, 3f, 0));
            World(EffectTemplates.SpawnSpecks, new Vector3(3f, 3f, 0));
            World(EffectTemplates.ButterflyPuff, new Vector3(0f, -2f, 0));
            World(EffectTemplates.ChargeOrb, new Vector3(-4.2f, -7.5f, 0));
            World(EffectTemplates.EnergyOrb, new Vector3(4.2f, -7.5f, 0));
            yield return Wait.Seconds(0.4f);
            Ui(HudTemplates.ComboGreat, new Vector2(360, 1000));
            Ui(HudTemplates.Shuffling, new Vector2(360, 520));
            yield return Wait.Seconds(0.4f);
            Ui(HudTemplates.ComboExcellent, new Vector2(360, 850));
            Ui(HudTemplates.CompletedLevel, new Vector2(360, 380));
            // Mid-flight at the default capture time of one second.
            Beams();
            World(EffectTemplates.SquareBlast, BlastAt);
            yield return Wait.Seconds(0.2f);
            Ui(HudTemplates.CompletedFirework, new Vector2(360, 640));
            yield return Wait.Seconds(2.5f);
        }
    }

    private void Ui(string template, Vector2 at)
    {
        var o = Context.Resources.Instantiate(template, canvas.Transform);
        if (o?.RectTransform == null) return;
        o.RectTransform.AnchorMin = o.RectTransform.AnchorMax = Vector2.Zero;
        o.RectTransform.AnchoredPosition = at;
    }

    private void World(string template, Vector3 at)
    {
        var o = Context.Resources.Instantiate(template);
        if (o == null) return;
        o.Transform.Position = at;
        // Orbs are returned by whoever flies them; here they simply go after a while.
        StartRoutine(RemoveLater(o, 2.5f));
    }

    private static IEnumerator RemoveLater(SceneObject o, float seconds)
    {
        yield return Wait.Seconds(seconds);
        if (o != null) SceneObject.Destroy(o);
    }
}
