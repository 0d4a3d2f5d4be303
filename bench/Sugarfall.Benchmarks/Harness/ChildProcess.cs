using System.Diagnostics;

namespace Sugarfall.Benchmarks.Harness;

/// <summary>Runs this benchmark program again in a fresh process, for the cold cases; its last output line.</summary>
public static class ChildProcess
{
    public static string RunSelf(string arguments)
    {
        var self = Environment.ProcessPath ?? throw new InvalidOperationException("no path to this program");
        var dll = typeof(ChildProcess).Assembly.Location;
        // Under `dotnet run` the program may be the dotnet host: run the assembly through it.
        var info = Path.GetFileNameWithoutExtension(self) == "dotnet"
            ? new ProcessStartInfo(self, $"\"{dll}\" {arguments}")
            : new ProcessStartInfo(self, arguments);
        info.RedirectStandardOutput = true;
        info.UseShellExecute = false;
        using var p = Process.Start(info) ?? throw new InvalidOperationException("could not start " + self);
        var output = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        if (p.ExitCode != 0) throw new InvalidOperationException($"{arguments}: exit code {p.ExitCode}");
        return output.TrimEnd().Split('\n')[^1].Trim();
    }
}
