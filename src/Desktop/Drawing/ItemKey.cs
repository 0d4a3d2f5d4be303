using System.Numerics;
using Sugarfall.Engine.Objects;
using EngineColor = Sugarfall.Engine.Rendering.Color;

namespace Sugarfall.Desktop.Drawing;

/// <summary>
/// Everything that decides how a sprite or an image comes out in the view: two frames' items with
/// equal keys draw the same pixels.
/// </summary>
internal readonly record struct ItemKey(
    Component Component, object? Source, uint Texture, Matrix3x2 World, EngineColor Color, Vector4 Shape, Vector4 Fill);
