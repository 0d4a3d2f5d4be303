using Sugarfall.Engine.Rendering;

/// <summary>
/// The colours of the game's art. Candy hues are saturated and spread in lightness as well as hue
/// (orange lightest, purple darkest), so they still differ in grey; the board and interface keep
/// to calm, desaturated tones so that the pieces carry the colour.
/// </summary>
public static class ArtPalette
{
    public static readonly Ramp Red = Ramp.Of("#FFA0A8", "#F2364E", "#B3142F", "#650819");
    public static readonly Ramp Orange = Ramp.Of("#FFEA9C", "#FFA726", "#E06A0A", "#8A3C04");
    public static readonly Ramp Blue = Ramp.Of("#A8DEFF", "#2F93F2", "#1558BC", "#0B2C6A");
    public static readonly Ramp Green = Ramp.Of("#D2F7A0", "#62CC3C", "#2D8A22", "#144C10");
    public static readonly Ramp Purple = Ramp.Of("#E5BDFF", "#A45AE6", "#6828AC", "#36105E");

    /// <summary>The ramp of a candy colour (index of <c>CandyColor</c>: Blue, Green, Orange, Purple, Red).</summary>
    public static Ramp Candy(int colorIndex) => colorIndex switch
    {
        0 => Blue,
        1 => Green,
        2 => Orange,
        3 => Purple,
        _ => Red,
    };

    // Special candies and blockers.
    public static readonly Ramp Pearl = Ramp.Of("#FFFFFF", "#F3EEFF", "#C9C0E8", "#5B4C8C");
    public static readonly Ramp Gold = Ramp.Of("#FFF4B8", "#FFC83A", "#D88A0E", "#7A4306");
    public static readonly Ramp Chocolate = Ramp.Of("#9A6246", "#5E3424", "#3A1D13", "#1E0C07");
    public static readonly Ramp Cream = Ramp.Of("#FFFFFF", "#FFF1DE", "#F0CFA8", "#8E5A34");
    public static readonly Ramp Sponge = Ramp.Of("#FFE3A6", "#F4B963", "#CF8A3A", "#7A4A1A");
    public static readonly Ramp Berry = Ramp.Of("#FFB8D6", "#FF5C9D", "#C9256B", "#6E0E3A");
    public static readonly Ramp Honey = Ramp.Of("#FFE27A", "#FFB319", "#DB7D06", "#7A3E02");
    public static readonly Ramp Clay = Ramp.Of("#F7B58A", "#D9774A", "#A84E2A", "#5C2512");
    public static readonly Ramp Stone = Ramp.Of("#C9CCE0", "#8D91B0", "#5D6183", "#2A2D47");
    public static readonly Ramp Ice = Ramp.Of("#FFFFFF", "#DDF4FF", "#9FD6F5", "#3C7EAE");
    public static readonly Ramp Jelly = Ramp.Of("#FFC6F0", "#F57DD8", "#C23CA8", "#6A1660");
    public static readonly Ramp Goo = Ramp.Of("#E2FFB0", "#9BE84A", "#58B020", "#2A5E0C");
    public static readonly Ramp Rope = Ramp.Of("#FFE9B8", "#E3B36A", "#A8763A", "#5A3812");
    public static readonly Ramp Ink = Ramp.Of("#5A5F86", "#2F3356", "#1C1F3A", "#0C0E1E");
    public static readonly Ramp Fur = Ramp.Of("#D9D3E6", "#9E95B4", "#6A6183", "#2E2840");
    public static readonly Ramp Mint = Ramp.Of("#C4FFE8", "#3FD9A4", "#16A172", "#07583D");
    public static readonly Ramp Coral = Ramp.Of("#FFC2A8", "#FF7A52", "#E0472A", "#7E1E0E");
    public static readonly Ramp Sky = Ramp.Of("#C9EEFF", "#5CC2FF", "#248ADB", "#0E4682");
    public static readonly Ramp Rose = Ramp.Of("#FFC9DC", "#FF6F9E", "#D93B72", "#7A1038");

    // The board: a calm dusk behind lit cells and a soft frame.
    public static readonly Color BackdropTop = Color.FromHex("#3B3D7A");
    public static readonly Color BackdropBottom = Color.FromHex("#22244C");
    public static readonly Color CellDark = Color.FromHex("#2A2C5C");
    public static readonly Color CellLight = Color.FromHex("#383B76");
    public static readonly Color Frame = Color.FromHex("#F4EEFF");
    public static readonly Color FrameShade = Color.FromHex("#B3A7E0");
    public static readonly Color FrameInk = Color.FromHex("#1B1C40");

    // The interface: cream paper, warm brown ink.
    public static readonly Color Paper = Color.FromHex("#FFF7E8");
    public static readonly Color PaperShade = Color.FromHex("#FBE3C4");
    public static readonly Color PaperInk = Color.FromHex("#7A4424");
    public static readonly Color TextInk = Color.FromHex("#5A2E17");
    public static readonly Color Shadow = new(0.08f, 0.04f, 0.16f, 0.35f);
}
