using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Bubbles.RewardServer.Settings;

/// <summary>
/// Reads the settings file and reads it again when it changes, so an operator can edit it while the
/// server runs. A missing file is written with the defaults; a broken one is reported and left alone,
/// and the last good settings stay in force.
/// </summary>
internal sealed class SettingsStore
{
    internal static readonly JsonSerializerOptions FileJson = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        DictionaryKeyPolicy = null,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        WriteIndented = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        MaxDepth = 32,
        TypeInfoResolver = SettingsJsonContext.Default,
    };

    private static JsonTypeInfo<ServerSettings> SettingsType => (JsonTypeInfo<ServerSettings>)FileJson.GetTypeInfo(typeof(ServerSettings));

    private readonly string _path;
    private readonly Action<string> _log;
    private readonly object _gate = new();
    private ServerSettings _current;
    private DateTime _stamp;
    private long _length;
    private readonly Action<ServerSettings>? _overrides;

    /// <param name="overrides">Applied to every settings read, before they are checked (the host's own choices).</param>
    public SettingsStore(string path, Action<string> log, Action<ServerSettings>? overrides = null)
    {
        _path = path;
        _log = log;
        _overrides = overrides;
        if (!File.Exists(path))
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
            if (!Directory.Exists(folder)) OwnerOnly.Folder(folder);
            _current = ServerSettings.CreateDefault();
            OwnerOnly.Write(path, SettingsGuide.Header + JsonSerializer.Serialize(_current, SettingsType));
            _log($"settings: wrote the defaults to {path}");
        }
        else
        {
            // The file tells how the server pays and where the faults are: the operator's alone.
            OwnerOnly.Narrow(path);
            _current = ServerSettings.CreateDefault();
        }
        _overrides?.Invoke(_current);
        Reload();
    }

    public string FilePath => _path;

    /// <summary>The settings in force, re-read first when the file changed.</summary>
    public ServerSettings Current
    {
        get
        {
            lock (_gate)
            {
                var info = new FileInfo(_path);
                if (info.Exists && (info.LastWriteTimeUtc != _stamp || info.Length != _length)) Reload();
                return _current;
            }
        }
    }

    private void Reload()
    {
        var info = new FileInfo(_path);
        if (!info.Exists) return;
        _stamp = info.LastWriteTimeUtc;
        _length = info.Length;
        try
        {
            var loaded = JsonSerializer.Deserialize(File.ReadAllText(_path), SettingsType)
                ?? throw new JsonException("the file holds null");
            loaded.FillMissing();
            _overrides?.Invoke(loaded);
            var errors = loaded.Validate();
            if (errors.Count > 0)
            {
                _log($"settings: {_path} is not usable, keeping the previous settings: " + string.Join("; ", errors));
                return;
            }
            _current = loaded;
        }
        catch (Exception e)
        {
            // Whatever is wrong with the file, the server keeps serving with what it had.
            _log($"settings: {_path} cannot be read, keeping the previous settings: {e.Message}");
        }
    }
}
