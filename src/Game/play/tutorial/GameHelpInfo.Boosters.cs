using System.Numerics;
using Sugarfall.Engine.Core;
using Sugarfall.Engine.Rendering;
using Sugarfall.Engine.UI;

public partial class GameHelpInfo
{
    /// <summary>The name of a booster button's canvas that a booster lesson lifts above the mask.</summary>
    public const string BoosterButtonCanvasName = "Bg";

    /// <summary>The button a booster lesson's anchor names, or null.</summary>
    public InGameBoosterButton BoosterButton(LessonAnchor anchor)
    {
        var ui = board?.gameUi;
        if (ui == null) return null;
        return anchor switch
        {
            LessonAnchor.BoosterButton1 => ui.boosterButton1,
            LessonAnchor.BoosterButton2 => ui.boosterButton2,
            LessonAnchor.BoosterButton3 => ui.boosterButton3,
            _ => null,
        };
    }

    /// <summary>The sorting order of a booster button's "Bg" canvas, or null when it has none.</summary>
    public int? BoosterButtonOrder(LessonAnchor anchor) => BoosterButtonCanvas(anchor)?.SortingOrder;

    // A booster lesson is over: its button goes back to its usual layer.
    private void RestoreBoosterButton(int level)
    {
        if (!LessonTable.TeachesBooster(level)) return;
        var row = LessonTable.Find(level, 0);
        if (row != null) SetBoosterButtonOrder(row.Anchor, 0);
    }

    private void SetBoosterButtonOrder(LessonAnchor anchor, int order)
    {
        var canvas = BoosterButtonCanvas(anchor);
        if (canvas == null)
        {
            // The display draws above the board anyway; the button only loses its lift.
            if (order != 0) Log.Write("booster button without a " + BoosterButtonCanvasName + " canvas===>" + anchor);
            return;
        }
        canvas.SortingOrder = order;
    }

    private Canvas BoosterButtonCanvas(LessonAnchor anchor) =>
        BoosterButton(anchor)?.Transform.Find(BoosterButtonCanvasName)?.Owner.GetComponent<Canvas>();

    // The display's canvas works in screen pixels: the button's centre seen through the camera.
    private Vector3 BoosterButtonWorld(LessonAnchor anchor)
    {
        var button = BoosterButton(anchor);
        var rect = button?.Owner.RectTransform;
        var camera = Camera.Main;
        if (rect == null || camera == null) return Vector3.Zero;
        System.Span<Vector2> corners = stackalloc Vector2[4];
        rect.GetWorldCorners(corners);
        var centre = (corners[0] + corners[2]) * 0.5f;
        var world = camera.ScreenToWorld(centre);
        return new Vector3(world.X, world.Y, 0);
    }
}
