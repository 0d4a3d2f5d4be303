using Sugarfall.Engine.Objects;

/// <summary>
/// The board of one level: its grid of pieces, element layers and tally. Split into partial files
/// by concern (set-up, input, matching, explosions, gravity, blockers, collectables, bonus, boosters).
/// </summary>
public partial class GameBoard : Component
{
}
