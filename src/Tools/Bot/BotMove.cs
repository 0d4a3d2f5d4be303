namespace Sugarfall.Tools.Bot;

/// <summary>One exchange the bot may make: the cell pressed, the neighbour dragged to, its worth and what it is.</summary>
/// <param name="From">Cell index pressed first.</param>
/// <param name="To">Neighbouring cell index the pointer moves to.</param>
/// <param name="Score">What the move is worth to the open goals, the special it makes or fires, and its points.</param>
/// <param name="Kind">"match", or the name of the combination it fires.</param>
public readonly record struct BotMove(int From, int To, double Score, string Kind);
