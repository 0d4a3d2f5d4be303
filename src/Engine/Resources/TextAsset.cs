namespace Sugarfall.Engine.Resources;

/// <summary>A text resource (a level file), read from the resource folder next to the program.</summary>
public sealed class TextAsset(string path, string text)
{
    public string Path { get; } = path;
    public string Text { get; } = text;
}
