/*
 * Checks that a scenario which cannot be run ends in exit code 2 and a JSON error naming the
 * reason, not in an exception. Results reach AssertError either straight from ScenarioRunner or,
 * for a level file that does not exist, from ScenarioCommand, which takes a scenario path and
 * writes to a TextWriter.
 */
using System.Text.Json;
using Sugarfall.Tools.Commands;
using Sugarfall.Tools.Output;
using Sugarfall.Tools.Scenario;

namespace Sugarfall.Tools.Tests.Scenario;

public class ScenarioErrorTests
{
    /// <summary>
    /// No x.json is created here, so the rows naming it rely on field and step checks reporting
    /// before a missing level file does.
    /// </summary>
    [Theory]
    [InlineData("{\"level\": {", "not valid JSON")]
    [InlineData("[1, 2]", "must be a JSON object")]
    [InlineData("{\"seed\": 1, \"steps\": []}", "exactly one of")]
    [InlineData("{\"levelFile\": \"x.json\", \"steps\": [{\"jump\": [0, 0]}]}", "unknown step \"jump\"")]
    [InlineData("{\"levelFile\": \"x.json\", \"steps\": [{\"tap\": [0]}]}", "step 0 (tap)")]
    [InlineData("{\"levelFile\": \"x.json\", \"steps\": [{\"wait\": -1}]}", "step 0 (wait)")]
    [InlineData("{\"levelFile\": \"x.json\", \"refillColors\": [\"Pink\"], \"steps\": []}", "not a candy colour")]
    [InlineData("{\"levelFile\": \"x.json\", \"refillColors\": [\"None\"], \"steps\": []}", "not a candy colour")]
    [InlineData("{\"levelFile\": \"x.json\", \"services\": \"paid\", \"steps\": []}", "\"services\" must be one of none, sandbox")]
    [InlineData("{\"levelFile\": \"x.json\", \"videoLoaded\": 1, \"steps\": []}", "\"videoLoaded\" must be true or false")]
    public void MalformedScenariosAreRefusedWithAReason(string json, string reason)
        => AssertError(ScenarioRunner.Run(json), reason);

    /// <summary>
    /// Cells count from 0, so 2 is the last valid coordinate on this board. Steps do too: with the
    /// dump as step 0, the double tap is step 1.
    /// </summary>
    [Theory]
    [InlineData("{\"tap\": [3, 0]}", "[3, 0] is outside the 3×3 board")]
    [InlineData("{\"swap\": [[0, 0], [0, -1]]}", "[0, -1] is outside")]
    [InlineData("{\"dump\": \"a\"}, {\"doubleTap\": [0, 7]}", "step 1 (DoubleTap)")]
    public void AStepOnACellOffTheBoardIsAnErrorNotACrash(string steps, string reason)
        => AssertError(ScenarioRunner.Run(TinyLevel.Scenario(steps)), reason);

    [Fact]
    public void ALevelThatFailsToLoadGivesTheLoadersReason()
    {
        // The rows still hold three cells each, so a width of 4 contradicts them. The reason must
        // not be empty, because an empty string is contained in any message.
        var bad = TinyLevel.Json.Replace("\"width\":3", "\"width\":4");
        var expected = LevelReader.Read(bad, "level").Error;
        Assert.False(string.IsNullOrEmpty(expected));
        AssertError(ScenarioRunner.Run("{\"level\":" + bad + ",\"steps\":[]}"), expected!);

        var dir = Directory.CreateTempSubdirectory("scenario");
        try
        {
            var scenario = Path.Combine(dir.FullName, "s.json");
            File.WriteAllText(scenario, "{\"levelFile\": \"missing.json\", \"steps\": []}");
            var output = new StringWriter();
            Assert.Equal(2, new ScenarioCommand().Run([scenario], output));
            AssertError((output.ToString(), 2), "missing.json: cannot be read");
        }
        finally { dir.Delete(true); }
    }

    /// <summary>
    /// Matches by substring, so callers may pass just the telling fragment of a message.
    /// </summary>
    private static void AssertError((string Json, int ExitCode) result, string reason)
    {
        Assert.Equal(2, result.ExitCode);
        Assert.Contains(reason, JsonSerializer.Deserialize(result.Json, ToolJson.Indented.ToolError)!.Error);
    }
}
