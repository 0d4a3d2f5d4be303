using Sugarfall.Engine.Objects;
using Sugarfall.Engine.UI;

/// <summary>
/// Keeps only the map's regions near the view active, so a long map costs what two screens cost:
/// a region more than half a screen away from the view is switched off, and on again as it nears.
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
        var bottom = -scroll.Content.AnchoredPosition.Y - view * 0.5f;
        var top = bottom + view * 2f;
        for (var r = 0; r < regions.Count; r++)
        {
            var from = LevelMapLayout.RegionBottom(r) - 200f;
            var to = r + 1 < regions.Count ? LevelMapLayout.RegionBottom(r + 1) + 200f : float.MaxValue;
            var on = to >= bottom && from <= top;
            var o = regions[r].Owner;
            if (o.ActiveSelf != on) o.SetActive(on);
        }
    }
}
