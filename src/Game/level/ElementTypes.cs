/// <summary>What an <see cref="ElementType"/> is: a jelly pad, a rope or an ice flower, and its layer count.</summary>
public static class ElementTypes
{
    /// <summary>A jelly pad (lies under a piece).</summary>
    public static bool IsPadJelly(ElementType e) => e is ElementType.PadJelly1 or ElementType.PadJelly2;

    /// <summary>A rope (lies over a piece).</summary>
    public static bool IsCoverRope(ElementType e) => e is ElementType.CoverRope1 or ElementType.CoverRope2;

    /// <summary>An ice flower (lies over a piece).</summary>
    public static bool IsCoverIceFlower(ElementType e) => e >= ElementType.CoverIceFlower1 && e <= ElementType.CoverIceFlower5;

    /// <summary>The number of layers the value stands for (the digit ending its name); 0 for None.</summary>
    public static int Layers(ElementType e) => e switch
    {
        ElementType.PadJelly1 or ElementType.CoverRope1 or ElementType.CoverIceFlower1 => 1,
        ElementType.PadJelly2 or ElementType.CoverRope2 or ElementType.CoverIceFlower2 => 2,
        ElementType.CoverIceFlower3 => 3,
        ElementType.CoverIceFlower4 => 4,
        ElementType.CoverIceFlower5 => 5,
        _ => 0,
    };
}
