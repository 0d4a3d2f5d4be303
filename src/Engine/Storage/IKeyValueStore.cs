namespace Sugarfall.Engine.Storage;

/// <summary>
/// The platform's persistent key-value store: integer, float and text entries under text keys.
/// A read of an absent key, or of a key holding another type, answers the default.
/// Every write is durable when it returns.
/// </summary>
public interface IKeyValueStore
{
    int GetInt(string key, int defaultValue = 0);
    float GetFloat(string key, float defaultValue = 0f);
    string GetString(string key, string defaultValue = "");
    void SetInt(string key, int value);
    void SetFloat(string key, float value);
    void SetString(string key, string value);
    bool HasKey(string key);
    void DeleteKey(string key);
    void DeleteAll();
    /// <summary>Every key with its value as stored (for tools that dump a save).</summary>
    IReadOnlyList<KeyValuePair<string, object>> Entries();
}
