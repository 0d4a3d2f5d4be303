using Sugarfall.Engine.Objects;
using Sugarfall.Engine.UI;

/// <summary>
/// Keeps only the map's regions near the view active, so a long map costs what two screens cost:
/// a region comes on when it is within half a screen of the view and goes off only once it is more
/// than a screen and a half away, so scrolling to and fro near a region's edge does not switch it
/// on and off again and again.
/// </summary>
public class MapRegionCulling : Component
{
    /// <summary>The map's scroll view.</summary>
    public ScrollView scroll;
    /// <summary>The regions, bottom first; each spans the map's height and draws only its own part.</summary>
    public List<RectTransform> regions = new List<RectTransform>();

    protected override void OnStart() => Apply();

    protected override void OnLateUpdate() => Apply();

    /// <summary>Switches each region on or off by its distance from the view.</summary>
    public void Apply()
    {
        if (scroll == null || scroll.Content == null) return;
        var view = scroll.RectTransform?.Size.Y ?? 1280f;
        // The view's bottom and top in map units (the map's origin is its bottom).
        var viewBottom = -scroll.Content.AnchoredPosition.Y;
        var viewTop = viewBottom + view;
        for (var r = 0; r < regions.Count; r++)
        {
            // A region's sweets and clouds reach a little past its own bounds.
            var from = LevelMapLayout.RegionBottom(r) - 200f;
            var to = r + 1 < regions.Count ? LevelMapLayout.RegionBottom(r + 1) + 200f : float.MaxValue;
            var o = regions[r].Owner;
            var reach = o.ActiveSelf ? view * 1.5f : view * 0.5f;
            var on = to >= viewBottom - reach && from <= viewTop + reach;
            if (o.ActiveSelf != on) o.SetActive(on);
        }
    }
}
