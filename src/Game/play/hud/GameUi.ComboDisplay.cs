using System.Numerics;
using Sugarfall.Engine.Rendering;

// What match resolution feeds on the display: the cascade texts and the charge bar.
public partial class GameUi : IBoardComboDisplay
{
    void IBoardComboDisplay.UpdateChargeProgress(int addAmount) => UpdateChargeProgress(addAmount);

    float IBoardComboDisplay.targetProcess => targetProcess;

    /// <summary>Where the charge bar is, in world units (the display sits in screen pixels).</summary>
    Vector3 IBoardComboDisplay.ChargeProgressPosition
    {
        get
        {
            var bar = chargeProgress != null ? chargeProgress.Transform : chargeProgressFire?.Transform;
            if (bar == null) return Vector3.Zero;
            var p = bar.Position;
            var camera = Camera.Main;
            return camera == null ? p : camera.ScreenToWorld(new Vector2(p.X, p.Y));
        }
    }
}
