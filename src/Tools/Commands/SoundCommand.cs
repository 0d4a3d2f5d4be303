using System.Globalization;

namespace Sugarfall.Tools.Commands;

/// <summary>
/// Renders every clip and music loop through the game's own synthesiser and prints the mix figures
/// in one table: loudness against its kind's target, peak, small-speaker loss, tail level at the
/// cut and trailing silence. Exits 1 when a clip is outside its kind's loudness band.
/// </summary>
public sealed class SoundCommand : IToolCommand
{
    public string Name => "sound";

    public string Usage => "sound report";

    public int Run(string[] args)
    {
        if (args.Length != 1 || args[0] != "report")
        {
            Console.Error.WriteLine("usage: sugarfall-tools " + Usage);
            return 2;
        }
        var rows = new List<(string Name, SoundCategory Kind, double Target, ClipFigures Figures)>();
        var effects = SoundCatalog.Effects;
        var rendered = new float[effects.Length][];
        Parallel.For(0, effects.Length, new ParallelOptions { MaxDegreeOfParallelism = 4 }, i => rendered[i] = effects[i].Synthesize());
        for (var i = 0; i < effects.Length; i++)
            rows.Add((effects[i].Name, effects[i].Category, effects[i].TargetLufs, ClipFigures.Measure(rendered[i])));
        foreach (var song in SoundCatalog.Music)
            rows.Add((song.Name, SoundCategory.Music, Loudness.TargetLufs(SoundCategory.Music), ClipFigures.Measure(MusicRenderer.Render(song), loop: true)));

        var c = CultureInfo.InvariantCulture;
        Console.WriteLine($"{"clip",-22} {"kind",-9} {"LUFS",6} {"target",6} {"peak dB",7} {"speaker LU",10} {"tail dB",7} {"silence ms",10}");
        var outside = 0;
        foreach (var (name, kind, target, f) in rows)
        {
            var off = Math.Abs(f.Lufs - target) > Loudness.Tolerance;
            if (off) outside++;
            var tail = double.IsNaN(f.TailDb) ? "loop" : f.TailDb.ToString("F1", c);
            Console.WriteLine(string.Create(c, $"{name,-22} {kind,-9} {f.Lufs,6:F1} {target,6:F1} {f.PeakDb,7:F1} {-f.SmallSpeakerLoss,10:F1} {tail,7} {f.TrailingSilenceMs,10:F0}{(off ? "  outside its band" : "")}"));
        }
        foreach (var kind in Enum.GetValues<SoundCategory>())
        {
            var of = rows.Where(r => r.Kind == kind).Select(r => r.Figures.Lufs).Order().ToList();
            if (of.Count == 0) continue;
            Console.WriteLine(string.Create(c, $"{kind,-9} target {Loudness.TargetLufs(kind),6:F1}  median {of[of.Count / 2],6:F1}  range {of[0]:F1} … {of[^1]:F1}"));
        }
        return outside == 0 ? 0 : 1;
    }
}
