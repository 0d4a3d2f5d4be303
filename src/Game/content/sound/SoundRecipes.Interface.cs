public static partial class SoundRecipes
{
    public static void Button(SoundBuffer b)
    {
        // A soft, short tick: a falling blip with a breath of click on top.
        b.Add(new Tone { Wave = Waveform.Sine, Hz = 1500f, EndHz = 900f, Glide = 0.03f, Hold = 0.008f, Envelope = Envelope.Pluck(0.022f, 0.03f), Gain = 0.6f });
        b.Add(new Tone { Wave = Waveform.Noise, Hz = 3200f, Damping = 1.2f, Hold = 0.001f, Envelope = Envelope.Pluck(0.003f, 0.004f), Gain = 0.25f, Seed = 113 });
    }
}
