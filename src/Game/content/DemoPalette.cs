/*
 * Parses a fixed set of named colours once and shares them as read-only values with the code that
 * paints pictures, builds scenes and styles text, so changing an entry here changes it for each
 * picture, label or scene that reads that name.
 */
using Sugarfall.Engine.Rendering;

/// <summary>The warm colours of the shell's art.</summary>
public static class DemoPalette
{
    public static readonly Color Cream = Color.FromHex("#FFF4E2");
    public static readonly Color Apricot = Color.FromHex("#FFD3A1");
    public static readonly Color Peach = Color.FromHex("#FFAE8A");
    public static readonly Color Coral = Color.FromHex("#FF7468");
    public static readonly Color Raspberry = Color.FromHex("#E2456B");
    public static readonly Color Rose = Color.FromHex("#F78DA7");
    public static readonly Color Plum = Color.FromHex("#6E2A55");
    public static readonly Color DeepPlum = Color.FromHex("#3E1533");
    public static readonly Color Honey = Color.FromHex("#FFC23D");
    public static readonly Color Amber = Color.FromHex("#F08A1C");
    public static readonly Color Mint = Color.FromHex("#6FD3B0");
    public static readonly Color Teal = Color.FromHex("#279C8C");
    public static readonly Color Lilac = Color.FromHex("#B58AF0");
}
