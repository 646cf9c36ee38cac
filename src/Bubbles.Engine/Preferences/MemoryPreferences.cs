/*
 * Answers reads straight from a PreferenceValues and calls Changed after edits, so a derived store
 * can override Changed and Save to persist them.
 */
namespace Bubbles.Engine.Preferences;

/// <summary>Preferences held in memory only; the store tests use.</summary>
public class MemoryPreferences : IPreferences
{
    private readonly PreferenceValues _values = new();

    /// <summary>
    /// Writing through this skips Changed; FilePreferences relies on that to load values without
    /// marking them as unsaved.
    /// </summary>
    internal PreferenceValues Values => _values;

    public int GetInt(string key, int defaultValue = 0) => _values.GetInt(key, defaultValue);
    public float GetFloat(string key, float defaultValue = 0f) => _values.GetFloat(key, defaultValue);
    public string GetString(string key, string defaultValue = "") => _values.GetString(key, defaultValue);
    public bool HasKey(string key) => _values.Has(key);

    public void SetInt(string key, int value) { _values.Set(key, value); Changed(); }
    public void SetFloat(string key, float value) { _values.Set(key, value); Changed(); }
    /// <summary>
    /// A null value throws in Set, so Changed is not reached.
    /// </summary>
    public void SetString(string key, string value) { _values.Set(key, value); Changed(); }
    /// <summary>
    /// Deleting an absent key is not a change and schedules no write.
    /// </summary>
    public void DeleteKey(string key) { if (_values.Remove(key)) Changed(); }
    public void DeleteAll() { _values.Clear(); Changed(); }

    public virtual void Save() { }

    /// <summary>Called after every change; the file store schedules its write here.</summary>
    protected virtual void Changed() { }
}
