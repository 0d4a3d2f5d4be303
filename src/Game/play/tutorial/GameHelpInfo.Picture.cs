using System.Numerics;
using Sugarfall.Engine.Rendering;

public partial class GameHelpInfo
{
    // The lesson card and the caption hanging below it, in interface pixels.
    private const float CardHeight = 380f;
    private const float CaptionDrop = 40f;
    // A card shrinks to fit a narrow band, but not below this.
    private const float SmallestCard = 0.5f;

    /// <summary>
    /// Moves the lesson picture off the cells the step uncovers and off their neighbours: into the
    /// taller of the bands of the board above and below them, shrunk to fit it, so the player sees both
    /// the picture and the move it explains with room round it. When neither band holds even a small
    /// card, it docks over the display's top bar instead. A step that uncovers nothing keeps the
    /// picture in the middle of the screen.
    /// </summary>
    public void PlacePicture(IReadOnlyList<int> uncovered)
    {
        var picture = board?.gameUi?.HelpPicture;
        var rect = picture?.RectTransform;
        var camera = Camera.Main;
        if (rect == null || camera == null || board.tilePositions.Count == 0 || uncovered.Count == 0) return;

        var cells = board.tilePositions;
        var half = board.tileH / 2f;
        float top = float.MinValue, bottom = float.MaxValue, high = float.MinValue, low = float.MaxValue;
        foreach (var p in cells)
        {
            top = System.MathF.Max(top, p.Y + half);
            bottom = System.MathF.Min(bottom, p.Y - half);
        }
        foreach (var idx in uncovered)
        {
            if (idx < 0 || idx >= cells.Count) continue;
            // A row of neighbours on either side stays clear too.
            high = System.MathF.Max(high, cells[idx].Y + half + board.tileH);
            low = System.MathF.Min(low, cells[idx].Y - half - board.tileH);
        }
        if (high == float.MinValue) return;

        // The band in screen pixels (y up): from the kept-clear rows out to the display's bar on that
        // side (the board's edge when there is none), over the masked cells and the margin beyond them.
        float ScreenY(float worldY) => camera.WorldToScreen(new Vector3(cells[0].X, worldY, 0)).Y;
        var ceiling = BarEdge("TopBar", bottomEdge: true) ?? ScreenY(top);
        var floor = BarEdge("BottomBar", bottomEdge: false) ?? ScreenY(bottom);
        var room = System.MathF.Max(0f, ceiling - ScreenY(high));
        var roomBelow = System.MathF.Max(0f, ScreenY(low) - floor);
        var above = room >= roomBelow;
        var bandTop = above ? ceiling : ScreenY(low);
        var bandBottom = above ? ScreenY(high) : floor;
        var scale = System.MathF.Min(1f, (bandTop - bandBottom) / (CardHeight + CaptionDrop));
        if (scale < SmallestCard)
        {
            // Too tight on the board: over the top bar, which the lesson does not need.
            var barTop = BarEdge("TopBar", bottomEdge: false);
            if (barTop != null)
            {
                bandTop = barTop.Value;
                bandBottom = ceiling;
                scale = System.Math.Clamp((bandTop - bandBottom) / (CardHeight + CaptionDrop), 0.3f, 1f);
            }
            else scale = SmallestCard;
        }
        var middle = (bandTop + bandBottom) / 2f + CaptionDrop * scale / 2f;
        var screenMiddle = Sugarfall.Engine.Core.GameContext.Current.Screen.Height / 2f;
        rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, middle - screenMiddle);
        picture.Transform.LocalScale = new Vector3(scale, scale, 1f);
    }

    // The screen y of the lower or upper edge of one of the display's bars, or null without it.
    private float? BarEdge(string name, bool bottomEdge)
    {
        var bar = board?.gameUi?.Transform.Find(name)?.Owner.RectTransform;
        if (bar == null) return null;
        System.Span<Vector2> corners = stackalloc Vector2[4];
        bar.GetWorldCorners(corners);
        float min = corners[0].Y, max = corners[0].Y;
        foreach (var c in corners)
        {
            min = System.MathF.Min(min, c.Y);
            max = System.MathF.Max(max, c.Y);
        }
        return bottomEdge ? min : max;
    }
}
