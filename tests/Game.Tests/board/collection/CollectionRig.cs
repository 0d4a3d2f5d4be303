namespace Sugarfall.Game.Tests.Board.Collection;

/// <summary>A board from a text fixture that collects for real, with goal items to fly to.</summary>
internal static class CollectionRig
{
    public static (BoardFixture F, GoalHud Hud) Make(string[] rows, string goals, Dictionary<(int x, int y), string>? cells = null)
    {
        var f = new BoardFixture(rows, cells: cells, goals: goals, load: false);
        var hud = new GoalHud();
        f.Board.hud = hud;
        f.Board.explosionDisplay = hud;
        BoardCollection.Install(f.Board);
        f.Board.LoadLevel();
        return (f, hud);
    }

    public static string Goal(string type, string key, string value, int amount) =>
        "{\"$type\":\"" + type + "\",\"" + key + "\":\"" + value + "\",\"amount\":" + amount + "}";

    /// <summary>Steps until nothing flies any more (at most a few seconds of game time).</summary>
    public static void Land(BoardFixture f) => Assert.True(f.Host.StepUntil(() => f.Board.flyingItems == 0, 8f));
}
