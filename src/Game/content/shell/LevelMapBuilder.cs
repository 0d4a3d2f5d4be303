using System.Globalization;
using System.Numerics;
using Brackwen.Utils;
using Sugarfall.Engine.Animation;
using Sugarfall.Engine.Core;
using Sugarfall.Engine.Objects;
using Sugarfall.Engine.Rendering;
using Sugarfall.Engine.UI;

/// <summary>
/// Builds the scene "Level", the map: a scroll view whose content holds one region after another
/// (sky, hills, sweets, the sugar road and the level buttons), one button for each level file, the
/// clouds over the levels to come, and the fixed parts over it: the star chest, the lucky wheel, the
/// settings button and the slots of the lives and coins bars. The economy's pieces come in by their
/// templates when the game has them (<see cref="LivesBarTemplate"/>, <see cref="CoinsBarTemplate"/>,
/// <see cref="StarChestBarTemplate"/>, <see cref="LuckyWheelButtonTemplate"/>).
/// </summary>
public static class LevelMapBuilder
{
    /// <summary>The lives bar, made into the slot "LivesBarSlot" at the top left when registered.</summary>
    public const string LivesBarTemplate = "Prefabs/Map/LivesBar";
    /// <summary>The coins bar, made into the slot "CoinsBarSlot" at the top right when registered.</summary>
    public const string CoinsBarTemplate = "Prefabs/Map/CoinsBar";
    /// <summary>The star chest bar, made into "TreasureBox" in place of the plain chest when registered.</summary>
    public const string StarChestBarTemplate = "Prefabs/Map/StarChestBar";
    /// <summary>The lucky wheel's picture, made into "LuckyRollerIcon" in place of the plain wheel when registered.</summary>
    public const string LuckyWheelButtonTemplate = "Prefabs/Map/LuckyWheelButton";
    /// <summary>The avatar's template.</summary>
    public const string AvatarTemplate = "Prefabs/Map/LevelAvatar";
    /// <summary>The star that flies from a level to the chest.</summary>
    public const string FlyingStarTemplate = "Prefabs/Map/FlyingStar";

    /// <summary>Registers the scene and its templates.</summary>
    public static void Install(GameContext ctx)
    {
        ctx.Resources.RegisterTemplate(AvatarTemplate, BuildAvatar);
        ctx.Resources.RegisterTemplate(FlyingStarTemplate, BuildFlyingStar);
        ctx.Scenes.Register(LevelScene.SceneName, 1, Build);
    }

    /// <summary>Builds the map of the level files present.</summary>
    public static void Build() => Build(LevelCatalog.LastLevel());

    /// <summary>Builds a map of <paramref name="levels"/> levels.</summary>
    public static LevelScene Build(int levels)
    {
        var ctx = GameContext.Current;
        GameManager.EnsureInstance();
        SoundsManager.EnsureInstance();
        ShellStage.Camera(MapPainter.Looks[0].Bottom);
        var (canvas, content) = ShellStage.Canvas();

        var scene = new SceneObject("LevelScene").AddComponent<LevelScene>();
        scene.canvas = canvas;
        scene.contentPanel = content.RectTransform;
        scene.avatarPrefab = ctx.Resources.LoadTemplate(AvatarTemplate);

        var viewport = PlayUi.Fill("ScrollView", content);
        var hit = viewport.AddComponent<Image>();
        hit.Color = new Color(1, 1, 1, 0);
        var scroll = viewport.AddComponent<ScrollView>();
        var map = new SceneObject("Map", viewport, ui: true);
        var height = LevelMapLayout.ContentHeight(levels);
        map.RectTransform.AnchorMin = map.RectTransform.AnchorMax = new Vector2(0.5f, 0f);
        map.RectTransform.Pivot = new Vector2(0.5f, 0f);
        map.RectTransform.SizeDelta = new Vector2(720, height);
        scroll.Content = map.RectTransform;
        scene.scrollRect = scroll;
        scene.scrollView = map.RectTransform;

        var culling = viewport.AddComponent<MapRegionCulling>();
        culling.scroll = scroll;
        var starTemplate = ctx.Resources.LoadTemplate(FlyingStarTemplate);
        var regions = LevelMapLayout.RegionCount(levels);
        for (var r = 0; r < regions; r++)
        {
            var region = BuildRegion(map, r, levels, height);
            culling.regions.Add(region.RectTransform);
            var first = r * LevelMapLayout.LevelsPerRegion + 1;
            var last = System.Math.Min(levels, first + LevelMapLayout.LevelsPerRegion - 1);
            for (var level = first; level <= last; level++)
            {
                if (level < levels) Road(region, level);
            }
            for (var level = first; level <= last; level++) scene.levelButtons.Add(BuildButton(region, level, scene, starTemplate));
        }

        // A band of clouds above the player's level: the road goes on beyond it.
        var top = PlayUi.Node("MapTop", map, new Vector2(0.5f, 0f), new Vector2(0, height), new Vector2(760, 400));
        var bank = top.AddComponent<Image>();
        bank.SpriteName = MapArtNames.CloudBank;
        bank.RaycastTarget = false;
        scene.mapTop = top.RectTransform;

        BuildOverlay(scene, content);
        content.AddComponent<SetFPS>();
        return scene;
    }

    private static SceneObject BuildRegion(SceneObject map, int region, int levels, float mapHeight)
    {
        var look = LevelMapLayout.LookOf(region);
        var bottom = LevelMapLayout.RegionBottom(region);
        var top = region + 1 >= LevelMapLayout.RegionCount(levels) ? mapHeight : LevelMapLayout.RegionBottom(region + 1);
        var o = new SceneObject("Region" + region, map, ui: true);
        o.RectTransform.Stretch();
        // Its origin is the map's bottom centre, so its children sit at map positions.
        o.RectTransform.Pivot = new Vector2(0.5f, 0f);

        var sky = PlayUi.Node("Sky", o, new Vector2(0.5f, 0f), new Vector2(0, bottom), new Vector2(720, top - bottom + 2));
        sky.RectTransform.Pivot = new Vector2(0.5f, 0f);
        sky.AddComponent<Image>().SpriteName = MapArtNames.Sky(look);

        // Hills along both edges, then the region's sweets on the side away from the road.
        var span = top - bottom;
        for (var k = 0; k * 520f < span; k++)
        {
            var y = bottom + 140 + k * 520f;
            var left = k % 2 == 0;
            var hill = Decor(o, "Hill" + k, MapArtNames.Hill(look), new Vector2(left ? -250 : 250, y), new Vector2(360, 200));
            if (!left) hill.Transform.LocalScale = new Vector3(-1, 1, 1);
        }
        var firstLevel = region * LevelMapLayout.LevelsPerRegion + 1;
        for (var k = 0; k < LevelMapLayout.LevelsPerRegion; k += 2)
        {
            var level = firstLevel + k;
            var at = LevelMapLayout.ButtonPosition(level);
            if (at.Y > top - 80) break;
            // Away from the road: on the wide side of the bend.
            var x = at.X > 0 ? at.X - 215 : at.X + 215;
            x = System.Math.Clamp(x, -300, 300);
            var size = 100 + (level * 37 % 3) * 18;
            Decor(o, "Sweet" + k, MapArtNames.Decoration(look, (level / 2) % MapArtNames.DecorationsPerLook), new Vector2(x, at.Y + 30), new Vector2(size, size));
        }
        if (region > 0)
        {
            // A row of clouds marks the way into a new region.
            for (var k = 0; k < 4; k++)
                Decor(o, "Border" + k, MapArtNames.Cloud, new Vector2(-300 + k * 200, bottom + (k % 2) * 18), new Vector2(230, 115));
        }
        return o;
    }

    private static SceneObject Decor(SceneObject parent, string name, string sprite, Vector2 at, Vector2 size)
    {
        var image = PlayUi.Picture(name, parent, sprite, new Vector2(0.5f, 0f), at, size);
        return image.Owner;
    }

    private static void Road(SceneObject region, int level)
    {
        var a = LevelMapLayout.ButtonPosition(level);
        var b = LevelMapLayout.ButtonPosition(level + 1);
        var d = b - a;
        var road = PlayUi.Picture("Road" + level, region, MapArtNames.Road, new Vector2(0.5f, 0f), (a + b) / 2f, new Vector2(d.Length() + 30, 34));
        road.Type = ImageType.Sliced;
        road.Owner.Transform.LocalRotation = MathF.Atan2(d.Y, d.X) * 180f / MathF.PI;
    }

    private static LevelButton BuildButton(SceneObject region, int level, LevelScene scene, Sugarfall.Engine.Resources.Template starTemplate)
    {
        var number = level.ToString(CultureInfo.InvariantCulture);
        var o = PlayUi.Node(LevelButton.NamePrefix + number, region, new Vector2(0.5f, 0f), LevelMapLayout.ButtonPosition(level), new Vector2(150, 150));
        // The pressed area: the whole square round the button, invisible.
        var hit = o.AddComponent<Image>();
        hit.Color = new Color(1, 1, 1, 0);
        var button = o.AddComponent<LevelButton>();
        button.levelNumber = level;
        button.levelScene = scene;
        button.openButtonSprite = MapArtNames.LevelOpen;
        button.lockedButtonSprite = MapArtNames.LevelLocked;
        button.starYellowSprite = ArtNames.StarOn;
        button.starGraySprite = ArtNames.StarOff;
        button.starPrefab = starTemplate;

        var shine = PlayUi.Picture("Shine", o, MapArtNames.Shine, PlayUi.Middle, Vector2.Zero, new Vector2(176, 176));
        shine.Owner.AddComponent<Spin>();
        shine.Owner.SetActive(false);
        button.currentShineAnimation = shine.Owner;

        var face = PlayUi.Picture("Button", o, MapArtNames.LevelOpen, PlayUi.Middle, Vector2.Zero, button.openSize);
        button.levelButtonImage = face;
        var text = PlayUi.Label("LevelNumber", face.Owner, number, 64, PlayUi.Cream, PlayUi.Middle, new Vector2(0, 2), new Vector2(150, 80), outlined: true);
        text.Outline = ArtPalette.Rose.Ink;
        text.OutlineWidth = 4;
        button.levelNumberText = text;

        var stars = PlayUi.Node("StarsPanel", o, PlayUi.Middle, new Vector2(0, -58), new Vector2(150, 50));
        button.starsPanel = stars;
        button.star1 = PlayUi.Picture("Star1", stars, ArtNames.StarOff, PlayUi.Middle, new Vector2(-38, 6), new Vector2(40, 40));
        button.star2 = PlayUi.Picture("Star2", stars, ArtNames.StarOff, PlayUi.Middle, new Vector2(0, -2), new Vector2(46, 46));
        button.star3 = PlayUi.Picture("Star3", stars, ArtNames.StarOff, PlayUi.Middle, new Vector2(38, 6), new Vector2(40, 40));
        button.star1.Owner.Transform.LocalRotation = 18;
        button.star3.Owner.Transform.LocalRotation = -18;
        stars.SetActive(false);

        var press = o.AddComponent<AnimatedButton>();
        press.OnClick.AddListener(button.OnButtonPressed);
        o.AddComponent<PressBounce>();
        return button;
    }

    private static void BuildOverlay(LevelScene scene, SceneObject content)
    {
        var ctx = GameContext.Current;
        // Slots along the top for the lives and coins bars.
        scene.livesBarSlot = Slot(content, "LivesBarSlot", new Vector2(0, 1), new Vector2(20, -20), new Vector2(300, 96), new Vector2(0, 1), LivesBarTemplate);
        scene.coinsBarSlot = Slot(content, "CoinsBarSlot", new Vector2(1, 1), new Vector2(-20, -20), new Vector2(300, 96), new Vector2(1, 1), CoinsBarTemplate);

        // Where flying stars gather before they drop into the chest: just above the chest.
        var gather = PlayUi.Node(LevelScene.CollectStarsName, content, new Vector2(0, 0), new Vector2(110, 360), new Vector2(10, 10));
        _ = gather;

        var chest = PlayUi.Node(LevelScene.TreasureBoxName, content, new Vector2(0, 0), new Vector2(110, 230), new Vector2(170, 170));
        OwnCanvas(chest, 3);
        if (ctx.Resources.HasTemplate(StarChestBarTemplate)) ctx.Resources.Instantiate(StarChestBarTemplate, chest.Transform);
        else
        {
            var picture = PlayUi.Picture("Chest", chest, ArtNames.StarChest, PlayUi.Middle, Vector2.Zero, new Vector2(150, 150));
            picture.RaycastTarget = true;
            var count = PlayUi.Label("Stars", chest, "", 30, PlayUi.Cream, PlayUi.Bottom, new Vector2(0, 6), new Vector2(160, 40), outlined: true);
            chest.AddComponent<ChestStarCount>().text = count;
        }
        scene.treasureBox = chest;

        var wheel = PlayUi.Node("LuckWheel", content, new Vector2(1, 0), new Vector2(-110, 250), new Vector2(170, 200));
        OwnCanvas(wheel, 3);
        var icon = PlayUi.Node("LuckyRollerIcon", wheel, PlayUi.Middle, new Vector2(0, 18), new Vector2(150, 150));
        var armature = PlayUi.Node("armatureName", icon, PlayUi.Middle, Vector2.Zero, new Vector2(150, 150));
        OwnCanvas(armature, 3);
        armature.AddComponent<Animator>().Controller = PlayAnimations.GiftBox();
        if (ctx.Resources.HasTemplate(LuckyWheelButtonTemplate)) ctx.Resources.Instantiate(LuckyWheelButtonTemplate, armature.Transform);
        else PlayUi.Picture("Wheel", armature, ArtNames.LuckyWheel, PlayUi.Middle, Vector2.Zero, new Vector2(150, 150)).RaycastTarget = true;
        var textHolder = PlayUi.Node("LuckyRollerText", wheel, PlayUi.Bottom, new Vector2(0, 18), new Vector2(190, 46));
        OwnCanvas(textHolder, 4);
        textHolder.AddComponent<Image>().SpriteName = ArtNames.Toast;
        textHolder.GetComponent<Image>().Type = ImageType.Sliced;
        textHolder.GetComponent<Image>().RaycastTarget = false;
        scene.timeToNextFreeLuckyWheel = PlayUi.Label("Text", textHolder, "", 28, PlayUi.Cream, PlayUi.Middle, new Vector2(0, 1), new Vector2(180, 44), outlined: true);
        var wheelButton = wheel.AddComponent<AnimatedButton>();
        wheelButton.OnClick.AddListener(scene.OnLuckyRollerButtonPressed);
        wheel.AddComponent<PressBounce>();
        scene.luckWheel = wheel;

        PlayUi.Button("SettingsButton", content, null, MapArtNames.Gear, new Vector2(0, 0), new Vector2(80, 80), new Vector2(104, 104), scene.OnSettingsButtonPressed);
    }

    private static RectTransform Slot(SceneObject parent, string name, Vector2 anchor, Vector2 at, Vector2 size, Vector2 pivot, string template)
    {
        var slot = PlayUi.Node(name, parent, anchor, at, size);
        slot.RectTransform.Pivot = pivot;
        var resources = GameContext.Current.Resources;
        if (resources.HasTemplate(template)) resources.Instantiate(template, slot.Transform);
        return slot.RectTransform;
    }

    private static void OwnCanvas(SceneObject o, int order)
    {
        var canvas = o.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingOrder = order;
        o.AddComponent<GraphicRaycaster>();
    }

    private static SceneObject BuildAvatar()
    {
        var o = new SceneObject("LevelAvatar", null, ui: true);
        o.RectTransform.Place(new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(112, 140));
        var avatar = o.AddComponent<LevelAvatar>();
        avatar.avatarImage = PlayUi.Picture("Picture", o, MapArtNames.Avatar, PlayUi.Middle, Vector2.Zero, new Vector2(112, 140));
        return o;
    }

    private static SceneObject BuildFlyingStar()
    {
        var o = new SceneObject("FlyingStar", null, ui: true);
        o.RectTransform.Place(PlayUi.Middle, Vector2.Zero, new Vector2(40, 40));
        PlayUi.Picture("Star", o, ArtNames.StarOn, PlayUi.Middle, Vector2.Zero, new Vector2(40, 40));
        return o;
    }
}
