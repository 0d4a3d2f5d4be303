namespace Sugarfall.Tools.Levels;

/// <summary>
/// The move budgets a player expects by level number: short for the first lessons, longer as boards
/// fill with blockers. Tuning keeps a level's moves inside its range.
/// </summary>
public readonly record struct MoveBudget(int Min, int Max)
{
    public static MoveBudget For(int id) => id switch
    {
        <= 4 => new(15, 22),
        <= 10 => new(16, 25),
        <= 21 => new(18, 28),
        <= 60 => new(20, 30),
        _ => new(20, 32),
    };

    public int Clamp(int moves) => Math.Clamp(moves, Min, Max);
}
