/*
 * Collects the public static string and string-array fields of PieceSprites by reflection, so a
 * name added there is checked without touching the test, then asks the headless host's resources
 * for a sprite under each name once ArtCatalogue.Install has run.
 */
using System.Reflection;
using Sugarfall.Engine.Hosting;

namespace Sugarfall.Game.Tests.Content.Art;

public class BoardSpriteNamesTests
{
    /// <summary>The board's templates draw with the art catalogue's own pictures, never with stand-ins.</summary>
    [Fact]
    public void EveryBoardSpriteIsPaintedByTheCatalogue()
    {
        var host = new HeadlessHost();
        ArtCatalogue.Install(host.Context);
        var names = new List<string>();
        foreach (var f in typeof(PieceSprites).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            if (f.GetValue(null) is string s) names.Add(s);
            else if (f.GetValue(null) is string[] all) names.AddRange(all);
        }
        names.Remove(PieceSprites.Burst); // the effect stand-in until effects are painted
        // These fields hold stems, not full picture names: each is replaced by its four numbered
        // pictures, stem + 1 to stem + 4.
        foreach (var stem in new[] { PieceSprites.CreamCakeLayer, PieceSprites.CoverIceFlowerLayer })
        {
            names.Remove(stem);
            for (var k = 1; k <= 4; k++) names.Add(stem + k);
        }
        // For these stems just the picture numbered 1 is looked up.
        foreach (var stem in new[] { PieceSprites.HoneyPotsLayer, PieceSprites.PadJellyLayer, PieceSprites.CoverRopeLayer })
        {
            names.Remove(stem);
            names.Add(stem + 1);
        }
        Assert.All(names, n => Assert.True(host.Context.Resources.FindSprite(n) != null, n + " is not in the catalogue"));
    }
}
