using Raylib_cs;

namespace Sugarfall.Desktop.Drawing;

/// <summary>
/// Render textures with a colour buffer only. Nothing the game draws tests depth, and under a
/// software rasteriser the depth buffer raylib attaches by default costs as much memory as the
/// picture itself.
/// </summary>
internal static class ViewTarget
{
    /// <summary>A colour-only render texture of <paramref name="size"/> pixels.</summary>
    public static RenderTexture2D Load((int W, int H) size) => Load(size.W, size.H);

    /// <summary>A colour-only render texture of <paramref name="width"/>×<paramref name="height"/> pixels.</summary>
    public static unsafe RenderTexture2D Load(int width, int height)
    {
        var target = new RenderTexture2D { Id = Rlgl.LoadFramebuffer() };
        Rlgl.EnableFramebuffer(target.Id);
        target.Texture = new Texture2D
        {
            Id = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1),
            Width = width,
            Height = height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
        Rlgl.FramebufferAttach(target.Id, target.Texture.Id, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        var complete = Rlgl.FramebufferComplete(target.Id);
        Rlgl.DisableFramebuffer();
        if (!complete)
        {
            // Some driver refuses a colour-only target: raylib's own, with its depth buffer.
            Raylib.UnloadRenderTexture(target);
            target = Raylib.LoadRenderTexture(width, height);
        }
        return target;
    }

    /// <summary>Frees a target made by <see cref="Load(int, int)"/>.</summary>
    public static void Unload(RenderTexture2D target) => Raylib.UnloadRenderTexture(target);
}
