/// <summary>An effect with memory (echo, room) that turns a block of dry samples into its wet output.</summary>
public interface ISoundProcessor
{
    /// <summary>Writes the wet signal of <paramref name="input"/> into <paramref name="wet"/> (same length), keeping its state for the next block.</summary>
    void Run(ArraySegment<float> input, ArraySegment<float> wet);
}
