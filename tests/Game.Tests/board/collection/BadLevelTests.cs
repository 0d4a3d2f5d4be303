/*
 * Plays three deliberately broken 3×3 levels in the full game scene and checks that each still
 * settles, lets its raccoon or picture go, and logs no line that starts with "error in". Level
 * turns nine cell texts into a level. The theory picks one by name and waits for the first refill,
 * then drives the picture case by hand and leaves the raccoon cases to run by themselves.
 */
using Sugarfall.Game.Tests.Play.Scene;
using Sugarfall.Headless;

namespace Sugarfall.Game.Tests.Board.Collection;

public class BadLevelTests
{
    private const string Empty = "{}";
    private const string Penguin = "{\"$type\":\"SpecialBlockTile\",\"type\":\"Penguin\"}";
    private const string Raccoon = "{\"$type\":\"CollectableTile\",\"type\":\"Raccoon\"}";
    private const string LoneEntrance = "{\"doorway\":{\"direction\":\"In\",\"doorNumber\":5}}";
    /// <summary>
    /// Placed on the centre cell (1,1), a 3×3 picture would need columns and rows 1 to 3, while the
    /// board ends at 2.
    /// </summary>
    private const string PictureOffTheBoard = "{\"padElement\":\"PadJelly1\",\"backgroundCollectable\":{\"type\":\"BigBackgroundCollectable\",\"direction\":\"Down\",\"size\":{\"x\":3,\"y\":3}}}";

    // A 3×3 level of the nine cells, row by row.
    private static string Level(params string[] tiles)
    {
        var level = new LevelBuilder("___", "___", "___")
        {
            Id = 12, Colors = ["Blue", "Green", "Orange", "Red"], Scores = (100, 200, 400),
            Goals = "[" + LevelBuilder.CollectCandies("Red", 30) + ",{\"$type\":\"CollectCollectableGoal\",\"collectableType\":\"Raccoon\",\"amount\":1}," +
                    "{\"$type\":\"CollectBackgroundCollectableGoal\",\"amount\":1}]",
        };
        // The index becomes a cell row by row: i = 7 gives x = 7 % 3 = 1 and y = 7 / 3 = 2, the
        // middle of the bottom row.
        for (var i = 0; i < tiles.Length; i++) level.Put(i % 3, i / 3, tiles[i]);
        return level.Build();
    }

    [Theory]
    [InlineData("penguin on top", null)] // the raccoon under it still comes down and leaves
    [InlineData("entrance without exit", "doorway entrance without an exit")] // a raccoon on it leaves all the same
    [InlineData("picture off the board", "background picture reaches past the board")]
    public void ABrokenLevelStillPlays(string what, string? logged)
    {
        var level = what switch
        {
            "penguin on top" => Level(Empty, Penguin, Empty, Empty, Raccoon, Empty, Empty, Empty, Empty),
            "entrance without exit" => Level(Empty, Raccoon, Empty, Empty, Empty, Empty, Empty, LoneEntrance, Empty),
            _ => Level(Empty, Empty, Empty, Empty, PictureOffTheBoard, Empty, Empty, Empty, Empty),
        };
        var f = new GameSceneFixture(levelText: level);
        f.StartPlay();
        // The board starts with empty cells, so the checks below must wait until the refill has
        // unlocked input.
        Assert.True(f.Host.StepUntil(() => !f.Board.inputLocked, 10), what + ": the first refill did not settle");
        if (what == "picture off the board")
        {
            var b = f.Board;
            // Index 4 is the centre cell, which holds both the jelly and the picture, so removing
            // its single layer frees the picture.
            b.DestroyElements(b.tiles[4], 4);
            // One more check must not release the picture again: the count below has to be exactly
            // 1.
            b.CheckBackgroundCollectables();
            Assert.Empty(b.backgroundCollectables);
            f.Host.StepSeconds(4);
            Assert.Equal(1, b.gameState.BackgroundCollectableCount(BackgroundCollectableType.BigBackgroundCollectable));
        }
        else
        {
            Assert.True(f.Host.StepUntil(() => f.Board.gameState.CollectableCount(CollectableType.Raccoon) == 1, 10), what + ": the raccoon did not leave");
        }
        f.Host.StepSeconds(3);
        // Single demands exactly one matching line, so a warning repeated on later steps would
        // fail too. The penguin case passes null and skips this.
        if (logged != null) Assert.Single(f.Host.Context.Log.Lines, l => l.Contains(logged));
        Assert.DoesNotContain(f.Host.Context.Log.Lines, l => l.StartsWith("error in"));
    }
}
