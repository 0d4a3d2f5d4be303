namespace Sugarfall.Tools.Tests.Scenario;

/// <summary>Level cells of the scenario fixtures, written as letters: G green, B blue, O orange, P purple, anything else red.</summary>
internal static class CandyCells
{
    public static string Color(char c) => c switch
    {
        'G' => "Green",
        'B' => "Blue",
        'O' => "Orange",
        'P' => "Purple",
        _ => "Red",
    };

    /// <summary>A plain candy cell of the letter's colour.</summary>
    public static string Candy(char c) => "{\"$type\":\"CandyTile\",\"type\":\"" + Color(c) + "Candy\"}";

    /// <summary>The cells of rows given top row first, one letter a cell, with <paramref name="cell"/> for each letter.</summary>
    public static string Tiles(IEnumerable<string> rows, Func<char, string>? cell = null) =>
        string.Join(",", rows.SelectMany(row => row).Select(cell ?? Candy));
}
