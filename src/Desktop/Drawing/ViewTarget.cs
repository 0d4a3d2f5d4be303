using Raylib_cs;

namespace Sugarfall.Desktop.Drawing;

/// <summary>
/// Render textures with a colour buffer only. Nothing the game draws tests depth, and under a
/// software rasteriser the depth buffer raylib attaches by default costs as much memory as the
/// picture itself. A view as large as the window is the window's own back buffer
/// (<see cref="Window"/>), which saves copying a whole picture into it every frame.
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

    /// <summary>
    /// The window's back buffer as a target of <paramref name="size"/> (the window's): drawing into it
    /// is drawing straight onto the window. It has no texture, so it is never drawn from or read.
    /// </summary>
    public static RenderTexture2D Window((int W, int H) size) =>
        new() { Id = 0, Texture = new Texture2D { Id = 0, Width = size.W, Height = size.H, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 } };

    /// <summary>Whether <paramref name="target"/> is the window's back buffer.</summary>
    public static bool IsWindow(RenderTexture2D target) => target.Id == 0;

    /// <summary>Frees a target made by <see cref="Load(int, int)"/> (the window's is not the program's to free).</summary>
    public static void Unload(RenderTexture2D target)
    {
        if (!IsWindow(target)) Raylib.UnloadRenderTexture(target);
    }
}
