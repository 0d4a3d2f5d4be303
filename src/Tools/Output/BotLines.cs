namespace Sugarfall.Tools.Output;

/// <summary>One line of <c>bot</c> output for one attempt.</summary>
/// <param name="Seed">Seed of the attempt's random source.</param>
/// <param name="Won">Every goal was met before the moves ran out.</param>
/// <param name="MovesUsed">Moves made.</param>
/// <param name="MovesLeft">Moves left when the attempt ended.</param>
/// <param name="Score">Final score, the end bonus included.</param>
/// <param name="Stars">Stars earned; 0 on a loss.</param>
/// <param name="GoalsLeft">What each goal still asked for at the end, in the level's order.</param>
public sealed record BotGameLine(int Seed, bool Won, int MovesUsed, int MovesLeft, int Score, int Stars, IReadOnlyList<int> GoalsLeft);

/// <summary>With <c>--check</c>, the line of an attempt that broke a board invariant, in place of its result line.</summary>
/// <param name="Seed">Seed of the attempt's random source: <c>bot LEVEL --games 1 --seed SEED --check</c> plays it again.</param>
/// <param name="Move">Moves made when the broken invariant was found (0: before the first move).</param>
/// <param name="Broken">The invariant that did not hold.</param>
public sealed record BotBrokenLine(int Seed, int Move, string Broken);

/// <summary>The last line of <c>bot</c> output: <c>{"summary": …}</c>.</summary>
/// <param name="Summary">The run summed up.</param>
public sealed record BotSummaryLine(BotSummaryBody Summary);

/// <summary>A run of bot attempts on one level, summed up.</summary>
/// <param name="Level">The level's id.</param>
/// <param name="Games">Attempts played.</param>
/// <param name="Wins">Attempts won.</param>
/// <param name="WinRate">Wins over games, to three places.</param>
/// <param name="MedianMovesLeftOnWins">Median moves left on the wins; 0 without a win.</param>
/// <param name="Stars">Attempts by stars earned, 0 … 3.</param>
/// <param name="MedianStars">Median stars over all attempts.</param>
/// <param name="LowestWinScore">Lowest winning score; 0 without a win.</param>
/// <param name="WinScore80">80th percentile of the winning scores; 0 without a win.</param>
public sealed record BotSummaryBody(
    int Level, int Games, int Wins, double WinRate, double MedianMovesLeftOnWins,
    IReadOnlyList<int> Stars, double MedianStars, int LowestWinScore, int WinScore80);

/// <summary>The one line a tool prints when it cannot do what it was asked: <c>{"error": "…"}</c>.</summary>
/// <param name="Error">What was wrong, for a person to read.</param>
public sealed record ToolError(string Error);
