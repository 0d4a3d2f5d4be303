/// <summary>
/// A smooth curve through two or three keys (time, value), as the flights to the display use: the
/// slope at a middle key follows its neighbours, at an end key the one segment it closes.
/// </summary>
public readonly struct FlightCurve
{
    private readonly float t0, v0, t1, v1, t2, v2;
    private readonly bool hasMiddle;

    /// <summary>A straight run from (<paramref name="startTime"/>, <paramref name="start"/>) to (<paramref name="endTime"/>, <paramref name="end"/>).</summary>
    public FlightCurve(float startTime, float start, float endTime, float end)
    {
        t0 = startTime; v0 = start; t2 = endTime; v2 = end;
        t1 = startTime; v1 = start;
        hasMiddle = false;
    }

    /// <summary>A run through a middle key that bends it.</summary>
    public FlightCurve(float startTime, float start, float middleTime, float middle, float endTime, float end)
    {
        t0 = startTime; v0 = start; t1 = middleTime; v1 = middle; t2 = endTime; v2 = end;
        hasMiddle = middleTime > startTime && middleTime < endTime;
        if (!hasMiddle) { t1 = startTime; v1 = start; }
    }

    /// <summary>The value at time <paramref name="t"/>; held at the end keys outside them.</summary>
    public float Evaluate(float t)
    {
        if (t <= t0) return v0;
        if (t >= t2) return v2;
        if (!hasMiddle) return v0 + (v2 - v0) * (t - t0) / (t2 - t0);
        var sMid = (v2 - v0) / (t2 - t0);
        if (t < t1)
        {
            var sStart = (v1 - v0) / (t1 - t0);
            return Hermite(t0, v0, 2f * sStart - sMid, t1, v1, sMid, t);
        }
        var sEnd = (v2 - v1) / (t2 - t1);
        return Hermite(t1, v1, sMid, t2, v2, 2f * sEnd - sMid, t);
    }

    private static float Hermite(float ta, float va, float ma, float tb, float vb, float mb, float t)
    {
        var h = tb - ta;
        var u = (t - ta) / h;
        var u2 = u * u;
        var u3 = u2 * u;
        return (2f * u3 - 3f * u2 + 1f) * va + (u3 - 2f * u2 + u) * h * ma
             + (-2f * u3 + 3f * u2) * vb + (u3 - u2) * h * mb;
    }
}
