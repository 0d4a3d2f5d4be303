using System.Numerics;
using Sugarfall.Engine.Core;
using Sugarfall.Engine.Objects;
using Sugarfall.Engine.Rendering;
using Sugarfall.Engine.Resources;
using Sugarfall.Engine.UI;

/// <summary>
/// The in-game boosters' effects on the display: the hammer that swings onto a cell, the rocket that
/// streaks along a row, the anvil that drops down a column and the dust cloud it raises. They use the
/// catalogue's booster pictures; the dust is painted here.
/// </summary>
public static class BoosterTemplates
{
    public const string Hammer = "Prefabs/Game/Booster/Hammer";
    public const string Rocket = "Prefabs/Game/Booster/Rocket";
    public const string Anvil = "Prefabs/Game/Booster/Anvil";
    public const string AnvilSmog = "Prefabs/Game/Booster/AnvilSmog";
    /// <summary>The dust cloud's picture.</summary>
    public const string SmogSprite = ArtNames.Booster + "AnvilSmog";

    /// <summary>Side of each effect in canvas units before the display scales it by 1.8.</summary>
    private const float EffectSize = 56f;

    public static void Install(GameContext ctx)
    {
        var r = ctx.Resources;
        if (r.FindSprite(SmogSprite) == null) r.RegisterSprite(new Sprite(SmogSprite, 160, 96, PaintSmog));
        r.RegisterTemplate(Hammer, () => Picture("Hammer", ArtNames.Booster + nameof(BoosterType.Hammer), EffectSize));
        r.RegisterTemplate(Rocket, () => Picture("Rocket", ArtNames.Booster + nameof(BoosterType.Rocket), EffectSize));
        r.RegisterTemplate(Anvil, () => Picture("Anvil", ArtNames.Booster + nameof(BoosterType.Anvil), EffectSize));
        r.RegisterTemplate(AnvilSmog, () => Picture("AnvilSmog", SmogSprite, EffectSize * 1.6f));
    }

    /// <summary>Gives the display its booster effects, installing them first if the game has none yet.</summary>
    public static void Wire(GameUi ui, GameBoard board)
    {
        var r = GameContext.Current.Resources;
        if (!r.HasTemplate(Hammer)) Install(GameContext.Current);
        ui.hammerPrefab = r.LoadTemplate(Hammer);
        ui.rocketPrefab = r.LoadTemplate(Rocket);
        ui.anvilPrefab = r.LoadTemplate(Anvil);
        ui.anvilSmogPrefab = r.LoadTemplate(AnvilSmog);
        ui.shakenBoard = board;
    }

    private static SceneObject Picture(string name, string sprite, float size)
    {
        var o = new SceneObject(name, null, ui: true);
        o.RectTransform.Place(PlayUi.Middle, Vector2.Zero, new Vector2(size, size));
        var image = o.AddComponent<Image>();
        image.SpriteName = sprite;
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return o;
    }

    // A low cloud of overlapping puffs, lighter on top.
    private static void PaintSmog(PixelCanvas c)
    {
        var pen = Pen.Whole(c, 10f);
        var puffs = new (float x, float y, float r)[] { (-3.2f, 1.2f, 1.6f), (-1.4f, 0.4f, 2.1f), (0.8f, 0.2f, 2.3f), (2.9f, 1.0f, 1.7f), (0f, 1.2f, 1.5f) };
        foreach (var (x, y, r) in puffs) pen.Circle(new Vector2(x, y), r, ArtPalette.Stone.Light.WithAlpha(0.85f));
        foreach (var (x, y, r) in puffs) pen.Circle(new Vector2(x - 0.2f * r, y - 0.3f * r), 0.55f * r, ArtPalette.Pearl.Light.WithAlpha(0.8f));
    }
}
