/*
 * Runs a scenario through ScenarioRunner and keeps the JSON it prints, so a test can ask for
 * values by the label of the dump that took them. Run is the way in, as the constructor is
 * private. The readers find a snapshot through the label indexer and then pick one section of it.
 */
using System.Text.Json;
using Sugarfall.Tools.Scenario;

namespace Sugarfall.Tools.Tests.Scenario.Flows;

/// <summary>A scenario run from its JSON, read back by snapshot label.</summary>
internal sealed class Flow
{
    private readonly JsonElement root;

    private Flow(JsonElement root) => this.root = root;

    /// <summary>Runs the scenario and insists that it ran.</summary>
    public static Flow Run(string json)
    {
        var (output, code) = ScenarioRunner.Run(json);
        Assert.True(code == 0, output);
        using var doc = JsonDocument.Parse(output);
        // Clone detaches the element from doc, which is disposed on return; without it later reads
        // would throw.
        return new Flow(doc.RootElement.Clone());
    }

    /// <summary>
    /// Single throws on a missing label and on a repeated one, so a scenario must give different
    /// labels to the dumps it reads back.
    /// </summary>
    public JsonElement this[string label]
        => root.GetProperty("snapshots").EnumerateArray().Single(s => s.GetProperty("label").GetString() == label);

    public string Scene(string label) => this[label].GetProperty("scene").GetString()!;

    public string[] Dialogs(string label) => Texts(this[label].GetProperty("dialogs"));

    public string[] Toasts(string label) => Texts(this[label].GetProperty("toasts"));

    public string[] Events(string label)
        => this[label].GetProperty("events").EnumerateArray().Select(e => e.GetProperty("id").GetString()!).ToArray();

    public JsonElement Field(string label, string path) => this[label].GetProperty("fields").GetProperty(path);

    public JsonElement Pref(string label, string key) => this[label].GetProperty("prefs").GetProperty(key);

    /// <summary>The reasons of the presses refused so far, in order.</summary>
    public string[] Refused(string label)
        => this[label].GetProperty("refused").EnumerateArray().Select(r => r.GetProperty("press").GetString() + ": " + r.GetProperty("reason").GetString()).ToArray();

    private static string[] Texts(JsonElement array) => array.EnumerateArray().Select(e => e.GetString()!).ToArray();
}
