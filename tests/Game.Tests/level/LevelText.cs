/// <summary>Small level texts for loader tests: a 2 × 1 board with the given cells, goals and extra members.</summary>
internal static class LevelText
{
    public const string TwoCells = """[{"$type":"CandyTile","type":"RedCandy"}, {}]""";
    public const string OneGoal = """[{"$type":"CollectCandyGoal","candyType":"Red","amount":3}]""";

    public static string Make(string tiles = TwoCells, string goals = OneGoal, string extra = "") =>
        "{" + extra + (extra.Length > 0 ? "," : "") +
        $"\"id\":12,\"width\":2,\"height\":1,\"limit\":20,\"availableColors\":[\"Blue\",\"Red\"],\"tiles\":{tiles},\"goals\":{goals}" + "}";
}
