using Sugarfall.Engine.Core;

// The boosters chosen before the level: each takes the place of a random plain candy as a special
// candy when play starts. The candy it replaces is still offered to the goals.
public partial class GameBoard
{
    /// <summary>
    /// Places the pre-level booster <paramref name="awardBooster"/> (striped, wrapped or colour bomb) on a
    /// random movable plain candy and uses one from the stock. Any other booster is logged and ignored.
    /// </summary>
    public void AwardBoosterAtBegin(BoosterType awardBooster)
    {
        SpecialCandyType kind;
        switch (awardBooster)
        {
            case BoosterType.ColorBomb: kind = SpecialCandyType.ColorBomb; break;
            case BoosterType.SquareBomb: kind = SpecialCandyType.SquareBomb; break;
            case BoosterType.StripedBomb:
                kind = Context.Random.Range(0, 2) == 0 ? SpecialCandyType.StripedHorizontalBomb : SpecialCandyType.StripedVerticalBomb;
                break;
            default:
                Log.Write("not a pre-level booster===>" + awardBooster);
                return;
        }
        if (level == null) return;

        var cell = PickStartBoosterCell();
        if (cell < 0)
        {
            Log.Write("no plain candy for the pre-level booster===>" + awardBooster);
            return;
        }
        if (tiles[cell] is Candy candy && !itemCollection.CollectItem(candy, cell, (int)candy.color, CollectItemType.Candy))
            candy.UpdateGameState(gameState);
        ClearTilesByIdx(cell, true);
        CreateSpeicalCandy(cell % width, cell / width, CandyColor.None, kind);
        PlayerInfoManager.UpdateBoosterNumber(-1, awardBooster.ToString());
        APIU.Event(StatisticsKeys.StarGameBoosterPrefix + awardBooster, LastSelectedLevel.ToString(System.Globalization.CultureInfo.InvariantCulture));
        SoundsManager.instance?.PlaySound(SoundKeys.GenerateBooster, false);
    }

    // Up to maxLoopTimes random draws for a movable plain candy; failing that, the first in index order.
    private int PickStartBoosterCell()
    {
        var cells = width * height;
        for (var i = 0; i < maxLoopTimes; i++)
        {
            var idx = Context.Random.Range(0, cells);
            if (IsStartBoosterCell(idx)) return idx;
        }
        for (var idx = 0; idx < cells; idx++)
            if (IsStartBoosterCell(idx)) return idx;
        return -1;
    }

    private bool IsStartBoosterCell(int idx) => idx < tiles.Count && IsPlainCandy(tiles[idx]) && !IsUnmovableTile(idx);
}
