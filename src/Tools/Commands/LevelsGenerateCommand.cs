using System.CommandLine;
using System.Text.Json;
using Sugarfall.Tools.Levels;
using Sugarfall.Tools.Output;

namespace Sugarfall.Tools.Commands;

/// <summary>
/// <c>levels generate RECIPES --out DIR [--only IDS]</c>: drafts a level from each recipe of the file and
/// saves it as DIR/ID.json, one line per level. Every draft is made and checked first (it loads, no cell
/// is walled in, each goal can be met); a bad recipe or a draft that fails a check prints
/// <c>{"error": …}</c>, exits with 2 and writes nothing. Each file is written whole.
/// </summary>
public sealed class LevelsGenerateCommand : ToolCommand
{
    private readonly Argument<string> recipes = new("RECIPES") { Description = "a JSON file holding a list of recipes" };
    private readonly Option<string> outDir = new("--out") { Description = "the folder the level files go to", Required = true, HelpName = "DIR" };
    private readonly Option<string> only = new("--only") { Description = "only these level numbers, as 9,11-14", HelpName = "IDS" };

    /// <summary>Makes the verb.</summary>
    public LevelsGenerateCommand() : base("generate", "draft level files from seeded recipes")
    {
        Add(recipes);
        Add(outDir);
        Add(only);
    }

    /// <inheritdoc/>
    public override string? Group => "levels";

    /// <inheritdoc/>
    public override string Synopsis => "levels generate RECIPES --out DIR [--only IDS]";

    /// <inheritdoc/>
    public override int ReportUsageError(string message, TextWriter output, TextWriter error) => LevelVerbs.Fail(output, message);

    /// <inheritdoc/>
    protected override int Execute(ParseResult result, TextWriter output, TextWriter error)
    {
        var file = result.GetRequiredValue(recipes);
        List<LevelRecipe>? list;
        try { list = JsonSerializer.Deserialize(File.ReadAllText(file), RecipeJson.Default.ListLevelRecipe); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or ArgumentException or NotSupportedException)
        {
            return LevelVerbs.Fail(output, $"{file}: {e.Message}");
        }
        if (list == null || list.Count == 0) return LevelVerbs.Fail(output, $"{file}: holds no recipe");
        var wanted = LevelVerbs.ParseIds(result.GetValue(only));
        if (wanted == null) return LevelVerbs.Fail(output, "--only takes level numbers such as 9,11-14");

        var drafts = new List<(int Id, string Text)>();
        foreach (var recipe in list.Where(r => wanted.Count == 0 || wanted.Contains(r.Id)))
        {
            string text;
            try { text = LevelGenerator.Draft(recipe).ToText(); }
            catch (RecipeException e) { return LevelVerbs.Fail(output, $"{file}: {e.Message}"); }
            var loaded = LevelReader.Read(text, "level " + recipe.Id);
            if (!loaded.Ok) return LevelVerbs.Fail(output, loaded.Error);
            var problems = LevelChecks.Problems(loaded.Level, draft: true);
            if (problems.Count > 0) return LevelVerbs.Fail(output, $"level {recipe.Id}: {string.Join("; ", problems)}");
            drafts.Add((recipe.Id, text));
        }
        if (drafts.Count == 0) return LevelVerbs.Fail(output, "no recipe matches --only");

        var dir = result.GetRequiredValue(outDir);
        foreach (var (id, text) in drafts)
        {
            var path = Path.Combine(dir, id + ".json");
            try { LevelText.WriteWhole(path, text); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                return LevelVerbs.Fail(output, $"{path}: cannot be written: {e.Message}");
            }
            output.WriteLine(JsonSerializer.Serialize(new GeneratedLine(id, path), LevelJson.Line.GeneratedLine));
        }
        return 0;
    }
}
