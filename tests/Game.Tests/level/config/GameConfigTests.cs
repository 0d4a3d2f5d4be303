/// <summary>
/// Fixes the values of a newly made GameConfig: single numbers, the tables for prices and rewards,
/// and the results of the score methods. Nothing is loaded or changed first, so the expected
/// numbers are the defaults set in code, and a deliberate change of balance has to be repeated
/// here.
/// </summary>
public class GameConfigTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no test sees a config touched
    /// by another.
    /// </summary>
    private readonly GameConfig config = new();

    [Fact]
    public void ValuesOtherSubsystemsRelyOn()
    {
        // Compared as tuples, so a failure shows the whole group; the order on both sides must
        // match.
        Assert.Equal((5, 1200, 18000, 0, 5, 1500, 10), (config.maxLives, config.timeToNextLife, config.timeToNextFreeLuckyWheel,
            config.initialCoins, config.numExtraMoves, config.livesRefillCost, config.defaultTileScore));
        Assert.Equal((20, 5, 3, 22, 13, 24, 5), (config.starChestNumber, config.maxAddLivesByVideoNumber, config.maxAddMovesByVideoNumber,
            config.showStartGameVideoLevel, config.openShowDailyBonusDialogLevel, config.openLuckyWheelLevel, config.contuineGameLevel));
        Assert.Equal((11, 12, 13, 8, 19, 20), (config.unlockBooster1StartGame, config.unlockBooster2StartGame, config.unlockBooster3StartGame,
            config.unlockBooster1InGame, config.unlockBooster2InGame, config.unlockBooster3InGame));
    }

    [Fact]
    public void TablesHoldTheirKeysInOrder()
    {
        // The keys are compared as a sequence, so reordering a table fails even when its pairs
        // stay the same.
        Assert.Equal(new[] { "StripedBomb", "SquareBomb", "ColorBomb", "Hammer", "Rocket", "Anvil" }, config.buyBoosterCost.Keys);
        Assert.Equal(new[] { 1000, 1000, 1600, 1600, 2500, 2500 }, config.buyBoosterCost.Values);
        Assert.All(config.buyBoosterAmount.Values, a => Assert.Equal(3, a));

        // "Coins" stands in two places, so an item's name does not identify its place on the
        // wheel.
        Assert.Equal(new[] { "SquareBomb", "Coins", "Hammer", "Rocket", "ColorBomb", "Coins", "Anvil", "Lives" }, config.luckWheelItem.Values);
        Assert.Equal(3600, config.luckWheelAmount[8]);
        Assert.Equal("Coins", config.dailyBonusItem[7]);

        Assert.Equal(new[] { 1, 2, 3, 4 }, config.extraMovesCost.Keys);
        // Each further purchase costs twice the one before, from 900 up to 7200.
        Assert.Equal(new[] { 900, 1800, 3600, 7200 }, config.extraMovesCost.Values);

        // The three tables share their keys: entry 6 must give the identifier, the coins and the
        // price of the same bundle.
        Assert.Equal(("gift_9999", 200000, 99.99f), (config.shopGiftsSKU[6], config.bundleCoinsAmount[6], config.bundleCoinsPrice[6]));
        Assert.Equal(("coin_99", 1000, 0.99f), (config.shopCoinsSKU[1], config.soleCoinsAmount[1], config.soleCoinsPrice[1]));
    }

    /// <summary>
    /// Candy and Other both score 10, the value of defaultTileScore.
    /// </summary>
    [Theory]
    [InlineData(TileScoreKind.ColorOrSquareBomb, 200)]
    [InlineData(TileScoreKind.ButterflyOrStripedBomb, 100)]
    [InlineData(TileScoreKind.SpecialBlockOrCollectable, 50)]
    [InlineData(TileScoreKind.Candy, 10)]
    [InlineData(TileScoreKind.Other, 10)]
    public void PieceScores(TileScoreKind kind, int score) => Assert.Equal(score, config.GetTileScore(kind));

    [Fact]
    public void ElementMoveAndCreationScores()
    {
        Assert.All(System.Enum.GetValues<ElementType>(), e => Assert.Equal(50, config.GetElementScore(e)));
        // Both results fit a product of the arguments: 5 × 10 = 50 and 0 × 10 = 0.
        Assert.Equal((50, 0), (config.GetSpecialCandyCreateExtraScore(5, 10), config.GetSpecialCandyCreateExtraScore(0, 10)));
        Assert.Equal(3000, config.GetMoveScore(5));
    }
}
