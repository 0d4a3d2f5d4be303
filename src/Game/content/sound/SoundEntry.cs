/// <summary>
/// One clip of the sound set: its name, length, loudness group and how it is made; <paramref name="Lift"/>
/// sets it that many LU above (or below) its group's target.
/// </summary>
public sealed record SoundEntry(string Name, float Seconds, SoundCategory Category, Action<SoundBuffer> Recipe, float Lift = 0)
{
    /// <summary>The loudness this clip is mixed to, LUFS.</summary>
    public double TargetLufs => Loudness.TargetLufs(Category) + Lift;

    /// <summary>Renders the clip: the recipe into a buffer of the clip's length, its tail eased out, short edge fades, its loudness.</summary>
    public float[] Synthesize()
    {
        var buffer = new SoundBuffer(Seconds);
        Recipe(buffer);
        buffer.FadeTail().FadeEdges();
        Loudness.Normalise(buffer.Data, TargetLufs);
        return buffer.Data;
    }
}
