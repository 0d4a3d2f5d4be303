/// <summary>The services backends a host can choose at start-up, by the name the command line gives.</summary>
public static class ServicesBackends
{
    /// <summary>No services: the desktop's default.</summary>
    public const string None = "none";

    /// <summary>The test shop: adverts, purchases and rating as cards over the game.</summary>
    public const string Sandbox = "sandbox";

    /// <summary>Every known name, in the order the help lists them.</summary>
    public static readonly IReadOnlyList<string> Names = [None, Sandbox];

    /// <summary>True for a name in <see cref="Names"/>.</summary>
    public static bool IsKnown(string name) => name is None or Sandbox;
}
