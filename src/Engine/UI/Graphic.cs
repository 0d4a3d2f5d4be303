using Sugarfall.Engine.Objects;
using Sugarfall.Engine.Rendering;

namespace Sugarfall.Engine.UI;

/// <summary>Something drawn on a canvas inside its rect transform.</summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;
    public float Alpha { get => Color.A; set => Color = Color.WithAlpha(value); }
    /// <summary>Whether the graphic catches pointer events (and so blocks what is behind it).</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The alpha after every canvas group above it.</summary>
    public float EffectiveAlpha
    {
        get
        {
            var a = Color.A;
            for (var t = Transform; t != null; t = t.Parent)
            {
                var g = t.Owner.GetComponent<CanvasGroup>();
                if (g != null && g.Enabled) a *= g.Alpha;
            }
            return a;
        }
    }
}
