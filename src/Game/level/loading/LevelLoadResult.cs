/// <summary>
/// The outcome of loading a level: the record, or the reason it was refused ("level 12:
/// tiles[5].type (line 7): 'Pink' is not a CandyType"). A refused level must not be started.
/// </summary>
public sealed class LevelLoadResult
{
    /// <summary>The loaded record, or null when the load failed.</summary>
    public Level Level { get; }

    /// <summary>Why the load failed (which level, where and why), or null.</summary>
    public string Error { get; }

    public bool Ok => Level != null;

    private LevelLoadResult(Level level, string error)
    {
        Level = level;
        Error = error;
    }

    public static LevelLoadResult Success(Level level) => new(level, null);
    public static LevelLoadResult Failure(string error) => new(null, error);

    public override string ToString() => Ok ? "ok" : Error;
}
