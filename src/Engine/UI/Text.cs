using Sugarfall.Engine.Rendering;

namespace Sugarfall.Engine.UI;

public enum TextAlign { UpperLeft, UpperCenter, UpperRight, MiddleLeft, MiddleCenter, MiddleRight, LowerLeft, LowerCenter, LowerRight }

/// <summary>A line or block of text inside the rect.</summary>
public sealed class Text : Graphic
{
    public Text() => RaycastTarget = false;

    public string Value { get; set; } = "";
    /// <summary>Height of a line in canvas units.</summary>
    public float FontSize { get; set; } = 32;
    public TextAlign Alignment { get; set; } = TextAlign.MiddleCenter;
    public bool Bold { get; set; }
    /// <summary>Outline drawn around the glyphs; alpha 0 for none.</summary>
    public Color Outline { get; set; } = Color.Clear;
    public float OutlineWidth { get; set; } = 2;
    /// <summary>Wraps lines that are wider than the rect.</summary>
    public bool Wrap { get; set; } = true;

    public override string ToString() => $"{Name} \"{Value}\"";
}
