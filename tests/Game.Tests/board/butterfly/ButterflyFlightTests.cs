/*
 * Follows the twin that a butterfly bomb sends out: it picks a target, books the cell in
 * bookExplodeTileIdxs, turns, flies there and clears an area that depends on what it carries.
 * ButterflyRig supplies the board and, through Flying, a twin without its bomb. The tests wait on
 * two signals in order: a booked cell means the target is chosen, and specialCandyExploding back
 * at 0 means the landing is over. A goal for red candies with a single red on the grid makes the
 * target predictable.
 */
using System.Numerics;
using Brackwen.Utils;
using Sugarfall.Engine.Objects;
using Sugarfall.Engine.Rendering;
using Sugarfall.Engine.Tweening;

namespace Sugarfall.Game.Tests.Board.Butterfly;

public class ButterflyFlightTests
{
    private const string RedGoal = """[{"$type":"CollectCandyGoal","candyType":"Red","amount":5}]""";

    [Fact]
    public void AButterflyBombClearsItsNeighboursAndSendsATwinThatLandsOnItsTarget()
    {
        var rig = new ButterflyRig("GBGBG/BGOGB/GBFBG/BGOGB/GBGBR".Split('/'), RedGoal);
        var board = rig.Board;
        board.ExplodeTile(rig.F.At(2, 2), false);

        // The bomb goes in the first wave, its four neighbours one wave later.
        var waves = board.waitingForExplodeTiles.Keys.ToDictionary(rig.Cell, idx => board.explodeTileSequence[idx]);
        Assert.Equal(new Dictionary<string, int> { ["2,2"] = 0, ["2,1"] = 1, ["2,3"] = 1, ["1,2"] = 1, ["3,2"] = 1 }, waves);
        Assert.True(board.needToWaitOtherTileExploded);
        Assert.Equal(1, board.specialCandyExploding);
        // The exploding bomb is itself a ButterflyBomb and still found, so it has to be excluded
        // to single out the twin.
        var twin = Assert.Single(SceneObject.FindAll<ButterflyBomb>(), b => b != rig.F.At(2, 2));
        Assert.Equal(GameItemPrefabManager.ItemRootName, twin.Transform.Parent!.Name);
        Assert.Equal(board.tilePositions[12], twin.Transform.Position);
        var sprite = twin.GetComponent<SpriteRenderer>()!;
        Assert.Equal((board.topSpriteSortingOrder, board.spriteDefaultMaterail), (sprite.SortingOrder, sprite.Material));
        Assert.True(twin.GetComponent<FrameAnimation>()!.startAnimation);

        board.ApplyGravity(0.2f, true);
        Assert.True(rig.F.Host.StepUntil(() => board.bookExplodeTileIdxs.Count > 0, 1f));
        // The only red candy is at (4, 4), which is 4 + 4 * 5 = 24.
        Assert.Equal([24], board.bookExplodeTileIdxs);
        Assert.True(rig.F.Host.StepUntil(() => board.specialCandyExploding == 0, 3f));

        Assert.False(twin.Exists());
        Assert.False(board.needToWaitOtherTileExploded);
        Assert.Empty(board.bookExplodeTileIdxs);
        // The bomb, its four neighbours and the target, in cell order; the holes are still open
        // when the twin lands.
        Assert.Equal(["2,1", "1,2", "2,2", "3,2", "2,3", "4,4"], rig.EmptyCells());
    }

    [Theory]
    [InlineData(ButterflyCandyType.None)]
    [InlineData(ButterflyCandyType.HorizontalStriped)]
    [InlineData(ButterflyCandyType.VerticalStriped)]
    [InlineData(ButterflyCandyType.Square)]
    public void OnLandingItClearsTheAreaOfWhatItCarries(ButterflyCandyType carried)
    {
        var rig = new ButterflyRig(Enumerable.Repeat(".......", 7).ToArray());
        var board = rig.Board;
        rig.Flying(3, 3).ExplodeButterflyEndCandy(carried);
        Assert.True(rig.F.Host.StepUntil(() => board.bookExplodeTileIdxs.Count > 0, 1f));
        // With no goal and a uniform grid the target is not fixed in advance, so the expected area
        // is built around whichever cell was booked.
        var target = board.bookExplodeTileIdxs[0];
        int tx = target % 7, ty = target / 7;
        Assert.True(rig.F.Host.StepUntil(() => board.specialCandyExploding == 0, 3f));

        var expected = new List<string>();
        for (var idx = 0; idx < 49; idx++)
        {
            int dx = Math.Abs(idx % 7 - tx), dy = Math.Abs(idx / 7 - ty);
            // The square case is a 5 by 5 block without its corners, where dx + dy reaches 4: 21
            // cells, or fewer when the board's edge cuts it.
            var hit = carried switch
            {
                ButterflyCandyType.HorizontalStriped => dy == 0,
                ButterflyCandyType.VerticalStriped => dx == 0,
                ButterflyCandyType.Square => dx <= 2 && dy <= 2 && dx + dy < 4,
                _ => dx == 0 && dy == 0,
            };
            if (hit) expected.Add(rig.Cell(idx));
        }
        Assert.Equal(expected, rig.EmptyCells());
    }

    // The twin turns to face its target (clockwise for a target to its right), flies a quarter second per
    // world unit within half a second and 1.2 s, and is upright again on the target before it lands.
    [Theory]
    [InlineData("GBRBGBGBG", 0, 0, -90f, 0.64f)]
    [InlineData("GBGBGBGBR", 0, 0, -90f, 1.2f)]
    [InlineData("GBGBGBRBG", 8, 0, 90f, 0.64f)]
    [InlineData("GRGBG/BGBGB", 0, 1, -45f, 0.5f)]
    [InlineData("B/G/B/R", 0, 0, 180f, 0.96f)]
    public void ItTurnsTowardsItsTargetAndFliesForATimeSetByTheDistance(string rows, int x, int y, float turn, float seconds)
    {
        var rig = new ButterflyRig(rows.Split('/'), RedGoal);
        var twin = rig.Flying(x, y);
        var board = rig.Board;
        twin.ExplodeButterflyEndCandy(ButterflyCandyType.None);
        Assert.True(rig.F.Host.StepUntil(() => board.bookExplodeTileIdxs.Count > 0, 1f));

        Assert.Equal(turn, twin.Transform.LocalRotation, 2);
        var tweens = new List<Tween>();
        twin.Context.Tweens.GetTweens(twin.Transform, tweens);
        // The expected times fit cells 1.28 units apart. Two cells are 2.56 units, so 0.64 s;
        // eight would take 2.56 s and are held to 1.2; one diagonal step would take about 0.45 s
        // and is raised to 0.5.
        Assert.Equal(seconds, tweens.Single(t => t.Kind == TweenKind.Move).Duration, 3);

        // The extra 0.15 s takes the clock past the flight but not past the landing, so the twin
        // still exists and its resting pose can be read.
        rig.F.Host.StepSeconds(seconds + 0.15f);
        Assert.True(twin.Exists());
        Assert.Equal(0f, twin.Transform.LocalRotation, 2);
        Assert.True(Vector3.Distance(board.tilePositions[board.bookExplodeTileIdxs[0]], twin.Transform.Position) < 1e-3f);
    }

    /// <summary>
    /// Cell 25 is (1, 4) on a board six wide: 1 + 4 * 6. It holds a blue candy while the only red
    /// one is at (5, 0), so the lesson's choice overrides the goal. Level 1, helpMode and step 1
    /// are all set up for this before the flight starts.
    /// </summary>
    [Fact]
    public void InTheFirstLessonTheButterflyFliesToCell25AndTheLessonMovesOn()
    {
        var rig = new ButterflyRig("GBGBGR/BGOGBG/GBOBGB/BGOGBG/GBGBGB".Split('/'), RedGoal);
        var board = rig.Board;
        var lesson = new RecordingLesson { helpMode = true, levelHelpStep = 1 };
        board.gameHelpInfo = lesson;
        board.level.id = 1;

        rig.Flying(0, 0).ExplodeButterflyEndCandy(ButterflyCandyType.None);
        Assert.True(rig.F.Host.StepUntil(() => board.specialCandyExploding == 0, 3f));

        Assert.Equal(2, lesson.levelHelpStep);
        Assert.Equal([25], board.explodeTileIdxs);
        Assert.Equal(["1,4"], rig.EmptyCells());
    }
}
