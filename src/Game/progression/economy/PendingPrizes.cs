using Brackwen.Utils;
using Sugarfall.Engine.Core;

/// <summary>
/// Prizes won but not yet given, kept in the store ("pending_prizes") from the moment they are won until
/// the moment they are given. A spin, a chest or a purchase keeps its prize here before its animation;
/// the screen gives it when the animation gets there. A screen left half way (scene change, quit) leaves
/// the prize here, and <see cref="GiveAll"/> gives it the next time the map opens: a prize is never lost
/// and, because giving takes it out first, never given twice.
/// </summary>
public static class PendingPrizes
{
    /// <summary>The store key of the kept prizes.</summary>
    public const string Key = "pending_prizes";

    /// <summary>Keeps a prize that is won and will be given later.</summary>
    public static void Keep(Prize prize)
    {
        var list = Read();
        list.Add(prize);
        Write(list);
    }

    /// <summary>Whether an equal prize is kept.</summary>
    public static bool IsKept(Prize prize) => Read().Contains(prize);

    /// <summary>The prizes kept now.</summary>
    public static IReadOnlyList<Prize> Kept => Read();

    /// <summary>
    /// Gives a kept prize: takes one equal prize out of the store and grants it. A prize that is not kept
    /// (already given) is not granted again; the answer says whether it was given now.
    /// </summary>
    public static bool Give(Prize prize)
    {
        var list = Read();
        if (!list.Remove(prize))
        {
            Log.Write("prize already given, not given again===>" + prize);
            return false;
        }
        Write(list);
        Grant(prize);
        return true;
    }

    /// <summary>Keeps and gives a prize at once (a prize without an animation in between).</summary>
    public static void KeepAndGive(Prize prize)
    {
        Keep(prize);
        Give(prize);
    }

    /// <summary>Gives every kept prize (those of a screen that was left before it gave them); answers how many.</summary>
    public static int GiveAll()
    {
        var list = Read();
        if (list.Count == 0) return 0;
        GamePlayerPrefs.DeleteKey(Key);
        foreach (var prize in list)
        {
            Log.Write("prize kept from an interrupted screen, given now===>" + prize);
            Grant(prize);
        }
        return list.Count;
    }

    /// <summary>Adds a prize to the player's coins, unlimited lives or boosters, then sets its mark if it has one.</summary>
    public static void Grant(Prize prize)
    {
        var manager = GameManager.instance;
        switch (prize.Kind)
        {
            case Prize.Coins:
                if (manager?.coinsSystem != null) manager.coinsSystem.BuyCoins(prize.Amount);
                else Log.Write("no coin system, coins not given===>" + prize.Amount);
                break;
            case Prize.Lives:
                if (manager?.livesSystem != null) manager.livesSystem.AddInfiniteLife(prize.Amount);
                else Log.Write("no lives system, unlimited lives not given===>" + prize.Amount);
                break;
            default:
                PlayerInfoManager.UpdateBoosterNumber(prize.Amount, prize.Kind);
                break;
        }
        if (prize.Mark != null) GamePlayerPrefs.SetInt(prize.Mark, 1);
    }

    private static List<Prize> Read()
    {
        var list = new List<Prize>();
        var text = GamePlayerPrefs.GetString(Key, "");
        if (text.Length == 0) return list;
        foreach (var part in text.Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            if (Prize.TryParse(part, out var prize)) list.Add(prize);
            else Log.Write("kept prize not readable, dropped===>" + part);
        }
        return list;
    }

    private static void Write(List<Prize> list)
    {
        if (list.Count == 0) GamePlayerPrefs.DeleteKey(Key);
        else GamePlayerPrefs.SetString(Key, string.Join(';', list));
    }
}
