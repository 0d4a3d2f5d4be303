/// <summary>The oscillator shapes of the sound synthesiser.</summary>
public enum Waveform
{
    /// <summary>Pure and round: bells, bass, soft pops.</summary>
    Sine,
    /// <summary>Hollow and mellow: pads, flutes.</summary>
    Triangle,
    /// <summary>Reedy and bright (band-limited): retro blips, buzzes.</summary>
    Square,
    /// <summary>Buzzy and full (band-limited): sweeps under a filter.</summary>
    Saw,
    /// <summary>A sine with a little of its second and third harmonics: warm keys and plucks.</summary>
    Warm,
    /// <summary>White noise: hits, swooshes, shakers.</summary>
    Noise,
}
