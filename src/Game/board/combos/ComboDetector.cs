/// <summary>
/// Tells from the parts of the two exchanged pieces which combination handles them. Every pair is
/// tested in both orders, so the answer does not depend on which piece the player moved.
/// </summary>
public class ComboDetector : IComboResolver
{
    /// <summary>
    /// A new combination of the pair, or null when the pair is none. <paramref name="tileA"/> is the piece
    /// exchanged with, <paramref name="tileB"/> the piece moved.
    /// </summary>
    public Combo GetCombo(Tile tileA, Tile tileB)
    {
        var combo = Pick(tileA, tileB);
        if (combo == null) return null;
        combo.tileA = tileA;
        combo.tileB = tileB;
        return combo;
    }

    ISwapCombo IComboResolver.GetCombo(Tile tileA, Tile tileB) => GetCombo(tileA, tileB);

    // The first row of the table that holds decides.
    private static Combo Pick(Tile a, Tile b)
    {
        if (a == null || b == null) return null;
        if (Both<ColorBomb, ColorBomb>(a, b)) return new TwoColorBombCombo();
        if (Either<ColorBomb, SquareBomb>(a, b)) return new ColorWithSquareBombCombo();
        if (Either<ColorBomb, StripedBomb>(a, b)) return new ColorWithStripedBombCombo();
        if (Either<ColorBomb, ButterflyBomb>(a, b)) return new ColorWithButterflyBombCombo();
        if (Either<ColorBomb, Candy>(a, b)) return new ColorBombWithCandyCombo();
        if (Both<ButterflyBomb, ButterflyBomb>(a, b)) return new TwoButterflyBombCombo();
        if (Either<ButterflyBomb, StripedBomb>(a, b)) return new ButterflyWithStripedBombCombo();
        if (Either<ButterflyBomb, SquareBomb>(a, b)) return new ButterflyWithSquareBombCombo();
        if (WithMovable<ButterflyBomb>(a, b)) return new ButterflyBombWithCandyCombo();
        if (Both<SquareBomb, SquareBomb>(a, b)) return new TwoSquareBombCombo();
        if (Either<SquareBomb, StripedBomb>(a, b)) return new StripedWithSquareBombCombo();
        if (WithMovable<SquareBomb>(a, b)) return new SquareBombWithCandyCombo();
        if (Both<StripedBomb, StripedBomb>(a, b)) return new TwoStripedBombCombo();
        if (WithMovable<StripedBomb>(a, b)) return new StripedWithCandyCombo();
        return null;
    }

    private static bool Both<TA, TB>(Tile a, Tile b) where TA : class where TB : class => Combo.Has<TA>(a) && Combo.Has<TB>(b);

    private static bool Either<TA, TB>(Tile a, Tile b) where TA : class where TB : class => Both<TA, TB>(a, b) || Both<TB, TA>(a, b);

    private static bool WithMovable<T>(Tile a, Tile b) where T : class =>
        (Combo.Has<T>(a) && Movable(b)) || (Movable(a) && Combo.Has<T>(b));

    private static bool Movable(Tile tile) => Combo.Has<Tile>(tile) && tile.movable;
}
