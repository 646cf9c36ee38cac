using System.Text.Json;
using System.Text.Json.Nodes;
using Bubbles.Engine.Logging;

namespace Bubbles.Engine.Preferences;

/// <summary>
/// Preferences kept in one JSON file. Changes are written a short while after the last one (and on quit),
/// atomically: a temporary file in the same folder, flushed to disk, then renamed over the old one, whose
/// previous copy stays as ".bak". A damaged file (empty, cut short, not JSON, all NUL) is moved aside; the
/// ".bak" is tried, then defaults: the game always starts.
/// </summary>
public sealed class FilePreferences : MemoryPreferences
{
    private const int Format = 1;
    private readonly TimeProvider _clock;
    private DateTimeOffset? _dirtySince;

    public FilePreferences(string path, TimeProvider? clock = null, TimeSpan? saveDelay = null)
    {
        FilePath = Path.GetFullPath(path);
        _clock = clock ?? TimeProvider.System;
        SaveDelay = saveDelay ?? TimeSpan.FromSeconds(1);
        Load();
    }

    /// <summary>The usual location: preferences.json in the user's configuration folder.</summary>
    public static FilePreferences OpenDefault() => new(Path.Combine(AppFolders.ConfigDirectory, "preferences.json"));

    public string FilePath { get; }

    public string BackupPath => FilePath + ".bak";

    public TimeSpan SaveDelay { get; }

    public bool IsDirty => _dirtySince is not null;

    /// <summary>Opens the temporary file of a write; tests replace it to simulate a crash mid-write.</summary>
    internal Func<string, Stream> OpenTemp { get; set; } = static p => new FileStream(p, FileMode.Create, FileAccess.Write, FileShare.None);

    protected override void Changed() => _dirtySince ??= _clock.GetUtcNow();

    /// <summary>Writes when the last change is older than <see cref="SaveDelay"/>; the frame loop calls this.</summary>
    public void Tick()
    {
        if (_dirtySince is { } since && _clock.GetUtcNow() - since >= SaveDelay) Save();
    }

    public override void Save()
    {
        if (_dirtySince is null) return;
        try
        {
            Write();
            _dirtySince = null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Keep the changes in memory and try again on the next tick.
            Log.Error($"Preferences could not be written to {FilePath}: {ex.Message}");
            _dirtySince = _clock.GetUtcNow();
        }
    }

    private void Write()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
        var temp = FilePath + ".tmp";
        var bytes = Serialize(Values);
        using (var stream = OpenTemp(temp))
        {
            stream.Write(bytes);
            stream.Flush();
            if (stream is FileStream fs) fs.Flush(flushToDisk: true);
        }
        if (File.Exists(FilePath)) File.Replace(temp, FilePath, BackupPath, ignoreMetadataErrors: true);
        else File.Move(temp, FilePath);
    }

    private void Load()
    {
        if (!File.Exists(FilePath))
        {
            if (TryRead(BackupPath, out var fromBackup)) { Values.CopyFrom(fromBackup); Log.Warning("Preferences restored from their backup copy."); _dirtySince = _clock.GetUtcNow(); }
            return;
        }
        if (TryRead(FilePath, out var values))
        {
            Values.CopyFrom(values);
            return;
        }

        var aside = $"{FilePath}.corrupt-{_clock.GetUtcNow():yyyyMMddHHmmss}";
        try { File.Move(FilePath, aside, overwrite: true); }
        catch (IOException) { /* unreadable in place; the next write replaces it */ }
        if (TryRead(BackupPath, out var backup))
        {
            Values.CopyFrom(backup);
            Log.Warning($"Preferences file was damaged and moved to {aside}; restored the backup copy.");
            _dirtySince = _clock.GetUtcNow();
        }
        else
        {
            Log.Warning($"Preferences file was damaged and moved to {aside}; starting with defaults.");
        }
    }

    private static bool TryRead(string path, out PreferenceValues values)
    {
        values = new PreferenceValues();
        try
        {
            if (!File.Exists(path)) return false;
            var bytes = File.ReadAllBytes(path);
            if (bytes.Length == 0 || Array.TrueForAll(bytes, b => b == 0)) return false;
            if (JsonNode.Parse(bytes) is not JsonObject root) return false;
            if (root["int"] is JsonObject ints)
                foreach (var kv in ints) values.Ints[kv.Key] = kv.Value!.GetValue<int>();
            if (root["float"] is JsonObject floats)
                foreach (var kv in floats) values.Floats[kv.Key] = ReadFloat(kv.Value!);
            if (root["string"] is JsonObject strings)
                foreach (var kv in strings) values.Strings[kv.Key] = kv.Value!.GetValue<string>();
            return true;
        }
        catch (Exception ex) when (ex is JsonException or InvalidOperationException or FormatException or NullReferenceException or IOException)
        {
            return false;
        }
    }

    private static float ReadFloat(JsonNode node) =>
        node.GetValueKind() == JsonValueKind.String
            ? float.Parse(node.GetValue<string>(), System.Globalization.CultureInfo.InvariantCulture)
            : node.GetValue<float>();

    private static byte[] Serialize(PreferenceValues values)
    {
        var floats = new JsonObject();
        foreach (var kv in values.Floats)
            floats[kv.Key] = float.IsFinite(kv.Value) ? JsonValue.Create(kv.Value) : JsonValue.Create(kv.Value.ToString(System.Globalization.CultureInfo.InvariantCulture));
        var root = new JsonObject
        {
            ["format"] = Format,
            ["int"] = new JsonObject(values.Ints.OrderBy(k => k.Key, StringComparer.Ordinal).Select(k => KeyValuePair.Create(k.Key, (JsonNode?)k.Value))),
            ["float"] = floats,
            ["string"] = new JsonObject(values.Strings.OrderBy(k => k.Key, StringComparer.Ordinal).Select(k => KeyValuePair.Create(k.Key, (JsonNode?)k.Value))),
        };
        return JsonSerializer.SerializeToUtf8Bytes(root, new JsonSerializerOptions { WriteIndented = true });
    }
}
