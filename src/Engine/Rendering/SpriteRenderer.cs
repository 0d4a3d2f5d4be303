using System.Numerics;
using Sugarfall.Engine.Objects;
using Sugarfall.Engine.Resources;

namespace Sugarfall.Engine.Rendering;

/// <summary>Which material a sprite draws with.</summary>
public enum SpriteMaterial
{
    /// <summary>Drawn everywhere.</summary>
    Default,
    /// <summary>Drawn only inside the sprite masks (<see cref="SpriteMask"/>) of the scene, such as the board's cells, so pieces entering from above stay hidden.</summary>
    InsideMasks,
}

/// <summary>
/// A sprite in the world. Draw order: <see cref="SortingLayer"/>, then <see cref="SortingOrder"/>,
/// then creation order. An unknown sprite name draws a magenta placeholder.
/// </summary>
public sealed class SpriteRenderer : Component
{
    private Sprite? sprite;
    private string? spriteName;

    public Sprite? Sprite
    {
        get => sprite;
        set { sprite = value; spriteName = value?.Name; }
    }

    /// <summary>Sets the sprite by resource name; an unknown name keeps the name and draws a placeholder.</summary>
    public string? SpriteName
    {
        get => spriteName;
        set
        {
            spriteName = value;
            sprite = value == null ? null : Context.Resources.LoadSprite(value);
        }
    }

    public Color Color { get; set; } = Color.White;
    public float Alpha { get => Color.A; set => Color = Color.WithAlpha(value); }
    public bool FlipX { get; set; }
    public bool FlipY { get; set; }
    public int SortingLayer { get; set; }
    public int SortingOrder { get; set; }
    public SpriteMaterial Material { get; set; } = SpriteMaterial.Default;
    /// <summary>For nine-sliced sprites: the size to draw in world units; null draws the sprite's own size.</summary>
    public Vector2? DrawSize { get; set; }
    /// <summary>
    /// Scales the picture only, about the object's origin: for decorative motion (a candy breathing at
    /// rest) that must leave the transform, which the game reads, as it is.
    /// </summary>
    public Vector2 DrawScale { get; set; } = Vector2.One;

    /// <summary>The drawn size in local units.</summary>
    public Vector2 Size => DrawSize ?? sprite?.WorldSize ?? Vector2.One;
}

/// <summary>
/// A region where <see cref="SpriteMaterial.InsideMasks"/> sprites are visible: the rectangle
/// <see cref="Size"/> centred on the object (the board puts one per cell).
/// </summary>
public sealed class SpriteMask : Component
{
    public Vector2 Size { get; set; } = Vector2.One;
}
