using System.Text.Json;
using System.Text.Json.Nodes;
using Bubbles.Engine.Logging;
using Bubbles.Engine.Storage;

namespace Bubbles.Engine.Preferences;

/// <summary>
/// Preferences kept in one JSON file. Changes are written a short while after the last one (and on quit),
/// atomically: a temporary file in the same folder, flushed to disk, then renamed over the old one, whose
/// previous copy stays as ".bak". A file that cannot be loaded for any reason (damaged, unreadable, a folder
/// in its place) is reported in one log line and moved aside when possible; the ".bak" is tried, then
/// defaults: the game always starts. A file that cannot be written is reported once; the changes stay in
/// memory and the write is tried again now and then. The files are readable by their owner only.
/// </summary>
public sealed class FilePreferences : MemoryPreferences
{
    private const int Format = 1;
    private readonly TimeProvider _clock;
    private readonly PreferenceFiles _files;
    private DateTimeOffset? _dirtySince;
    private DateTimeOffset? _retryAt;
    private bool _writeFailureReported;
    // A damaged file that could not be moved aside must not become the backup on the next write.
    private bool _fileIsDamaged;

    public FilePreferences(string path, TimeProvider? clock = null, TimeSpan? saveDelay = null)
        : this(path, clock, saveDelay, PreferenceFiles.Real)
    {
    }

    internal FilePreferences(string path, TimeProvider? clock, TimeSpan? saveDelay, PreferenceFiles files)
    {
        FilePath = Path.GetFullPath(path);
        _clock = clock ?? TimeProvider.System;
        _files = files;
        SaveDelay = saveDelay ?? TimeSpan.FromSeconds(1);
        OpenTemp = files.OpenTemp;
        Load();
    }

    /// <summary>The usual location: preferences.json in the user's configuration folder.</summary>
    public static FilePreferences OpenDefault() => new(Path.Combine(AppFolders.ConfigDirectory, "preferences.json"));

    public string FilePath { get; }

    public string BackupPath => FilePath + ".bak";

    public TimeSpan SaveDelay { get; }

    /// <summary>How long a failed write waits before it is tried again.</summary>
    public static TimeSpan RetryDelay { get; } = TimeSpan.FromSeconds(30);

    public bool IsDirty => _dirtySince is not null;

    /// <summary>Opens the temporary file of a write; tests replace it to simulate a crash mid-write.</summary>
    internal Func<string, Stream> OpenTemp { get; set; }

    protected override void Changed() => _dirtySince ??= _clock.GetUtcNow();

    /// <summary>Writes when the last change is older than <see cref="SaveDelay"/>; the frame loop calls this.</summary>
    public void Tick()
    {
        if (_dirtySince is not { } since) return;
        var now = _clock.GetUtcNow();
        if (now - since < SaveDelay || (_retryAt is { } retry && now < retry)) return;
        Save();
    }

    public override void Save()
    {
        if (_dirtySince is null) return;
        try
        {
            Write();
            _dirtySince = null;
            _retryAt = null;
            _fileIsDamaged = false;
            if (_writeFailureReported) Log.Info($"Preferences are written to {FilePath} again.");
            _writeFailureReported = false;
        }
        catch (Exception ex)
        {
            // Keep the changes in memory; say so once, not at every attempt.
            if (!_writeFailureReported) Log.Error($"Preferences cannot be written to {FilePath} ({ex.Message}); changes are kept in memory and tried again later.");
            _writeFailureReported = true;
            _retryAt = _clock.GetUtcNow() + RetryDelay;
        }
    }

    private void Write()
    {
        OwnerOnlyFiles.EnsureFolder(Path.GetDirectoryName(FilePath)!);
        var temp = FilePath + ".tmp";
        var bytes = Serialize(Values);
        try
        {
            using (var stream = OpenTemp(temp))
            {
                stream.Write(bytes);
                stream.Flush();
                if (stream is FileStream fs) fs.Flush(flushToDisk: true);
            }
            if (_fileIsDamaged) _files.Move(temp, FilePath, overwrite: true);
            else _files.Commit(temp, FilePath, BackupPath);
        }
        catch
        {
            // A half-written copy only takes room on a disk that is full already.
            try { File.Delete(temp); }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { }
            throw;
        }
    }

    private void Load()
    {
        // Files an older version left open to others are narrowed before anything is read from them.
        OwnerOnlyFiles.NarrowFile(FilePath);
        OwnerOnlyFiles.NarrowFile(BackupPath);
        string problem;
        if (Directory.Exists(FilePath))
        {
            problem = "is a folder, not a file";
            // The write that fails later has been reported here already.
            _writeFailureReported = true;
        }
        else if (!File.Exists(FilePath))
        {
            if (TryRead(BackupPath, out var fromBackup, out _)) { Values.CopyFrom(fromBackup); Log.Warning("Preferences restored from their backup copy."); _dirtySince = _clock.GetUtcNow(); }
            return;
        }
        else if (TryRead(FilePath, out var values, out problem))
        {
            Values.CopyFrom(values);
            return;
        }

        var aside = Directory.Exists(FilePath) ? null : MoveAside();
        var where = Directory.Exists(FilePath) ? "" : aside is null ? "; it could not be moved aside" : $" and was moved to {aside}";
        _fileIsDamaged = aside is null && File.Exists(FilePath);
        if (TryRead(BackupPath, out var backup, out _))
        {
            Values.CopyFrom(backup);
            _dirtySince = _clock.GetUtcNow();
            Log.Warning($"Preferences file {FilePath} {problem}{where}; restored the backup copy.");
        }
        else
        {
            Log.Warning($"Preferences file {FilePath} {problem}{where}; starting with defaults.");
        }
    }

    /// <summary>Moves the damaged file to a name of its own (two damaged starts in one second keep both); null when it stays.</summary>
    private string? MoveAside()
    {
        var stem = $"{FilePath}.corrupt-{_clock.GetUtcNow():yyyyMMddHHmmss}";
        for (var n = 1; n <= 100; n++)
        {
            var aside = n == 1 ? stem : $"{stem}-{n}";
            if (File.Exists(aside) || Directory.Exists(aside)) continue;
            try
            {
                _files.Move(FilePath, aside);
                return aside;
            }
            catch (IOException) when (File.Exists(aside))
            {
                // Taken in the meantime: try the next name.
            }
            catch (Exception)
            {
                return null;
            }
        }
        return null;
    }

    private bool TryRead(string path, out PreferenceValues values, out string problem)
    {
        values = new PreferenceValues();
        problem = "";
        try
        {
            if (!File.Exists(path)) { problem = "is missing"; return false; }
            ReadOnlySpan<byte> bytes = _files.ReadAllBytes(path);
            if (bytes.StartsWith(Utf8Bom)) bytes = bytes[Utf8Bom.Length..];
            if (bytes.Length == 0 || !bytes.ContainsAnyExcept((byte)0)) { problem = "is empty"; return false; }
            // Duplicate keys are refused: which of two values is the player's cannot be told.
            using var doc = JsonDocument.Parse(bytes.ToArray(), new JsonDocumentOptions { AllowDuplicateProperties = false });
            if (JsonObject.Create(doc.RootElement) is not JsonObject root) { problem = "does not hold a JSON object"; return false; }
            if (root["int"] is JsonObject ints)
                foreach (var kv in ints) values.Ints[kv.Key] = kv.Value!.GetValue<int>();
            if (root["float"] is JsonObject floats)
                foreach (var kv in floats) values.Floats[kv.Key] = ReadFloat(kv.Value!);
            if (root["string"] is JsonObject strings)
                foreach (var kv in strings) values.Strings[kv.Key] = kv.Value!.GetValue<string>();
            return true;
        }
        catch (Exception ex)
        {
            // Whatever went wrong, the file is not used: unreadable, not JSON, values of the wrong kind.
            problem = ex switch
            {
                UnauthorizedAccessException => "cannot be read (access denied)",
                IOException => $"cannot be read ({ex.Message})",
                JsonException => $"is damaged ({ex.Message})",
                _ => $"is damaged ({ex.GetType().Name}: {ex.Message})",
            };
            return false;
        }
    }

    private static ReadOnlySpan<byte> Utf8Bom => [0xEF, 0xBB, 0xBF];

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
        var buffer = new System.Buffers.ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true })) root.WriteTo(writer);
        return buffer.WrittenSpan.ToArray();
    }
}
