using Sugarfall.Engine.Rendering;

/// <summary>
/// The four tones a glossy body is painted with: the lit top, the body, the shaded bottom and the
/// ink of its outline (always a deep shade of the same hue, never black).
/// </summary>
public readonly record struct Ramp(Color Light, Color Mid, Color Dark, Color Ink)
{
    public static Ramp Of(string light, string mid, string dark, string ink) =>
        new(Color.FromHex(light), Color.FromHex(mid), Color.FromHex(dark), Color.FromHex(ink));
}
