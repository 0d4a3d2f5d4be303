/// <summary>One clip of the sound set: its name, length, loudness group and how it is made.</summary>
public sealed record SoundEntry(string Name, float Seconds, SoundCategory Category, Action<SoundBuffer> Recipe)
{
    /// <summary>Renders the clip: the recipe into a buffer of the clip's length, short edge fades, category loudness.</summary>
    public float[] Synthesize()
    {
        var buffer = new SoundBuffer(Seconds);
        Recipe(buffer);
        buffer.FadeEdges();
        Loudness.Normalise(buffer.Data, Category);
        return buffer.Data;
    }
}
