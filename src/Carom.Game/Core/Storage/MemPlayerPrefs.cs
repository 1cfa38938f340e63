/*
 * Keeps values in memory only, in one shared instance, so they last no longer than the process. A
 * setter overwrites within the map of its own type and a getter reads that map alone, so an int
 * stored under a key is not seen by GetInt64, which returns its default. HasKey and the two
 * deletes are what look across the maps.
 */
namespace Carom.Game.Core;

/// <summary>
/// The in-memory store through which screens hand parameters to each other. Each type of value has a map of its own.
/// </summary>
public sealed class MemPlayerPrefs
{
    private readonly Dictionary<string, float> _floats = [];
    private readonly Dictionary<string, int> _ints = [];
    private readonly Dictionary<string, long> _int64s = [];
    private readonly Dictionary<string, string> _strings = [];
    private readonly Dictionary<string, object?> _objects = [];

    public static MemPlayerPrefs instance { get; } = new();

    public void SetFloat(string key, float value) => _floats[key] = value;

    public void SetInt(string key, int value) => _ints[key] = value;

    public void SetInt64(string key, long value) => _int64s[key] = value;

    public void SetString(string key, string value) => _strings[key] = value;

    public void SetObject(string key, object? value) => _objects[key] = value;

    public float GetFloat(string key, float defaultValue = 0) => _floats.GetValueOrDefault(key, defaultValue);

    public int GetInt(string key, int defaultValue = 0) => _ints.GetValueOrDefault(key, defaultValue);

    public long GetInt64(string key, long defaultValue = 0) => _int64s.GetValueOrDefault(key, defaultValue);

    public string GetString(string key, string defaultValue = "") => _strings.GetValueOrDefault(key, defaultValue);

    public object? GetObject(string key) => _objects.GetValueOrDefault(key);

    /// <summary>
    /// An absent key, a stored null and a value of another type all give the default: a boxed int 5
    /// read as long gives 0, because the pattern match does not convert.
    /// </summary>
    public T? GetObject<T>(string key) => GetObject(key) is T value ? value : default;

    public bool HasKey(string key) =>
        _floats.ContainsKey(key)
        || _ints.ContainsKey(key)
        || _int64s.ContainsKey(key)
        || _strings.ContainsKey(key)
        || _objects.ContainsKey(key);

    /// <summary>Removes the key's int, and the first other value that it has.</summary>
    public void DeleteKey(string key)
    {
        _ints.Remove(key);
        // The || stops at the first map that held the key: with both a long and a string under it,
        // one call drops the long, and HasKey stays true.
        _ = _int64s.Remove(key) || _floats.Remove(key) || _strings.Remove(key) || _objects.Remove(key);
    }

    public void DeleteAll()
    {
        _floats.Clear();
        _ints.Clear();
        _int64s.Clear();
        _strings.Clear();
        _objects.Clear();
    }
}
