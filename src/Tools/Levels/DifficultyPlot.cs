/*
 * Builds one chart from finished runs in memory and writes it to disk as a PNG. Save lays down the
 * shaded bands first, then the win-rate points and the star lines, and sets the axis limits by
 * hand once the data is in. The image is rendered to a temporary file and moved over the target at
 * the end, so a failed render leaves an earlier plot untouched.
 */
using ScottPlot;

namespace Sugarfall.Tools.Levels;

/// <summary>
/// The difficulty plot: the bot's win rate for each level as points over the shaded band each level
/// should sit in (left axis, per cent), with the three star thresholds as lines on the right axis.
/// </summary>
public static class DifficultyPlot
{
    /// <summary>Draws the runs into a PNG file (written whole).</summary>
    public static void Save(IReadOnlyList<LevelRun> runs, string path, int width = 1800, int height = 700)
    {
        var plot = new Plot();
        plot.Title("Bot win rate by level, with the target band and the star scores");
        plot.XLabel("Level");
        plot.Axes.Left.Label.Text = "Win rate (%)";
        plot.Axes.Right.Label.Text = "Star score";

        foreach (var run in runs)
        {
            var band = DifficultyBand.For(run.Id);
            // One level wide and centred on its number: level 15 covers 14.5 to 15.5 across and,
            // being hard, 25 to 45 up the per cent axis.
            var rect = plot.Add.Rectangle(run.Id - 0.5, run.Id + 0.5, band.Low * 100, band.High * 100);
            rect.FillStyle.Color = (band.Kind == "easy" ? Colors.SeaGreen : band.Kind == "normal" ? Colors.SteelBlue : Colors.DarkOrange).WithAlpha(0.22);
            rect.LineStyle.Width = 0;
        }

        double[] xs = runs.Select(r => (double)r.Id).ToArray();
        var rates = plot.Add.ScatterPoints(xs, runs.Select(r => r.Summary.WinRate * 100).ToArray());
        rates.Color = Colors.Black;
        rates.MarkerSize = 6;
        rates.LegendText = "win rate";

        var starColors = new[] { Colors.Gold, Colors.Peru, Colors.Crimson };
        var names = new[] { "one star", "two stars", "three stars" };
        for (var s = 0; s < 3; s++)
        {
            var k = s;
            var line = plot.Add.ScatterLine(xs, runs.Select(r => (double)(k == 0 ? r.Level.score1 : k == 1 ? r.Level.score2 : r.Level.score3)).ToArray());
            line.Color = starColors[s].WithAlpha(0.8);
            line.LineWidth = 1.5f;
            line.LegendText = names[s];
            // Without this the scores would be drawn against the left axis, which ends at 105.
            line.Axes.YAxis = plot.Axes.Right;
        }
        plot.Axes.SetLimitsY(0, 105, plot.Axes.Left);
        // Max throws on an empty list, so an empty run falls back to 1 and still gives a valid
        // axis.
        var top = runs.Count == 0 ? 1 : runs.Max(r => r.Level.score3);
        plot.Axes.SetLimitsY(0, top * 1.05, plot.Axes.Right);
        plot.Axes.SetLimitsX(0, (runs.Count == 0 ? 1 : runs.Max(r => r.Id)) + 1);
        plot.ShowLegend(Alignment.LowerLeft);

        var full = Path.GetFullPath(path);
        var temp = Path.Combine(Path.GetDirectoryName(full)!, "." + Path.GetFileName(full) + ".tmp.png");
        try
        {
            plot.SavePng(temp, width, height);
            File.Move(temp, full, overwrite: true);
        }
        finally
        {
            // After a successful move there is nothing left here; a leftover is found when
            // rendering or moving threw.
            if (File.Exists(temp)) File.Delete(temp);
        }
    }
}
