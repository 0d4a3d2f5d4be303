using System.Numerics;
using Sugarfall.Engine.Core;
using Sugarfall.Engine.Objects;
using Sugarfall.Engine.Rendering;
using Sugarfall.Engine.Resources;
using Sugarfall.Engine.UI;

/// <summary>
/// The art gallery: one tall screen, dragged up and down, that shows every piece, layer, board
/// part, interface element and picture of the catalogue, and a mock board. "Gallery" opens it at
/// the top; "Gallery2" … "Gallery6" open it at the start of its later pages, one screenful each, for captures.
/// </summary>
public static class GalleryContent
{
    public const string SceneName = "Gallery";
    public const int Pages = 6;
    /// <summary>Build number of the first gallery page; the others follow.</summary>
    public const int BuildIndex = 91;
    /// <summary>Height of one page in canvas units (the portrait reference height).</summary>
    public const float PageHeight = 1280f;
    private const string GreyPrefix = "Sprites/Gallery/Grey/";

    public static void Install(GameContext ctx)
    {
        // The five candies in grey, to check that shape alone tells them apart.
        for (var i = 0; i < 5; i++)
        {
            var k = i;
            ctx.Resources.RegisterSprite(new Sprite(GreyPrefix + k, 128, 128, c =>
            {
                CandyPainter.Candy(Pen.Whole(c, 128), k);
                ArtCheck.ToGrey(c);
            }));
        }
        for (var page = 1; page <= Pages; page++)
        {
            var p = page;
            ctx.Scenes.Register(page == 1 ? SceneName : SceneName + page, BuildIndex + page - 1, () => Build(p));
        }
        GalleryEffects.Install(ctx);
    }

    /// <summary>An image child showing a sprite at a position (canvas units, from the parent's centre) and size.</summary>
    public static Image AddImage(SceneObject parent, string sprite, Vector2 at, Vector2 size)
    {
        var image = new SceneObject(sprite[(sprite.LastIndexOf('/') + 1)..], parent, ui: true).AddComponent<Image>();
        image.RectTransform!.Place(new Vector2(0.5f, 0.5f), at, size);
        image.SpriteName = sprite;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>The camera, backdrop and interface canvas every gallery page stands on; returns the canvas.</summary>
    internal static SceneObject BuildStage()
    {
        var cam = new SceneObject("Main Camera").AddComponent<Camera>();
        cam.OrthographicSize = 10.24f;
        cam.Background = ArtPalette.BackdropBottom;
        var backdrop = new SceneObject("Backdrop").AddComponent<SpriteRenderer>();
        backdrop.SpriteName = ArtNames.Backdrop;
        backdrop.SortingOrder = -100;
        var canvasObject = new SceneObject("Canvas", ui: true);
        canvasObject.AddComponent<Canvas>();
        return canvasObject;
    }

    private static void Build(int page)
    {
        var canvasObject = BuildStage();
        canvasObject.AddComponent<GraphicRaycaster>();
        // A clear full-screen image catches the drags that scroll the gallery.
        var catcher = new SceneObject("Scroll", canvasObject, ui: true).AddComponent<Image>();
        catcher.RectTransform!.Stretch();
        catcher.Color = Color.Clear;
        var scroll = catcher.Owner.AddComponent<GalleryScroll>();

        var content = new SceneObject("Content", canvasObject, ui: true);
        content.RectTransform!.AnchorMin = new Vector2(0, 1);
        content.RectTransform.AnchorMax = new Vector2(1, 1);
        content.RectTransform.Pivot = new Vector2(0.5f, 1);
        content.RectTransform.SizeDelta = new Vector2(0, PageHeight);
        var layout = new GalleryLayout(content);
        GalleryPages.Fill(layout, GameContext.Current.Resources.Sprites);

        layout.NewRow();
        scroll.Content = content.RectTransform;
        scroll.ContentHeight = layout.Y + 40f;
        scroll.ScrollTo(layout.PageStarts[Math.Min(page, layout.PageStarts.Count) - 1]);
    }
}
