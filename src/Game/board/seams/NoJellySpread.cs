/// <summary>A board whose expanding jellies never spread.</summary>
public sealed class NoJellySpread : IJellySpread
{
    public void ExpandExpandJelly() { }
}
