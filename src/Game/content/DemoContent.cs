using Sugarfall.Engine.Audio;
using Sugarfall.Engine.Core;

/// <summary>Installs the shell's toast template and the demo scenes with their pictures, dialogs and button sound.</summary>
public static class DemoContent
{
    public static void Install(GameContext ctx)
    {
        ToastContent.Install(ctx);
        DemoSprites.Install(ctx);
        DemoDialogTemplates.Install(ctx);
        DemoScenes.Install(ctx);
        // A soft pop for buttons until the game's own sound set is installed.
        if (!ctx.Resources.Clips.ContainsKey(SoundKeys.Button)) ctx.Resources.RegisterClip(new AudioClip(SoundKeys.Button, 0.09f, SynthesizePop));
    }

    private static float[] SynthesizePop()
    {
        const int rate = 44100;
        var samples = new float[(int)(rate * 0.09f)];
        var phase = 0.0;
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (double)rate;
            var freq = 1100 - 5000 * t; // a quick downward chirp
            phase += 2 * Math.PI * freq / rate;
            var envelope = Math.Exp(-t * 48) * Math.Min(1, t * 800);
            samples[i] = (float)(Math.Sin(phase) * envelope * 0.4);
        }
        return samples;
    }
}
