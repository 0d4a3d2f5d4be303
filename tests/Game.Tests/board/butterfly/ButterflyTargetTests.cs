using Sugarfall.Engine.Objects;

namespace Sugarfall.Game.Tests.Board.Butterfly;

public class ButterflyTargetTests
{
    private const string Jelly = "\"padElement\":\"PadJelly1\"";
    private const string Rope = "\"coverElement\":\"CoverRope1\"";
    private const string RedGoal = """[{"$type":"CollectCandyGoal","candyType":"Red","amount":5}]""";
    private const string Picture = "\"backgroundCollectable\":{\"type\":\"BigBackgroundCollectable\",\"direction\":\"Down\",\"size\":{\"x\":2,\"y\":2}}";

    // The butterfly sets off from (2, 2) of a 5×5 board unless the board is 3×3 (then from (1, 1));
    // its neighbours (2,1) (2,3) (1,2) (3,2) are never chosen by a goal search. "done:" marks the goals complete.
    [Theory]
    // A red-candy goal: a red not next to the butterfly.
    [InlineData(RedGoal, "GBGBR/BGRGB/GB_BG/BGOGB/RBGBG", "", "4,0 0,4")]
    // A soda goal: any soda not next to it.
    [InlineData("""[{"$type":"CollectSodaGoal","amount":3}]""", "gBGBG/BGOGB/GB_rG/BGOGB/GBGBb", "", "0,0 4,4")]
    // A jelly goal: a plain candy on jelly (not a special candy, not a neighbour).
    [InlineData("""[{"$type":"CollectElementGoal","elementType":"PadJelly1","amount":3}]""", "GBGBG/BGOGH/GB_BG/BGOGB/GBGBG",
        "1,2=" + Jelly + ";0,0=" + Jelly + ";4,1=" + Jelly + ";3,4=" + Jelly, "0,0 3,4")]
    // ... and with no candy on jelly, the first jellied cell, with or without a piece.
    [InlineData("""[{"$type":"CollectElementGoal","elementType":"PadJelly1","amount":3}]""", "GBGB_/BGOGH/GB_BG/BGOGB/GBGBG",
        "4,0=" + Jelly + ";4,1=" + Jelly, "4,0")]
    // A cake goal: a cake, not the honey pots, not the cake next to it.
    [InlineData("""[{"$type":"CollectSpecialBlockGoal","specialBlockType":"CreamCake","amount":2}]""", "KBGBG/BGOGB/GB_BG/BGKGB/GBGBY", "", "0,0")]
    // An expanding-jelly goal.
    [InlineData("""[{"$type":"DestroyAllExpandJellyGoal"}]""", "GBGBX/BGOGB/GB_XG/BGOGB/GBGBG", "", "4,0")]
    // A collectable goal: the first plain candy at or below the collectable, past a special candy.
    [InlineData("""[{"$type":"CollectCollectableGoal","collectableType":"Raccoon","amount":1}]""", "GQGBG/BHOGB/GB_BG/BGOGB/GBGBG", "", "1,2")]
    // A collectable over a doorway entrance: the candies below the exit.
    [InlineData("""[{"$type":"CollectCollectableGoal","collectableType":"Raccoon","amount":1}]""", "QBGBG/_GOGB/GB_BG/BGOGB/GBGBG",
        "0,1=\"doorway\":{\"direction\":\"In\",\"doorNumber\":1};4,2=\"doorway\":{\"direction\":\"Out\",\"doorNumber\":1}", "4,2 4,3 4,4")]
    // A background picture: per column the first candy on jelly, the last column winning (its top cell is special).
    [InlineData("""[{"$type":"CollectBackgroundCollectableGoal","backgroundCollectableType":"BigBackgroundCollectable","amount":1}]""",
        "GHGBG/BGOGB/GB_BG/BGOGB/GBGBG", "0,0=" + Jelly + "," + Picture + ";1,0=" + Jelly + ";0,1=" + Jelly + ";1,1=" + Jelly, "1,1")]
    // Goals complete: a covered candy before a blocker (the random tries need a few of them to find one) ...
    [InlineData("done:" + RedGoal, "KBGBR/BGOGB/GB_BG/BGOGB/GBGBG", "4,0=" + Rope + ";4,1=" + Rope + ";4,2=" + Rope + ";4,3=" + Rope + ";4,4=" + Rope,
        "4,0 4,1 4,2 4,3 4,4")]
    // ... a blocker before candies ...
    [InlineData("[]", "GBGBK/BGOGK/GB_BK/BGOGK/GBGBK", "", "4,0 4,1 4,2 4,3 4,4")]
    // ... a jellied piece next to the butterfly when nothing else is left ...
    [InlineData("[]", "_____/__Q__/_____/_____/_____", "2,1=" + Jelly, "2,1")]
    // ... and at last an empty cell that is not a hole.
    [InlineData("[]", "#_#/###/#_#", "", "1,0 1,2")]
    public void TheButterflyAimsAtWhatHelpsMost(string goals, string rows, string cells, string expected)
    {
        var done = goals.StartsWith("done:");
        var rig = new ButterflyRig(rows.Split('/'), done ? goals[5..] : goals, cells);
        if (done) rig.Hud.CompleteAll();
        var from = rig.Board.width == 3 ? 1 : 2;
        var allowed = expected.Split(' ');

        for (var i = 0; i < 12; i++)
        {
            Assert.Contains(rig.Target(from, from), allowed);
            rig.DropReservations();
        }
    }

    [Fact]
    public void ACollectableTargetMakesACarriedHorizontalStripeClearTheColumn()
    {
        var rig = new ButterflyRig("GBGBG/BQOGB/GBOBG/BGBGB/GBGBG".Split('/'),
            """[{"$type":"CollectCollectableGoal","collectableType":"Raccoon","amount":1}]""");
        var flying = rig.Flying(4, 4);
        flying.ExplodeButterflyEndCandy(ButterflyCandyType.HorizontalStriped);

        Assert.True(rig.F.Host.StepUntil(() => rig.Board.specialCandyExploding == 0, 3f));
        // The collectable stays: explosions only hit what lies under it.
        Assert.Equal(["1,0", "1,2", "1,3", "1,4"], rig.EmptyCells());
        Assert.False(flying.Exists());
    }

    [Fact]
    public void WithNothingToServeItPicksARandomCandy()
    {
        var rig = new ButterflyRig("GBGBG/BGOGB/GB_BG/BGOGB/GBGBG".Split('/'), RedGoal);
        rig.Hud.CompleteAll();
        var seen = new HashSet<string>();
        for (var i = 0; i < 12; i++)
        {
            var target = rig.Target(2, 2);
            Assert.IsType<Candy>(rig.F.At(int.Parse(target[..1]), int.Parse(target[2..])));
            seen.Add(target);
            rig.DropReservations();
        }
        Assert.True(seen.Count > 3, "always " + string.Join(" ", seen));
    }

    [Fact]
    public void ButterfliesLaunchedTogetherChooseDifferentCells()
    {
        var rig = new ButterflyRig("GBGBR/BGOGB/GB_BG/BGOGB/RBGBG".Split('/'), RedGoal);
        var first = rig.Target(2, 2);
        var second = rig.Target(2, 2);
        Assert.Equal(["0,4", "4,0"], new[] { first, second }.Order());
    }

    [Fact]
    public void AReservedTargetIsNotBookedByAnotherExplosion()
    {
        var rig = new ButterflyRig("GBGBG/BGOGB/GB_BG/BGOGB/HBRBG".Split('/'), RedGoal);
        Assert.Equal("2,4", rig.Target(2, 2));

        // The striped candy in the target's row goes off before the butterfly lands.
        rig.Board.ExplodeTile(rig.F.At(0, 4), false);
        var booked = rig.Board.waitingForExplodeTiles.Keys.Select(rig.Cell).Order().ToList();
        Assert.Equal(["0,4", "1,4", "3,4", "4,4"], booked);
    }

    [Theory]
    [InlineData(1, 2, "1,1 1,3 0,2 2,2")]
    // On the left and right edges the sideways cells are taken by index: they wrap into the next row.
    [InlineData(0, 2, "0,1 0,3 4,1 1,2")]
    [InlineData(4, 2, "4,1 4,3 3,2 0,3")]
    public void ItsOwnBlastCoversTheCellsAboveBelowAndEitherSideByIndex(int x, int y, string expected)
    {
        var rig = new ButterflyRig("GBGBG/BGOGB/GBOBG/BGOGB/GBGBG".Split('/'));
        var flying = rig.Flying(x, y);
        var cells = Enumerable.Range(0, 25).Where(flying.ExplodeByButterfleCandy).Select(rig.Cell).Order();
        Assert.Equal(expected.Split(' ').Order(), cells);
    }
}
