using System.Numerics;
using Sugarfall.Engine.Objects;
using Sugarfall.Engine.UI;

namespace Brackwen.Utils;

/// <summary>
/// A marker riding a ring-shaped progress fill: it follows the fill amount of its parent's image
/// round the ring, up to the angle last asked for with <see cref="moveToAngled"/>.
/// </summary>
public class CircularMovement : Component
{
    /// <summary>Kept for the scenes that set it; the marker follows the fill, not a speed.</summary>
    public float angularSpeed = 1f;

    /// <summary>Distance of the marker from the centre.</summary>
    public float aroundRadius = 1f;

    /// <summary>Centre of the ring in the parent's space.</summary>
    public Vector3 _centre;

    /// <summary>The marker's current angle in radians, clockwise from the top.</summary>
    public float angled;

    /// <summary>The angle the marker stops at.</summary>
    public float targetAngled;

    private Image fill;

    protected override void OnStart()
    {
        _centre = Vector3.Zero;
        fill = Transform.Parent?.Owner.GetComponent<Image>();
    }

    /// <summary>Lets the marker go round to the fraction <paramref name="d"/> of the ring.</summary>
#pragma warning disable IDE1006 // the name the progress displays call
    public void moveToAngled(float d) => targetAngled = MathF.PI * 2f * d;
#pragma warning restore IDE1006

    protected override void OnUpdate()
    {
        if (angled <= targetAngled)
        {
            angled = MathF.PI * 2f * (fill?.FillAmount ?? 0f);
            Transform.LocalPosition = _centre + new Vector3(MathF.Sin(angled), MathF.Cos(angled), 0) * aroundRadius;
            Transform.LocalRotation = -angled * 180f / MathF.PI + 90f;
        }
        else
        {
            angled = targetAngled;
        }
    }
}
