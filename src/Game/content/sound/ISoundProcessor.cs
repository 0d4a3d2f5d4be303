/// <summary>An effect with memory (echo, room) that is laid over dry samples where they lie.</summary>
public interface ISoundProcessor
{
    /// <summary>Feeds <paramref name="input"/> through the effect for its state alone (the wet output is dropped): how a loop's end rings on into its start.</summary>
    void Prime(ReadOnlySpan<float> input);

    /// <summary>Adds the effect's wet output, times <paramref name="wetGain"/>, onto each sample of <paramref name="samples"/>, keeping its state for the next block.</summary>
    void AddWet(Span<float> samples, float wetGain);
}
