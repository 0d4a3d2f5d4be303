using System.Diagnostics;
using System.Runtime.Versioning;

namespace Sugarfall.Game.Tests.Utils;

/// <summary>
/// Makes a file or folder impossible to write for this process and undoes it on disposal. A normal user
/// loses the write bits; root, whom those bits do not stop, gets the file system's immutable flag.
/// </summary>
[UnsupportedOSPlatform("windows")]
public sealed class WriteProtection : IDisposable
{
    private readonly string path;
    private readonly UnixFileMode? mode;

    public WriteProtection(string path)
    {
        this.path = path;
        if (Environment.IsPrivilegedProcess)
        {
            Chattr("+i");
        }
        else
        {
            mode = File.GetUnixFileMode(path);
            File.SetUnixFileMode(path, mode.Value & ~(UnixFileMode.UserWrite | UnixFileMode.GroupWrite | UnixFileMode.OtherWrite));
        }
    }

    public void Dispose()
    {
        if (mode is { } m) File.SetUnixFileMode(path, m);
        else Chattr("-i");
    }

    private void Chattr(string flag)
    {
        using var chattr = Process.Start(new ProcessStartInfo("chattr", [flag, path]) { RedirectStandardError = true })!;
        var error = chattr.StandardError.ReadToEnd();
        chattr.WaitForExit();
        if (chattr.ExitCode != 0) throw new InvalidOperationException($"chattr {flag} {path} failed: {error}");
    }
}
