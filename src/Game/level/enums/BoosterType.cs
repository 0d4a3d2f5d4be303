/// <summary>
/// Every booster and reward kind. The member names, as text, key the configuration tables, the
/// stored booster counters ("number_boosters_" + name), the prize tables and analytics events.
/// </summary>
public enum BoosterType
{
    ButterflyBomb = 0,
    StripedBomb = 1,
    SquareBomb = 2,
    ColorBomb = 3,
    Hammer = 4,
    Rocket = 5,
    Anvil = 6,
    Coins = 7,
    Lives = 8,
    AddFiveMoves = 9,
    None = 10,
}
