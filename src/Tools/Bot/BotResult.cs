namespace Sugarfall.Tools.Bot;

/// <summary>The outcome of one attempt the bot played.</summary>
/// <param name="Seed">Seed of the game's random source for this attempt.</param>
/// <param name="Won">Every goal was met before the moves ran out.</param>
/// <param name="MovesUsed">Moves made.</param>
/// <param name="MovesLeft">Moves left when the attempt ended (before the end bonus spent them).</param>
/// <param name="Score">Final score, the end bonus included.</param>
/// <param name="Stars">Stars the score earns on a win by the level's score1/2/3; 0 on a loss.</param>
/// <param name="GoalsLeft">What each goal still asked for at the end, in the level's order.</param>
/// <param name="Broken">With the board check on: the first broken invariant, which ended the attempt; else null.</param>
/// <param name="BrokenAfterMove">The number of moves made when <paramref name="Broken"/> was found (0: before the first).</param>
public sealed record BotResult(int Seed, bool Won, int MovesUsed, int MovesLeft, int Score, int Stars, IReadOnlyList<int> GoalsLeft,
    string? Broken = null, int BrokenAfterMove = 0);
