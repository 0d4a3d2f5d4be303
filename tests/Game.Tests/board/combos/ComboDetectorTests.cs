/*
 * Checks which combination ComboDetector gives for two pieces and which flags that combination
 * carries. The pieces come from a two-row fixture board and are handed straight to the detector,
 * so they need not be neighbours. Each pair is tried in both orders, and a final test asks the
 * detector that a board holds itself.
 */
namespace Sugarfall.Game.Tests.Board.Combos;

public class ComboDetectorTests
{
    // Row 0 gives the first piece of a pair, row 1 the second: colour bomb, striped (H, V), square bomb,
    // butterfly, plain candies, soda, cream cake, collectable.
    private static readonly string[] pieces = ["CHWFRrKQ", "CVWFGbKQ"];

    /// <summary>
    /// The two flags are never both true here. The other piece stays for two colour bombs and for
    /// pairs of specials without a colour bomb; a colour match is resolved as well when a special
    /// other than the colour bomb meets an ordinary piece.
    /// </summary>
    [Theory]
    [InlineData('C', 'C', nameof(TwoColorBombCombo), true, false)]
    [InlineData('C', 'W', nameof(ColorWithSquareBombCombo), false, false)]
    [InlineData('C', 'H', nameof(ColorWithStripedBombCombo), false, false)]
    [InlineData('C', 'F', nameof(ColorWithButterflyBombCombo), false, false)]
    [InlineData('C', 'R', nameof(ColorBombWithCandyCombo), false, false)]
    [InlineData('C', 'r', nameof(ColorBombWithCandyCombo), false, false)] // a soda is a candy
    [InlineData('C', 'K', null, false, false)] // a blocker
    [InlineData('C', 'Q', null, false, false)] // a collectable
    [InlineData('F', 'F', nameof(TwoButterflyBombCombo), true, false)]
    [InlineData('F', 'H', nameof(ButterflyWithStripedBombCombo), true, false)]
    [InlineData('F', 'W', nameof(ButterflyWithSquareBombCombo), true, false)]
    [InlineData('F', 'R', nameof(ButterflyBombWithCandyCombo), false, true)]
    [InlineData('F', 'K', null, false, false)] // blockers do not move
    [InlineData('W', 'W', nameof(TwoSquareBombCombo), true, false)]
    [InlineData('W', 'V', nameof(StripedWithSquareBombCombo), true, false)]
    [InlineData('W', 'r', nameof(SquareBombWithCandyCombo), false, true)]
    [InlineData('H', 'V', nameof(TwoStripedBombCombo), true, false)]
    [InlineData('H', 'R', nameof(StripedWithCandyCombo), false, true)]
    [InlineData('H', 'Q', nameof(StripedWithCandyCombo), false, true)] // a collectable falls with the board, so it moves
    [InlineData('R', 'G', null, false, false)] // two plain candies: an ordinary exchange
    [InlineData('R', 'r', null, false, false)]
    public void EveryPairGivesTheSameCombinationInBothOrders(char first, char second, string? expected, bool otherStays, bool alsoMatches)
    {
        var f = new BoardFixture(pieces);
        var a = f.At(pieces[0].IndexOf(first), 0);
        // Row 1 is searched first so that a pair of equal letters gives two different pieces.
        // Letters found only in row 0, such as H, R and r, fall back to that row.
        var b = pieces[1].Contains(second) ? f.At(pieces[1].IndexOf(second), 1) : f.At(pieces[0].IndexOf(second), 0);
        var detector = new ComboDetector();

        foreach (var (tileA, tileB) in new[] { (a, b), (b, a) })
        {
            var combo = detector.GetCombo(tileA, tileB);
            if (expected == null)
            {
                Assert.Null(combo);
                // The interface call must give null too, as callers may hold the detector as an
                // IComboResolver.
                Assert.Null(((IComboResolver)detector).GetCombo(tileA, tileB));
                continue;
            }
            Assert.NotNull(combo);
            Assert.Equal(expected, combo.GetType().Name);
            // The pieces keep the order they were passed in, even though the type found does not
            // depend on it.
            Assert.Same(tileA, combo.tileA);
            Assert.Same(tileB, combo.tileB);
            Assert.Equal(otherStays, combo.KeepsOtherPieceInPlace);
            Assert.Equal(alsoMatches, combo.ResolvesColourMatchToo);
            Assert.Equal(expected == nameof(ColorWithButterflyBombCombo), combo.IsColorWithButterfly);
        }
    }

    [Fact]
    public void ABoardKnowsTheCombinationsOfItsOwn()
    {
        var f = new BoardFixture(pieces);
        Assert.IsType<TwoStripedBombCombo>(f.Board.comboDetector.GetCombo(f.At(1, 0), f.At(1, 1)));
        // A missing second piece gives no combination and must not throw.
        Assert.Null(f.Board.comboDetector.GetCombo(f.At(4, 0), null!));
    }
}
