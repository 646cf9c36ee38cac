/*
 * Holds preferences in one dictionary per kind, with keys compared by exact, case-sensitive
 * ordinal match. Each Set removes the key from the other two maps before storing, which keeps a
 * key to one kind; code that fills the maps directly bypasses that.
 */
namespace Bubbles.Engine.Preferences;

/// <summary>The three typed maps behind a preference store. A key lives in one map at a time.</summary>
internal sealed class PreferenceValues
{
    public Dictionary<string, int> Ints { get; } = new(StringComparer.Ordinal);
    public Dictionary<string, float> Floats { get; } = new(StringComparer.Ordinal);
    public Dictionary<string, string> Strings { get; } = new(StringComparer.Ordinal);

    public int GetInt(string key, int d) => Ints.TryGetValue(key, out var v) ? v : d;
    public float GetFloat(string key, float d) => Floats.TryGetValue(key, out var v) ? v : d;
    public string GetString(string key, string d) => Strings.TryGetValue(key, out var v) ? v : d;
    public bool Has(string key) => Ints.ContainsKey(key) || Floats.ContainsKey(key) || Strings.ContainsKey(key);

    public void Set(string key, int v) { Floats.Remove(key); Strings.Remove(key); Ints[key] = v; }
    public void Set(string key, float v) { Ints.Remove(key); Strings.Remove(key); Floats[key] = v; }
    /// <summary>
    /// The null check comes first, so a refused call leaves the key's old value in place.
    /// </summary>
    public void Set(string key, string v) { ArgumentNullException.ThrowIfNull(v); Ints.Remove(key); Floats.Remove(key); Strings[key] = v; }

    /// <summary>
    /// The single | runs all three removals; || would stop at the first success.
    /// </summary>
    public bool Remove(string key) => Ints.Remove(key) | Floats.Remove(key) | Strings.Remove(key);

    public void Clear() { Ints.Clear(); Floats.Clear(); Strings.Clear(); }

    public void CopyFrom(PreferenceValues other)
    {
        // Clearing first makes this a replacement, not a merge, so other must be a different
        // instance.
        Clear();
        foreach (var kv in other.Ints) Ints[kv.Key] = kv.Value;
        foreach (var kv in other.Floats) Floats[kv.Key] = kv.Value;
        foreach (var kv in other.Strings) Strings[kv.Key] = kv.Value;
    }
}
