using System.Numerics;

namespace Sugarfall.Engine.Rendering;

/// <summary>A rectangle where masked sprites show: <see cref="Size"/> centred on the mask's origin, through <see cref="World"/>.</summary>
public readonly record struct MaskRegion(SpriteMask Mask, Matrix3x2 World, Vector2 Size);
