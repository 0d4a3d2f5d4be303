using System.Text.Json;
using Sugarfall.Headless;
using Sugarfall.Tools.Scenario;

namespace Sugarfall.Tools.Tests.Scenario;

public class ColorBombScenarioTests
{
    // Row 0 at the top. Moving the red at [2,1] down lines up five reds in row 2: a colour bomb at [2,2].
    // Once the rows above have fallen (green refills), the bomb is exchanged with the blue below it.
    private static readonly string[] Rows =
    [
        "BOPOB",
        "OBRBO",
        "RRGRR",
        "BOBOP",
        "OBOBO",
    ];

    private static string Scenario()
    {
        var level = new LevelBuilder(Rows) { Id = 8, Limit = 10, Goals = "[" + LevelBuilder.CollectCandies("Blue", 40) + "]", Scores = (30, 60, 90) }.Build();
        return "{\"level\":" + level + ",\"seed\":3,\"refillColors\":[\"Green\",\"Green\",\"Green\",\"Green\"],\"steps\":[" +
               "{\"swap\":[[2,1],[2,2]]},{\"settle\":true},{\"dump\":\"bomb\"}," +
               "{\"swap\":[[2,2],[2,3]]},{\"wait\":2.2},{\"dump\":\"struck\"},{\"settle\":true},{\"dump\":\"settled\"}]}";
    }

    [Fact]
    public void ARunOfFiveMakesAColourBombThatClearsTheColourItIsSwappedWith()
    {
        var (json, code) = ScenarioRunner.Run(Scenario());
        Assert.Equal(0, code);
        using var doc = JsonDocument.Parse(json);
        var snapshots = doc.RootElement.GetProperty("snapshots");

        var bomb = snapshots[0];
        Assert.Equal("ColorBomb", Cell(bomb, 2, 2).GetProperty("piece").GetString());
        Assert.Equal(5, Count(bomb, "Red"));
        var blues = Cells(bomb).Count(c => c.GetProperty("color").GetString() == "Blue");
        Assert.Equal(8, blues);

        // The bomb has gone and taken every blue with it; the refill has not come yet.
        var struck = snapshots[1];
        Assert.DoesNotContain(Cells(struck), c => c.GetProperty("piece").GetString() == "ColorBomb"
                                                  || c.GetProperty("color").GetString() == "Blue");
        Assert.Equal(blues + 1, Cells(struck).Count(c => c.GetProperty("piece").ValueKind == JsonValueKind.Null));

        // Each blue flew to the goal and was counted when it landed.
        var settled = snapshots[2];
        Assert.Equal(blues, Count(settled, "Blue"));
        Assert.Equal(8, settled.GetProperty("movesLeft").GetInt32());
        Assert.All(Cells(settled), c => Assert.NotEqual(JsonValueKind.Null, c.GetProperty("piece").ValueKind));
        Assert.False(settled.GetProperty("gameFinished").GetBoolean());
    }

    private static IEnumerable<JsonElement> Cells(JsonElement snapshot) => snapshot.GetProperty("cells").EnumerateArray();

    private static JsonElement Cell(JsonElement snapshot, int x, int y) =>
        Cells(snapshot).First(c => c.GetProperty("x").GetInt32() == x && c.GetProperty("y").GetInt32() == y);

    private static int Count(JsonElement snapshot, string color) =>
        snapshot.GetProperty("collected").GetProperty("collectedCandies").TryGetProperty(color, out var n) ? n.GetInt32() : 0;
}
