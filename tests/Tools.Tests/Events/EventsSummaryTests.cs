/*
 * These tests check the summary that EventsSummaryCommand makes of an events.jsonl log, one JSON
 * event a line. The first writes a log by hand into a temporary data folder, runs the command on
 * it and compares the whole report, then looks for the skipped lines on the error stream. The
 * second runs it on an empty folder. Each test makes its own folder and deletes it in a finally
 * block, so a failed assertion leaves nothing behind.
 */
using Sugarfall.Tools.Commands;

namespace Sugarfall.Tools.Tests.Events;

public class EventsSummaryTests
{
    /// <summary>
    /// Builds one log line with a fixed time. A null label becomes a bare JSON null, and texts go
    /// in unescaped, so they must hold no quotes or backslashes.
    /// </summary>
    private static string Line(string id, string? label) =>
        "{\"t\":\"2026-12-25T14:30:00+00:00\",\"id\":\"" + id + "\",\"label\":" + (label == null ? "null" : "\"" + label + "\"") + "}";

    [Fact]
    public void TheSummaryCountsEachLevelsAttemptsResultsStarsBoostersVideosAndPurchases()
    {
        // The order matters, because videos and purchases count for the level started last:
        // AddMovesByVideo has the label 1 but lands on level 2, and gift_199 with no label lands
        // on level 10.
        string[] log =
        [
            Line("coin_99", null), // bought on the map before any level
            Line("UM_StartLevel", "2"), Line("StarGameBooster_StripedBomb", "2"), Line("InGameBooster_Hammer", "2"),
            Line("UM_FailLevel", "2"), Line("LevelFail", "2"),
            "not json at all",
            Line("AddLivesByVideo", null),
            Line("UM_StartLevel", "2"), Line("AddMovesByVideo", "1"), Line("UM_FinishLevel", "2"), Line("LevelPass", "2"), Line("LevelStars_2", "2"),
            Line("UM_StartLevel", "10"), Line("InGameBooster_Hammer", "10"), Line("InGameBooster_Hammer", "10"),
            Line("gift_199", null), Line("UM_Pay", "1.99,3000"), Line("LevelPass", "10"), Line("LevelStars_3", "10"),
            "{\"t\":\"x\",\"label\":\"3\"}",
        ];
        var dir = Directory.CreateTempSubdirectory("sugarfall-events-").FullName;
        try
        {
            File.WriteAllLines(Path.Combine(dir, "events.jsonl"), log);
            var output = new StringWriter();
            var error = new StringWriter();
            Assert.Equal(0, new EventsSummaryCommand().Run(["--data-dir", dir], output, error));
            // Of 21 lines two are skipped, which leaves 19 events. UM_FailLevel with LevelFail
            // counts as one failure and UM_FinishLevel with LevelPass as one pass; UM_Pay adds no
            // second purchase beside gift_199.
            Assert.Equal(
                $"# {Path.Combine(dir, "events.jsonl")}\n" +
                "19 events, 2 lines skipped\n" +
                "level    started  passed  failed  stars 0/1/2/3  boosters  videos  purchases\n" +
                "2              2       1       1        0/0/1/0         2       2          0\n" +
                "10             1       1       0        0/0/0/1         2       0          1\n" +
                "-              0       0       0        0/0/0/0         0       0          1\n" +
                "boosters, level 2: Hammer 1, StripedBomb 1\n" +
                "boosters, level 10: Hammer 2\n" +
                "videos, level 2: AddLivesByVideo 1, AddMovesByVideo 1\n" +
                "purchases, level 10: gift_199 1\n" +
                "purchases, before any level: coin_99 1\n",
                output.ToString().Replace("\r\n", "\n"));
            // Line numbers start at 1 and count skipped lines too.
            Assert.Contains("line 7: not JSON", error.ToString());
            Assert.Contains("line 21: no \"id\" text", error.ToString());
        }
        finally { Directory.Delete(dir, true); }
    }

    [Fact]
    public void WithoutALogTheSummarySaysWhereItLookedAndExitsWithOne()
    {
        var dir = Directory.CreateTempSubdirectory("sugarfall-events-").FullName;
        try
        {
            var error = new StringWriter();
            Assert.Equal(1, new EventsSummaryCommand().Run(["--data-dir", dir], new StringWriter(), error));
            Assert.Contains("no event log at " + Path.Combine(dir, "events.jsonl"), error.ToString());
            // The verb without a subcommand is a usage mistake, code 2, unlike the missing log's
            // 1.
            Assert.Equal(2, ToolsCommandLine.Run(["events"], new StringWriter(), new StringWriter()));
        }
        finally { Directory.Delete(dir, true); }
    }
}
