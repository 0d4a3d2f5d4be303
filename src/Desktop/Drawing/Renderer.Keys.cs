/*
 * Turns a draw item into an ItemKey holding the state its drawing depends on. DrawFrame calls
 * TryKey from the front of the queue and adds keys to the backdrop until the first false, so one
 * refused item also keeps out those behind it. DrawRange applies no masks, so true must mean the
 * item needs none.
 */
using System.Numerics;
using Sugarfall.Engine.Rendering;
using Sugarfall.Engine.UI;

namespace Sugarfall.Desktop.Drawing;

internal sealed partial class Renderer
{
    /// <summary>
    /// The key of an item that may stand in the kept backdrop: plain sprites and images, drawn
    /// straight into the view. Anything else (masked runs, particles, lines, skeletons, text) ends it.
    /// </summary>
    private bool TryKey(in DrawItem it, out ItemKey key)
    {
        key = default;
        switch (it.Kind)
        {
            case DrawKind.Sprite:
            {
                // InsideMasks reads the frame's masks, so masks.Prepare has to run first.
                if (it.Masked && !InsideMasks(it)) return false;
                var r = (SpriteRenderer)it.Component;
                var sprite = r.Sprite ?? (r.SpriteName != null ? ctx.Resources.FindSprite(r.SpriteName) : null);
                var tex = Textures.Get(sprite, r.SpriteName).Id;
                var size = r.DrawSize ?? new Vector2(float.NaN);
                // Bit 4 matters beyond size: a set DrawSize lets DrawSprite choose nine-slicing.
                var flags = (r.FlipX ? 1 : 0) | (r.FlipY ? 2 : 0) | (r.DrawSize != null ? 4 : 0);
                key = new ItemKey(it.Component, sprite, tex, it.World, it.Color, new Vector4(size, flags, 0), default);
                return true;
            }
            case DrawKind.Image when !it.Masked:
            {
                var img = (Image)it.Component;
                var rt = img.RectTransform;
                if (rt == null) return false;
                var sprite = img.Sprite ?? (img.SpriteName != null ? ctx.Resources.FindSprite(img.SpriteName) : null);
                var tex = sprite == null && img.SpriteName == null ? Textures.White.Id : Textures.Get(sprite, img.SpriteName).Id;
                var rect = rt.LocalRect;
                // Type has four bits before FillMethod begins: type 2, method 1, clockwise gives 2
                // + 16 + 256 = 274.
                var flags = (int)img.Type | (int)img.FillMethod << 4 | (img.FillClockwise ? 1 << 8 : 0) | (img.PreserveAspect ? 1 << 9 : 0);
                key = new ItemKey(it.Component, sprite, tex, it.World, it.Color, new Vector4(rect.X, rect.Y, rect.Width, rect.Height),
                    new Vector4(img.FillAmount, img.FillOrigin, flags, 0));
                return true;
            }
            default:
                return false;
        }
    }
}
