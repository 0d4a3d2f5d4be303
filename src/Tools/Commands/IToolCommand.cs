namespace Sugarfall.Tools.Commands;

/// <summary>One verb of the tools program ("levels", "prefs", …), found by reflection.</summary>
public interface IToolCommand
{
    /// <summary>The first word on the command line.</summary>
    string Name { get; }

    /// <summary>One line for the usage text.</summary>
    string Usage { get; }

    /// <summary>Runs with the remaining arguments; the return value is the exit code.</summary>
    int Run(string[] args);
}
