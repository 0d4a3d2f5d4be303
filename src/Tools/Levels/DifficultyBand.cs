namespace Sugarfall.Tools.Levels;

/// <summary>
/// The win rate a level should have with the bot, by its number: the first ten are easy (85 % and
/// more); after them every fifth level is hard (25–45 %), every tenth of those a showpiece, and the
/// rest sit at 45–80 %. So no two hard levels are neighbours, and nothing is asked below 25 %.
/// </summary>
public readonly record struct DifficultyBand(double Low, double High, string Kind)
{
    /// <summary>The band of level <paramref name="id"/>.</summary>
    public static DifficultyBand For(int id) => id switch
    {
        <= 10 => new(0.85, 1.0, "easy"),
        _ when id % 10 == 0 => new(0.25, 0.45, "showpiece"),
        _ when id % 5 == 0 => new(0.25, 0.45, "hard"),
        _ => new(0.45, 0.80, "normal"),
    };

    /// <summary>The rate tuning aims at: the middle of the band (0.92 for the easy ones).</summary>
    public double Target => High >= 1.0 ? 0.93 : (Low + High) / 2;

    public bool Contains(double rate) => rate >= Low - 1e-9 && rate <= High + 1e-9;
}
