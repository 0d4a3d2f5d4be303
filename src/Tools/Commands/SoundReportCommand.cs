using System.CommandLine;
using System.Globalization;

namespace Sugarfall.Tools.Commands;

/// <summary>
/// <c>sound report</c>: renders every clip and music loop through the game's own synthesiser and prints the mix
/// figures in one table: loudness against its kind's target, peak, small-speaker loss, tail level at the
/// cut and trailing silence. Exits 1 when a clip is outside its kind's loudness band.
/// </summary>
public sealed class SoundReportCommand : ToolCommand
{
    /// <summary>Makes the verb.</summary>
    public SoundReportCommand() : base("report", "render every sound and loop and print loudness, peak, speaker loss, tail and silence") { }

    /// <inheritdoc/>
    public override string? Group => "sound";

    /// <inheritdoc/>
    public override string Synopsis => "sound report";

    /// <inheritdoc/>
    protected override int Execute(ParseResult result, TextWriter output, TextWriter error)
    {
        var rows = new List<(string Name, SoundCategory Kind, double Target, ClipFigures Figures)>();
        var effects = SoundCatalog.Effects;
        var rendered = new float[effects.Length][];
        Parallel.For(0, effects.Length, new ParallelOptions { MaxDegreeOfParallelism = 4 }, i => rendered[i] = effects[i].Synthesize());
        for (var i = 0; i < effects.Length; i++)
            rows.Add((effects[i].Name, effects[i].Category, effects[i].TargetLufs, ClipFigures.Measure(rendered[i])));
        foreach (var song in SoundCatalog.Music)
            rows.Add((song.Name, SoundCategory.Music, Loudness.TargetLufs(SoundCategory.Music), ClipFigures.Measure(MusicRenderer.Render(song), loop: true)));

        var c = CultureInfo.InvariantCulture;
        output.WriteLine($"{"clip",-22} {"kind",-9} {"LUFS",6} {"target",6} {"peak dB",7} {"speaker LU",10} {"tail dB",7} {"silence ms",10}");
        var outside = 0;
        foreach (var (name, kind, target, f) in rows)
        {
            var off = Math.Abs(f.Lufs - target) > Loudness.Tolerance;
            if (off) outside++;
            var tail = double.IsNaN(f.TailDb) ? "loop" : f.TailDb.ToString("F1", c);
            output.WriteLine(string.Create(c, $"{name,-22} {kind,-9} {f.Lufs,6:F1} {target,6:F1} {f.PeakDb,7:F1} {-f.SmallSpeakerLoss,10:F1} {tail,7} {f.TrailingSilenceMs,10:F0}{(off ? "  outside its band" : "")}"));
        }
        foreach (var kind in Enum.GetValues<SoundCategory>())
        {
            var of = rows.Where(r => r.Kind == kind).Select(r => r.Figures.Lufs).Order().ToList();
            if (of.Count == 0) continue;
            output.WriteLine(string.Create(c, $"{kind,-9} target {Loudness.TargetLufs(kind),6:F1}  median {of[of.Count / 2],6:F1}  range {of[0]:F1} … {of[^1]:F1}"));
        }
        return outside == 0 ? 0 : 1;
    }
}
