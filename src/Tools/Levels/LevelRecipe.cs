using System.Text.Json.Serialization;

namespace Sugarfall.Tools.Levels;

/// <summary>
/// How to draft one level: its number, the seed of every random choice, the board's size and shape,
/// its colours and move budget, the features placed on it and the candy orders asked besides the
/// features' own goals. The same recipe always drafts the same file.
/// </summary>
public sealed class LevelRecipe
{
    /// <summary>Level number, also the file's name.</summary>
    public int Id { get; set; }
    /// <summary>Seed of every random choice of the draft.</summary>
    public int Seed { get; set; } = 1;
    public int Width { get; set; } = 9;
    public int Height { get; set; } = 9;
    /// <summary>The mask: one of <see cref="BoardShape.Names"/>.</summary>
    public string Shape { get; set; } = "full";
    /// <summary>How many colours refill the board (3 … 5).</summary>
    public int Colors { get; set; } = 5;
    /// <summary>The move budget the draft starts with (tuning moves it).</summary>
    public int Moves { get; set; } = 24;
    /// <summary>The features, placed in order.</summary>
    public List<RecipeFeature> Features { get; set; } = new();
    /// <summary>Candy and soda orders asked besides the features' goals.</summary>
    public List<RecipeOrder> Orders { get; set; } = new();
}

/// <summary>
/// One kind of thing placed on the board: <c>Kind</c> is one of <see cref="LevelGenerator.FeatureKinds"/>;
/// <c>Count</c> cells (or the whole <c>Area</c> when 0) get it with <c>Layers</c> layers.
/// </summary>
public sealed class RecipeFeature
{
    public string Kind { get; set; } = "";
    public int Count { get; set; }
    public int Layers { get; set; } = 1;
    /// <summary>Where: "all", "top", "bottom", "middle", "edges", "center", "shelf", "random" (the default), or "rows:A-B".</summary>
    public string Area { get; set; } = "random";
    /// <summary>The picture's turn ("Down", "Up", "Left", "Right") for a picture.</summary>
    public string Direction { get; set; } = "Down";
    /// <summary>The picture's size in cells.</summary>
    public int SizeX { get; set; } = 3;
    public int SizeY { get; set; } = 2;
    /// <summary>The special candy's kind for a placed special candy ("StripedHorizontalBomb", …).</summary>
    public string Special { get; set; } = "";
    /// <summary>How many extra layers of a second element lie over a penguin or under a picture.</summary>
    public int Cover { get; set; } = 1;
}

/// <summary>A candy order of <c>Amount</c> of one colour (the n-th refill colour); <c>Soda</c> is refused (sodas are placed as a feature).</summary>
public sealed class RecipeOrder
{
    public int Color { get; set; }
    public int Amount { get; set; } = 30;
    public bool Soda { get; set; }
}

/// <summary>Source-generated reading of recipe files.</summary>
[JsonSourceGenerationOptions(ReadCommentHandling = System.Text.Json.JsonCommentHandling.Skip, AllowTrailingCommas = true,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow, PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase)]
[JsonSerializable(typeof(List<LevelRecipe>))]
internal sealed partial class RecipeJson : JsonSerializerContext;
