using System.Numerics;
using Sugarfall.Engine.Objects;

namespace Sugarfall.Engine.Rendering;

/// <summary>
/// One thing to draw this frame, with what the host needs to draw it. World kinds carry the
/// local-to-world matrix (world units); interface kinds carry the local-to-screen matrix
/// (screen pixels, origin lower-left, y up) and the colour with every canvas group's alpha applied.
/// </summary>
public struct DrawItem
{
    /// <summary>What to draw, and so the type of <see cref="Component"/>.</summary>
    public DrawKind Kind;
    /// <summary>The component that draws: a sprite renderer, particle burst, line, skeleton, image or text.</summary>
    public Component Component;
    /// <summary>Local-to-world matrix (world kinds) or local-to-screen matrix (<see cref="ScreenSpace"/> kinds).</summary>
    public Matrix3x2 World;
    /// <summary>The component's colour; for interface graphics the alpha is the effective one.</summary>
    public Color Color;
    /// <summary>Visible only inside the union of the frame's <see cref="MaskRegion"/>s.</summary>
    public bool Masked;
    /// <summary>True for interface graphics: <see cref="World"/> maps to screen pixels, not world units.</summary>
    public bool ScreenSpace;
    /// <summary>The sorting layer it was ordered by (a canvas graphic's is its sorting canvas's).</summary>
    public int SortingLayer;
    /// <summary>The sorting order it was ordered by (a canvas graphic's is its sorting canvas's).</summary>
    public int SortingOrder;

    // Ties after layer and order: the creation serial of the object (world renderers) or of the
    // sorting canvas (its graphics stay together in hierarchy order), then the walk order.
    internal long Group;
    internal int Sequence;
}
