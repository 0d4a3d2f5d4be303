/*
 * Checks what GameBoard.HandleMatches does with matches that no real swap made: the special candy
 * and its cell, the bonus, the combo count with its sound, and the text that closes a chain. Each
 * test lays out red candies on the filler from Shapes, sets the board state it needs by hand, and
 * calls HandleMatches directly. Results are read from the rig's recorded scores, sounds and texts,
 * and from the board once the candy has been created.
 */
namespace Sugarfall.Game.Tests.Board;

public class CascadeMatchTests
{
    private const string Rope = "\"coverElement\":\"CoverRope1\"";

    [Theory]
    // A run of four: its third piece, the stripe following the last swap.
    [InlineData("0,1 1,1 2,1 3,1", null, SwapDirection.Horizontal, 'H', 2, 1, 20)]
    [InlineData("0,1 1,1 2,1 3,1", null, SwapDirection.Vertical, 'V', 2, 1, 20)]
    [InlineData("1,0 1,1 1,2 1,3", null, SwapDirection.Horizontal, 'H', 1, 2, 20)]
    // The third piece under a rope: the first piece not under one.
    [InlineData("0,1 1,1 2,1 3,1", "2,1", SwapDirection.Horizontal, 'H', 0, 1, 20)]
    [InlineData("0,1 1,1 2,1 3,1", "0,1 2,1", SwapDirection.Horizontal, 'H', 1, 1, 20)]
    // A run of five: a colour bomb on the middle piece.
    [InlineData("0,1 1,1 2,1 3,1 4,1", null, SwapDirection.Horizontal, 'C', 2, 1, 50)]
    // An L and a T of five: a wrapped candy where the arms meet.
    [InlineData("1,1 2,1 3,1 1,2 1,3", null, SwapDirection.Horizontal, 'W', 1, 1, 50)]
    [InlineData("1,1 2,1 3,1 2,2 2,3", null, SwapDirection.Horizontal, 'W', 2, 1, 50)]
    // A square: a butterfly on its first piece.
    [InlineData("1,1 2,1 1,2 2,2", null, SwapDirection.Horizontal, 'F', 1, 1, 20)]
    // A plus: nothing, no bonus.
    [InlineData("1,2 2,2 3,2 2,1 2,3", null, SwapDirection.Horizontal, '-', 2, 2, 0)]
    public void ACascadeMatchMakesItsSpecialCandyAtThePieceLinedUpWithTheMostOthers(
        string reds, string? ropes, SwapDirection swap, char special, int sx, int sy, int bonus)
    {
        var cells = ropes == null ? null : Shapes.Cells(ropes).ToDictionary(c => c, _ => Rope);
        var rig = new PlayRig(Shapes.WithReds(reds), cells);
        var b = rig.Board;
        // No drag takes place, so the direction is set by hand. The first two cases share one run
        // of four and differ only in this value, which turns the stripe from 'H' to 'V'.
        b.swapDirection = swap;

        Assert.True(b.HandleMatches(false, true));
        // Scores holds running totals with the bonus first: a run of four gives 20, then 20 + 30 =
        // 50. Without a bonus only the first entry, 30, is checked.
        Assert.Equal(bonus == 0 ? [30] : [bonus, bonus + 30], rig.Hud.Scores.Take(bonus == 0 ? 1 : 2));
        Assert.Equal([SoundKeys.Combo1], rig.Sounds.Where(s => s.StartsWith("Combo")));

        rig.UntilCreated();
        Assert.Equal(special, Shapes.Special(rig.At(sx, sy)));
        // Counts special candies over the whole board, so a second one made elsewhere fails the
        // case too.
        Assert.Equal(special == '-' ? 0 : 1, b.tiles.Count(t => Shapes.Special(t) != '-'));
    }

    [Theory]
    [InlineData(0, false, SoundKeys.Combo1, 1)]
    [InlineData(1, false, SoundKeys.Combo2, 2)]
    [InlineData(2, false, SoundKeys.Combo3, 3)]
    [InlineData(4, false, SoundKeys.Combo5, 5)]
    [InlineData(5, false, SoundKeys.Combo6, 6)]
    [InlineData(6, false, SoundKeys.Combo7, 7)]
    [InlineData(9, false, SoundKeys.Combo7, 10)]
    [InlineData(4, true, null, 0)] // a player's match starts the count again
    public void EachCascadePassRaisesTheCountItsSoundAndItsPoints(int before, bool player, string? sound, int after)
    {
        var rig = new PlayRig(Shapes.WithReds("0,1 1,1 2,1"));
        var b = rig.Board;
        // Stands in for the passes already made: starting at 9, the next pass makes 10, still
        // plays Combo7 and scores 10 * 30 = 300.
        b.consecutiveCascades = before;

        Assert.True(b.HandleMatches(player, true));
        Assert.Equal(after, b.consecutiveCascades);
        Assert.Equal(sound == null ? [] : [sound], rig.Sounds.Where(s => s.StartsWith("Combo")));
        // A run of three earns no bonus, so the first score is the pass's points alone.
        if (!player) Assert.Equal(after * 30, rig.Hud.Scores[0]);
        Assert.True(b.hasPlayerOperating == player);
    }

    [Theory]
    [InlineData(2, false, null, 0)]
    [InlineData(3, false, ComboText.Nice, 100)]
    [InlineData(4, false, ComboText.Great, 200)]
    [InlineData(5, false, ComboText.Great, 200)]
    [InlineData(6, false, ComboText.Excellent, 300)]
    [InlineData(8, false, ComboText.Excellent, 300)]
    [InlineData(6, true, null, 0)] // the level has ended: nothing, and the count stays
    public void AChainOfCascadesEndsWithItsTextAndPoints(int cascades, bool finished, ComboText? text, int points)
    {
        // The bare filler holds no match, so HandleMatches returns false and takes the branch that
        // closes the chain.
        var rig = new PlayRig(Shapes.WithReds(""));
        var b = rig.Board;
        if (finished) b.gameScene = new EndedScene();
        b.consecutiveCascades = cascades;

        Assert.False(b.HandleMatches(false, true));
        Assert.Equal(text == null ? [] : [text.Value], rig.Hud.ComboTexts);
        Assert.Equal(points, b.gameState.score);
        // Closing a chain resets the count, except in an ended level, where it stays at 6.
        Assert.Equal(finished ? cascades : 0, b.consecutiveCascades);
    }

    [Fact]
    public void AMatchTheMoveDidNotMakeEarnsItsBonusButNoCandy()
    {
        var rig = new PlayRig(Shapes.WithReds("0,1 1,1 2,1 3,1"));
        var b = rig.Board;

        // The call is marked as the player's, yet no piece was moved: the bonus of 20 arrives, but
        // no cell is gathered for a special candy.
        Assert.True(b.HandleMatches(true, true));
        Assert.Equal(20, rig.Hud.Scores[0]);
        Assert.Equal(0, b.creatingSpecailCandy);
        Assert.Empty(b.generatingSpecialTileIdxs);
    }

    private sealed class EndedScene : IBoardScene
    {
        public bool gameFinished => true;
        public void CheckEndGame() { }
    }
}
