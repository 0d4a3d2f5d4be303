using System.Runtime.CompilerServices;

namespace Sugarfall.Engine.Audio;

/// <summary>
/// The last stage of the mix: however many sounds pile up, the output stays under
/// <see cref="Ceiling"/>. Below it the signal passes untouched; a louder frame pulls the gain down
/// at once (for all channels alike, so the stereo picture holds), and the gain comes back over
/// about a tenth of a second. Works on interleaved float frames, one block after another.
/// </summary>
public sealed class MixLimiter(int channels, int sampleRate = 44100)
{
    /// <summary>Highest level a sample leaves with (about −1 dBFS).</summary>
    public const float Ceiling = 0.89f;

    private readonly float recovery = 1f - MathF.Exp(-1f / (0.1f * sampleRate));
    private float gain = 1f;

    /// <summary>The gain being applied now (1 = untouched).</summary>
    public float Gain => gain;

    /// <summary>Limits <paramref name="frames"/> in place.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Process(Span<float> frames)
    {
        for (var f = 0; f + channels <= frames.Length; f += channels)
        {
            var peak = 0f;
            for (var c = 0; c < channels; c++) peak = MathF.Max(peak, MathF.Abs(frames[f + c]));
            if (gain < 1f)
            {
                gain += (1f - gain) * recovery;
                if (gain >= 0.9995f) gain = 1f;
            }
            if (peak * gain > Ceiling) gain = Ceiling / peak;
            if (gain == 1f) continue;
            for (var c = 0; c < channels; c++) frames[f + c] *= gain;
        }
    }
}
