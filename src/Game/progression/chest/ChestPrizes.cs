/// <summary>
/// The three cards of the star chest: card 1 coins, card 2 a pre-level booster (unlimited lives before the
/// pre-level boosters unlock), card 3 an in-game booster (coins before those unlock), chosen by the next
/// level to play.
/// </summary>
public static class ChestPrizes
{
    /// <summary>One card's prize with the name and amount it shows.</summary>
    public readonly record struct Card(Prize Prize, string Name, string Number, string Sprite);

    /// <summary>Draws card <paramref name="cardNumber"/>'s prize for a player whose next level is <paramref name="nextLevel"/>.</summary>
    public static Card Draw(int cardNumber, int nextLevel, GameConfig config)
    {
        var random = Sugarfall.Engine.Core.GameContext.Current.Random;
        switch (cardNumber)
        {
            case 1:
                var coins = random.Range(1, 4) switch { 1 => 200, 2 => 250, _ => 300 };
                return CoinCard(coins);
            case 2:
                if (nextLevel < config.unlockBooster1StartGame)
                    return new Card(new Prize(Prize.Lives, 3600), "Lives", "+1h", ArtNames.Common + "UnLimitedLive");
                if (nextLevel == config.unlockBooster1StartGame) return Booster(BoosterType.StripedBomb);
                if (nextLevel < config.unlockBooster3StartGame) return Booster(BoosterType.SquareBomb);
                return Booster(random.Range(1, 4) switch { 1 => BoosterType.SquareBomb, 2 => BoosterType.StripedBomb, _ => BoosterType.ColorBomb });
            default:
                if (nextLevel < config.unlockBooster1InGame) return CoinCard(500);
                if (nextLevel < config.unlockBooster2InGame) return Booster(BoosterType.Hammer);
                if (nextLevel < config.unlockBooster3InGame) return Booster(BoosterType.Anvil);
                return Booster(random.Range(1, 5) switch { 1 => BoosterType.Rocket, 2 => BoosterType.Anvil, _ => BoosterType.Hammer });
        }
    }

    private static Card CoinCard(int coins) => new(new Prize(Prize.Coins, coins), "Coins", "+" + coins, ArtNames.Common + "CoinsIcon");

    private static Card Booster(BoosterType type)
    {
        BoosterShopTexts.TryGet(type, out var name, out _);
        return new Card(new Prize(type.ToString(), 1), name ?? type.ToString(), "x1", ArtNames.Booster + type);
    }
}
