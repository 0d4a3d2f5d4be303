/// <summary>
/// Every tunable number of the game outside the level files, fixed by the constructor: lives and
/// their timer, prices, feature thresholds, advert and prompt intervals, prize tables, the coin shop
/// and the score rules. One instance lives on the game manager; nothing changes it at run time.
/// </summary>
public partial class GameConfig
{
    /// <summary>Largest number of lives; a refill and a new player get this many.</summary>
    public int maxLives;
    /// <summary>Seconds to regenerate one life.</summary>
    public int timeToNextLife;
    /// <summary>Seconds from a free lucky-wheel spin to the next.</summary>
    public int timeToNextFreeLuckyWheel;
    /// <summary>Minimum seconds between two rewarded videos that add moves.</summary>
    public int timeToNextWatchAddMovesVideo;
    /// <summary>Minimum seconds between two rewarded videos that add a life.</summary>
    public int timeToNextWatchAddLivesVideo;
    /// <summary>The rate dialog opens by itself only from this next level on.</summary>
    public int openShowReteDialogLevel;
    /// <summary>Minimum seconds between two automatic rate dialogs.</summary>
    public int timeToShowRateDialog;
    /// <summary>The rate dialog opens by itself only after more than this many finished levels since the title screen.</summary>
    public int finishedGameCountToShowRateDialog;
    /// <summary>Minimum seconds between two interstitial adverts at the end of a level.</summary>
    public int timeToShowFullAdsAtEndGame;
    /// <summary>Coins for refilling lives.</summary>
    public int livesRefillCost;
    /// <summary>Coins of a new player.</summary>
    public int initialCoins;
    /// <summary>The move counter after continuing a level that ran out of moves.</summary>
    public int numExtraMoves;
    /// <summary>Coins for a paid lucky-wheel spin.</summary>
    public int spinLuckyWheel;
    /// <summary>Score of a cleared piece of no listed kind.</summary>
    public int defaultTileScore;
    /// <summary>Stars that fill the star chest.</summary>
    public int starChestNumber;
    /// <summary>Rewarded videos that add a life, per calendar day.</summary>
    public int maxAddLivesByVideoNumber;
    /// <summary>Rewarded videos that add moves, per calendar day.</summary>
    public int maxAddMovesByVideoNumber;
    /// <summary>First level whose pre-level dialog offers a video for a free booster.</summary>
    public int showStartGameVideoLevel;
    /// <summary>The daily bonus dialog opens by itself only from this next level on.</summary>
    public int openShowDailyBonusDialogLevel;
    /// <summary>First next level at which the lucky wheel is available.</summary>
    public int openLuckyWheelLevel;
    /// <summary>While the next level is at most this, the win dialog's continue plays it at once.</summary>
    public int contuineGameLevel;
    /// <summary>Levels from which the three pre-level booster buttons unlock.</summary>
    public int unlockBooster1StartGame, unlockBooster2StartGame, unlockBooster3StartGame;
    /// <summary>Levels from which the three in-game booster buttons unlock.</summary>
    public int unlockBooster1InGame, unlockBooster2InGame, unlockBooster3InGame;

    /// <summary>Boosters received for one purchase in the booster shop, by booster name.</summary>
    public Dictionary<string, int> buyBoosterAmount = new();
    /// <summary>Coins for one purchase in the booster shop, by booster name.</summary>
    public Dictionary<string, int> buyBoosterCost = new();
    /// <summary>Prize of each lucky-wheel slot 1 … 8 (a booster name, "Coins" or "Lives").</summary>
    public Dictionary<int, string> luckWheelItem = new();
    /// <summary>Amount of each lucky-wheel slot: coins, seconds of unlimited lives, or boosters.</summary>
    public Dictionary<int, int> luckWheelAmount = new();
    /// <summary>Prize of each day 1 … 7 of the check-in series.</summary>
    public Dictionary<int, string> dailyBonusItem = new();
    /// <summary>Coins of the gift bundles 1 … 6.</summary>
    public Dictionary<int, int> bundleCoinsAmount = new();
    /// <summary>Prices of the gift bundles, as reported to analytics.</summary>
    public Dictionary<int, float> bundleCoinsPrice = new();
    /// <summary>Store product identifiers of the gift bundles.</summary>
    public Dictionary<int, string> shopGiftsSKU = new();
    /// <summary>Coins of the plain coin packs 1 … 6.</summary>
    public Dictionary<int, int> soleCoinsAmount = new();
    /// <summary>Prices of the plain coin packs, as reported to analytics.</summary>
    public Dictionary<int, float> soleCoinsPrice = new();
    /// <summary>Store product identifiers of the plain coin packs.</summary>
    public Dictionary<int, string> shopCoinsSKU = new();
    /// <summary>Coins for the n-th purchase of extra moves in one attempt (keys 1 … 4).</summary>
    public Dictionary<int, int> extraMovesCost = new();

    /// <summary>Sets every value and fills every table.</summary>
    public GameConfig()
    {
        maxLives = 5;
        timeToNextLife = 1200;
        timeToNextFreeLuckyWheel = 18000;
        timeToNextWatchAddMovesVideo = 1800;
        timeToNextWatchAddLivesVideo = 3600;
        openShowReteDialogLevel = 10;
        timeToShowRateDialog = 3600;
        finishedGameCountToShowRateDialog = 3;
        timeToShowFullAdsAtEndGame = 360;
        livesRefillCost = 1500;
        initialCoins = 0;
        numExtraMoves = 5;
        spinLuckyWheel = 400;
        defaultTileScore = 10;
        starChestNumber = 20;
        maxAddLivesByVideoNumber = 5;
        maxAddMovesByVideoNumber = 3;
        showStartGameVideoLevel = 22;
        openShowDailyBonusDialogLevel = 13;
        openLuckyWheelLevel = 24;
        contuineGameLevel = 5;
        unlockBooster1StartGame = 11;
        unlockBooster2StartGame = 12;
        unlockBooster3StartGame = 13;
        unlockBooster1InGame = 8;
        unlockBooster2InGame = 19;
        unlockBooster3InGame = 20;

        Booster("StripedBomb", 3, 1000);
        Booster("SquareBomb", 3, 1000);
        Booster("ColorBomb", 3, 1600);
        Booster("Hammer", 3, 1600);
        Booster("Rocket", 3, 2500);
        Booster("Anvil", 3, 2500);

        WheelSlot(1, "SquareBomb", 1);
        WheelSlot(2, "Coins", 1000);
        WheelSlot(3, "Hammer", 1);
        WheelSlot(4, "Rocket", 1);
        WheelSlot(5, "ColorBomb", 1);
        WheelSlot(6, "Coins", 300);
        WheelSlot(7, "Anvil", 1);
        WheelSlot(8, "Lives", 3600);

        dailyBonusItem.Add(1, "StripedBomb");
        dailyBonusItem.Add(2, "SquareBomb");
        dailyBonusItem.Add(3, "ColorBomb");
        dailyBonusItem.Add(4, "Hammer");
        dailyBonusItem.Add(5, "Rocket");
        dailyBonusItem.Add(6, "Anvil");
        dailyBonusItem.Add(7, "Coins");

        ShopRow(1, 3000, 1.99f, "gift_199", 1000, 0.99f, "coin_99");
        ShopRow(2, 8000, 6.99f, "gift_699", 5500, 4.99f, "coin_499");
        ShopRow(3, 20000, 14.99f, "gift_1499", 12000, 9.99f, "coin_999");
        ShopRow(4, 40000, 24.99f, "gift_2499", 25000, 19.99f, "coin_1999");
        ShopRow(5, 85000, 49.99f, "gift_4999", 55000, 39.99f, "coin_3999");
        ShopRow(6, 200000, 99.99f, "gift_9999", 120000, 79.99f, "coin_7999");

        extraMovesCost.Add(1, 900);
        extraMovesCost.Add(2, 1800);
        extraMovesCost.Add(3, 3600);
        extraMovesCost.Add(4, 7200);
    }

    /// <summary>Score of clearing one piece, by the first kind that applies to it.</summary>
    public int GetTileScore(TileScoreKind kind) => kind switch
    {
        TileScoreKind.ColorOrSquareBomb => 200,
        TileScoreKind.ButterflyOrStripedBomb => 100,
        TileScoreKind.SpecialBlockOrCollectable => 50,
        TileScoreKind.Candy => 10,
        _ => defaultTileScore,
    };

    /// <summary>Score of clearing one layer of an element: 50 whatever the element.</summary>
    public int GetElementScore(ElementType type) => 50;

    /// <summary>Extra score when a match makes a special candy: pieces in the match × the extra per piece.</summary>
    public int GetSpecialCandyCreateExtraScore(int candyCount, int extraScore) => candyCount * extraScore;

    /// <summary>Score of the moves left when the end-of-level bonus is skipped: 600 a move.</summary>
    public int GetMoveScore(int moves) => moves * 600;

    private void Booster(string name, int amount, int cost)
    {
        buyBoosterAmount.Add(name, amount);
        buyBoosterCost.Add(name, cost);
    }

    private void WheelSlot(int slot, string item, int amount)
    {
        luckWheelItem.Add(slot, item);
        luckWheelAmount.Add(slot, amount);
    }

    private void ShopRow(int key, int bundleCoins, float bundlePrice, string giftSku, int coins, float coinsPrice, string coinSku)
    {
        bundleCoinsAmount.Add(key, bundleCoins);
        bundleCoinsPrice.Add(key, bundlePrice);
        shopGiftsSKU.Add(key, giftSku);
        soleCoinsAmount.Add(key, coins);
        soleCoinsPrice.Add(key, coinsPrice);
        shopCoinsSKU.Add(key, coinSku);
    }
}
