/// <summary>The easing curves of the demo's hand-made motions.</summary>
public static class DemoEase
{
    /// <summary>Overshoots a little past 1 and settles back.</summary>
    public static float OutBack(float t)
    {
        const float c1 = 1.70158f;
        const float c3 = c1 + 1f;
        var u = t - 1f;
        return 1f + c3 * u * u * u + c1 * u * u;
    }
}
