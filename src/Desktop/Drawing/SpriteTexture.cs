using Raylib_cs;

namespace Sugarfall.Desktop.Drawing;

/// <summary>A baked sprite on the graphics card; <see cref="Repeats"/> once a strip asked for wrapping.</summary>
internal sealed class SpriteTexture(Texture2D texture)
{
    public Texture2D Texture { get; } = texture;
    public uint Id => Texture.Id;
    public bool Repeats { get; set; }
}
