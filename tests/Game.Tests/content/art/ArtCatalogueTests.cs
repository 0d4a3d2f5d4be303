/*
 * Checks that the art catalogue and the content templates cover the sprites the game asks for, and
 * that catalogue entries paint visible, valid pixels. Many expected names are built from enums, so
 * a new member needs its sprite before the tests pass; the rest are listed by hand. The other two
 * tests install the content on a headless host, then build the tutorial templates and load the
 * gallery's pages.
 */
using Sugarfall.Engine.Hosting;
using Sugarfall.Engine.Objects;
using Sugarfall.Engine.Rendering;
using Sugarfall.Engine.UI;

namespace Sugarfall.Game.Tests.Content.Art;

public class ArtCatalogueTests
{
    /// <summary>Every sprite the game loads by a name made from a kind, and every tutorial picture.</summary>
    public static IEnumerable<string> NamesTheGameLoads()
    {
        // None is left out, as no sprite is expected for it.
        foreach (var c in Enum.GetNames<CandyColor>().Where(n => n != "None")) yield return "Sprites/Candy/" + c;
        foreach (var e in Enum.GetNames<ElementType>().Where(n => n != "None")) yield return "Sprites/SpecialItem/" + e;
        foreach (var b in Enum.GetNames<SpecialBlockType>()) yield return "Sprites/SpecialItem/" + b;
        foreach (var c in Enum.GetNames<CollectableType>()) yield return "Sprites/SpecialItem/" + c;
        foreach (var c in Enum.GetNames<BackgroundCollectableType>()) yield return "Sprites/SpecialItem/" + c;
        yield return "Sprites/SpecialItem/ColorSoda";
        foreach (var b in Enum.GetNames<BoosterType>().Where(n => n != "None")) yield return "Sprites/Booster/" + b;
        yield return "Sprites/Booster/VerticalBomb";
        foreach (var c in new[] { "CoinsIcon", "UnLimitedLive", "AddFiveMoves" }) yield return "Sprites/Common/" + c;
        for (var i = 1; i <= 4; i++) yield return "Sprites/Loading/LoadingPicture" + i;
        foreach (var piece in Enum.GetNames<BorderPiece>()) yield return ArtNames.Border + piece;
        // These are numbered 1 to 4, not from 0.
        for (var i = 1; i <= 4; i++)
        {
            yield return ArtNames.CreamCakeLayer + i;
            yield return ArtNames.CoverIceFlowerLayer + i;
            yield return ArtNames.ButterflyFlap + i;
            yield return ArtNames.ColorBombSpin + i;
        }
    }

    [Fact]
    public void EveryNameTheGameLoadsIsInTheCatalogueAndEverySpritePaintsSomething()
    {
        // Throws on a repeated name, so this also proves that catalogue names are unique.
        var byName = ArtCatalogue.Entries.ToDictionary(e => e.Name);
        var missing = NamesTheGameLoads().Where(n => !byName.ContainsKey(n)).ToList();
        Assert.Empty(missing);

        foreach (var e in ArtCatalogue.Entries)
        {
            var c = new PixelCanvas(e.Width, e.Height);
            e.Paint(c);
            // One pixel more than half opaque is enough to count as painted.
            Assert.True(c.Pixels.Any(p => p.A > 0.5f), e.Name + " paints nothing");
            Assert.True(c.Pixels.All(p => p.A >= 0 && p.A <= 1.0001f && !float.IsNaN(p.R)), e.Name + " paints invalid colours");
        }
        // Cell art is one board cell: 1.28 units.
        Assert.Equal(1.28f, byName["Sprites/Candy/Red"].Width / byName["Sprites/Candy/Red"].PixelsPerUnit, 3);
        // The limit is 67108864 bytes for all entries together, so a new large sprite can fail
        // this even when it paints correctly.
        Assert.True(ArtCatalogue.Entries.Sum(e => e.TextureBytes) <= 64L * 1024 * 1024, "the catalogue's textures must fit in 64 MiB");
    }

    [Fact]
    public void EveryTutorialPictureIsATemplateShowingItsPicture()
    {
        var host = new HeadlessHost();
        GameContent.Install(host.Context);
        using var _ = host.Enter();
        // A tutorial picture is tested only if its name is in this list, so a new one must be
        // added here.
        foreach (var name in new[] { "HelpLevel1", "HelpLevel1Step2", "HelpLevel2", "HelpLevel3", "HelpLevel4", "HelpLevel5", "HelpLevel6", "HelpLevel7",
                     "HelpLevel8", "HelpLevel10", "HelpLevel15", "HelpLevel19", "HelpLevel20", "HelpLevel21", "HelpLevel42", "HelpLevel61", "HelpLevel81" })
        {
            var root = host.Context.Resources.Instantiate("Prefabs/UserGuide/" + name);
            Assert.True(root != null, name + " is not a template");
            var picture = root!.GetComponentInChildren<Image>();
            // Template, sprite name and sprite must agree: HelpLevel1 has to show
            // Sprites/UserGuide/HelpLevel1, and that name has to lead to a sprite.
            Assert.Equal("Sprites/UserGuide/" + name, picture!.SpriteName);
            Assert.NotNull(host.Context.Resources.FindSprite(picture.SpriteName!));
        }
    }

    [Fact]
    public void TheGalleryBuildsEveryPageAndAnUnknownSpriteIsLoggedOnceWithoutStoppingIt()
    {
        var host = new HeadlessHost();
        GameContent.Install(host.Context);
        for (var page = 1; page <= GalleryContent.Pages; page++)
        {
            // The first page's scene has no number: Gallery, then Gallery2 and so on.
            host.Context.Scenes.LoadSceneNow(page == 1 ? "Gallery" : "Gallery" + page);
            host.Step(3);
        }
        using var _ = host.Enter();
        Assert.NotNull(SceneObject.FindFirst<GalleryScroll>());
        // Exactly one line over all the pages and frames: none would mean the missing sprite went
        // unnoticed, more that it is logged at each use.
        Assert.Single(host.Context.Log.Lines, l => l.Contains("Sprites/UI/NoSuchSprite", StringComparison.Ordinal));
        Assert.DoesNotContain(host.Context.Log.Lines, l => l.StartsWith("error", StringComparison.Ordinal));
    }
}
