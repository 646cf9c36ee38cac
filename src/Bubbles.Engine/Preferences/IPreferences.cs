namespace Bubbles.Engine.Preferences;

/// <summary>
/// Key-value store for the player's persistent state. A key holds one value of one kind;
/// reading an absent key (or a key of another kind) gives the caller's default.
/// </summary>
public interface IPreferences
{
    int GetInt(string key, int defaultValue = 0);
    void SetInt(string key, int value);
    float GetFloat(string key, float defaultValue = 0f);
    void SetFloat(string key, float value);
    string GetString(string key, string defaultValue = "");
    void SetString(string key, string value);
    bool HasKey(string key);
    void DeleteKey(string key);
    void DeleteAll();

    /// <summary>Writes pending changes now (stores without a file do nothing).</summary>
    void Save();
}
