/*
 * Checks when a background picture hidden under jelly is released and when it is counted. One test
 * builds a 2×2 board through CollectionRig, strips the jelly with direct DestroyElements calls,
 * and follows the picture from the board's backgroundCollectables to the goal item and then into
 * the game state.
 */
using Sugarfall.Engine.Rendering;
using static Sugarfall.Game.Tests.Board.Collection.CollectionRig;

namespace Sugarfall.Game.Tests.Board.Collection;

public class BackgroundPictureTests
{
    private const string Picture = "\"backgroundCollectable\":{\"type\":\"BigBackgroundCollectable\",\"direction\":\"Down\",\"size\":{\"x\":2,\"y\":2}}";

    [Fact]
    public void APictureShowsOnlyWhenTheLastLayerOfItsLastJellyGoes()
    {
        // The picture is anchored at (0,0) and covers the whole board. Jelly lies on index 0 (one
        // layer) and index 3 (two layers), so three hits are needed.
        var cells = new Dictionary<(int x, int y), string>
        {
            [(0, 0)] = Picture + ",\"padElement\":\"PadJelly1\"",
            [(1, 1)] = "\"padElement\":\"PadJelly2\"",
        };
        var (f, hud) = Make(["RG", "BO"], "[{\"$type\":\"CollectBackgroundCollectableGoal\",\"amount\":1}]", cells);
        var b = f.Board;
        var picture = b.backgroundCollectables[0];
        Assert.Equal(ArtNames.BigBackgroundCollectable, picture.GetComponent<SpriteRenderer>()!.SpriteName);
        Assert.Equal(2f / 3f, picture.Transform.LocalScale.X, 3);

        b.DestroyElements(b.tiles[0], 0); // the one-layer jelly goes; the two-layer one is left
        b.DestroyElements(b.tiles[3], 3); // down to one layer
        Assert.True(b.backgroundCollectables.ContainsKey(0));
        Assert.Equal(0, hud.GoalItems[0].flyItemAmount);

        b.DestroyElements(b.tiles[3], 3);
        // The picture leaves the dictionary and reserves its place at the goal within the call;
        // the tally is read only after the landing.
        Assert.False(b.backgroundCollectables.ContainsKey(0));
        Assert.Equal(1, hud.GoalItems[0].flyItemAmount);
        f.Host.Step(2);
        Land(f);
        Assert.Equal(1, b.gameState.BackgroundCollectableCount(BackgroundCollectableType.BigBackgroundCollectable));
        Assert.True(picture.IsDestroyed);
    }
}
