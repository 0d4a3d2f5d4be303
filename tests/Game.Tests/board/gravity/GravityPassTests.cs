using System.Numerics;
using static Sugarfall.Game.Tests.Board.Gravity.GravityBoard;

namespace Sugarfall.Game.Tests.Board.Gravity;

public class GravityPassTests
{
    private const string ExitOne = "\"doorway\":{\"direction\":\"Out\",\"doorNumber\":1}";
    private const string EntranceOne = "\"doorway\":{\"direction\":\"In\",\"doorNumber\":1}";

    private static BoardFixture OnePass(string rows, Dictionary<(int x, int y), string>? cells = null)
    {
        var f = Make(rows.Split('/'), cells: cells);
        f.Board.currentMoveSequence = 1;
        f.Board.ApplyGravityInternal();
        return f;
    }

    [Theory]
    [InlineData("#/_/R", false, "#/x/x")] // a hole on top: the piece enters at the first cell below it
    [InlineData("#_/#_", false, "#-/#x")] // a column of holes takes nothing; its neighbour's new piece falls at once
    [InlineData("_/R", true, "-/x")] // a doorway on top: the column is fed only through it
    public void NewPiecesEnterAtTheFirstCellOfTheirColumn(string rows, bool exitOnTop, string expected)
    {
        var f = OnePass(rows, exitOnTop ? new() { [(0, 0)] = ExitOne } : null);
        Assert.Equal(expected, Occupancy(f));
    }

    [Fact]
    public void ANewPieceComesFromOneCellAboveItsEntryCell()
    {
        var f = OnePass("#/_/R");
        var move = OnlyMove(f.At(0, 1));
        Near(Cell(f, 0, 1) + new Vector3(0, 1.28f, 0), move.StartValue);
        Near(Cell(f, 0, 1), move.EndValue);
    }

    [Fact]
    public void APieceFallsThroughAHoleGapToTheLowestEmptyCellInOnePass()
    {
        var f = OnePass("R/#/_/_");
        Assert.Equal("-/#/-/x", Occupancy(f));
        var move = OnlyMove(f.At(0, 3));
        Near(Cell(f, 0, 0), move.StartValue);
        Near(Cell(f, 0, 3), move.EndValue);
    }

    [Theory]
    [InlineData(2, 0.15f)]
    [InlineData(3, 0.225f)]
    [InlineData(5, 0.375f)] // four cells: 0.15 for the first, 0.075 for each further one
    public void AFallTakesLongerForEveryFurtherCell(int rows, float seconds)
    {
        var f = OnePass("R" + string.Concat(Enumerable.Repeat("/_", rows - 1)));
        Assert.Equal(seconds, OnlyMove(f.At(0, rows - 1)).Duration, 4);
    }

    [Fact]
    public void AFallExtendedBeforeItPlaysBecomesOneMoveFromItsFirstStartPoint()
    {
        var f = OnePass("R/_/G");
        var b = f.Board;
        var red = f.At(0, 1);
        var green = f.At(0, 2);
        // The piece below goes away before the first fall has been played.
        b.tiles[2] = null;
        green.Owner.SetActive(false);
        b.currentMoveSequence = 2;
        b.ApplyGravityInternal();

        Assert.Same(red, f.At(0, 2));
        var move = OnlyMove(red);
        Near(Cell(f, 0, 0), move.StartValue);
        Near(Cell(f, 0, 2), move.EndValue);
        Assert.Equal(0.225f, move.Duration, 4);
        Near(Cell(f, 0, 0), red.Transform.Position); // nothing has jumped
    }

    [Theory]
    [InlineData("RKB/G_O/BPR", "-?B/GRO/BPR")] // under a blocker: the up-left piece slides in
    [InlineData("RGB/G_O/BPR", "R-B/GGO/BPR")] // a movable piece above the cell: it fills from above
    [InlineData("RKB/G_O/_PR", "R?B/--O/GPR")] // the piece's own column can still fall: no slide yet
    public void APieceSlidesDiagonallyOnlyWhenNothingElseCanFillTheCell(string rows, string expected)
    {
        var f = OnePass(rows);
        Assert.Equal(expected, f.Grid());
    }

    [Fact]
    public void ADiagonalStepTakesOneStepTimeAndRecordsItsDirection()
    {
        var f = OnePass("RKB/G_O/BPR");
        var red = f.At(1, 1);
        Assert.Equal(FillDirection.Right, red.fillDirection);
        Assert.Equal(FillDirection.Left, f.Board.tileColumnFillDirection[1]); // the column is fed from its left
        var move = OnlyMove(red);
        Near(Cell(f, 0, 0), move.StartValue);
        Assert.Equal(0.15f, move.Duration, 4);
    }

    [Fact]
    public void APieceInAnEntranceSinksInAndComesOutAboveItsExit()
    {
        var f = OnePass("GB_/ROP", new() { [(2, 0)] = ExitOne, [(0, 1)] = EntranceOne });
        var red = f.At(2, 0);
        Assert.Equal(CandyColor.Red, Assert.IsType<Candy>(red).color);
        Assert.Null(f.At(0, 1));
        var moves = Moves(red);
        Assert.Equal(2, moves.Count);
        Near(Cell(f, 0, 1) - new Vector3(0, 1.28f, 0), moves[0].EndValue);
        Near(Cell(f, 2, 0) + new Vector3(0, 1.28f, 0), moves[1].StartValue);
        Near(Cell(f, 2, 0), moves[1].EndValue);
    }

    [Fact]
    public void AnEntranceWhoseExitIsTakenLetsItsPieceFallNormally()
    {
        var f = OnePass("GBR/R_P", new() { [(2, 0)] = ExitOne, [(1, 0)] = EntranceOne });
        Assert.Equal("G-R/RBP", f.Grid());
    }

    [Theory]
    [InlineData("RG/BO", false, true)]
    [InlineData("R_/BO", false, false)] // an empty entry cell
    [InlineData("R/_", false, false)] // a movable piece above an empty cell
    [InlineData("K/_", false, true)] // only a blocker above
    [InlineData("RK/K_", false, false)] // a movable piece up-left
    [InlineData("KK/K_", false, true)]
    [InlineData("#/#", false, true)]
    [InlineData("R_/BO", true, false)] // an empty exit on top whose entrance has a piece to send
    [InlineData("K_/BO", true, true)] // ... whose entrance holds a blocker
    public void IsCompleteFillTellsWhetherTheRefillHasAnythingLeftToDo(string rows, bool doors, bool expected)
    {
        var f = Make(rows.Split('/'), cells: doors ? new() { [(0, 0)] = EntranceOne, [(1, 0)] = ExitOne } : null);
        Assert.Equal(expected, f.Board.IsCompleteFill());
        f.Board.forceCompleteFill = true;
        Assert.True(f.Board.IsCompleteFill());
    }
}
