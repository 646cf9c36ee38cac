using System.Collections.Concurrent;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Bubbles.Engine.Logging;

namespace Bubbles.Engine.Resources;

/// <summary>
/// Loads resources by path without extension ("json/LevelConfig", "Data/BubbleData") from the assets
/// folder. A missing or unreadable resource gives null and one log line per path.
/// </summary>
public sealed class ResourceStore
{
    private static readonly string[] TextExtensions = [".json", ".csv", ".txt", ".bytes", ""];
    private readonly ConcurrentDictionary<string, byte> _reported = new();

    public ResourceStore(string rootDirectory) => RootDirectory = Path.GetFullPath(rootDirectory);

    public string RootDirectory { get; }

    /// <summary>The assets folder copied next to the executable.</summary>
    public static ResourceStore NextToExecutable() => new(Path.Combine(AppContext.BaseDirectory, "assets"));

    /// <summary>The file behind a resource path, trying each extension in turn; null when absent or outside the root.</summary>
    public string? ResolvePath(string resourcePath, params string[] extensions)
    {
        if (string.IsNullOrWhiteSpace(resourcePath)) return null;
        var relative = resourcePath.Replace('\\', '/').TrimStart('/');
        foreach (var ext in extensions.Length == 0 ? [""] : extensions)
        {
            var full = Path.GetFullPath(Path.Combine(RootDirectory, relative + ext));
            // A resource path must never reach outside the assets folder.
            if (!full.StartsWith(RootDirectory + Path.DirectorySeparatorChar, StringComparison.Ordinal)) return null;
            if (File.Exists(full)) return full;
        }
        return null;
    }

    public bool Exists(string resourcePath, params string[] extensions) => ResolvePath(resourcePath, extensions) is not null;

    public string? LoadText(string resourcePath)
    {
        var file = ResolvePath(resourcePath, TextExtensions);
        if (file is null) { ReportMissing(resourcePath); return null; }
        try { return File.ReadAllText(file); }
        catch (IOException ex) { Report(resourcePath, $"cannot be read: {ex.Message}"); return null; }
    }

    public byte[]? LoadBytes(string resourcePath, params string[] extensions)
    {
        var file = ResolvePath(resourcePath, extensions.Length == 0 ? TextExtensions : extensions);
        if (file is null) { ReportMissing(resourcePath); return null; }
        try { return File.ReadAllBytes(file); }
        catch (IOException ex) { Report(resourcePath, $"cannot be read: {ex.Message}"); return null; }
    }

    /// <summary>Parses a JSON resource with the compiled metadata of its type; null (and a log line) when absent or malformed.</summary>
    public T? LoadJson<T>(string resourcePath, JsonTypeInfo<T> type) where T : class
    {
        var text = LoadText(resourcePath);
        if (text is null) return null;
        try { return JsonSerializer.Deserialize(text, type); }
        catch (JsonException ex) { Report(resourcePath, $"is not valid JSON: {ex.Message}"); return null; }
    }

    /// <summary>Rows of a CSV resource (quoted fields allowed; blank lines skipped); null when absent.</summary>
    public List<string[]>? LoadCsv(string resourcePath)
    {
        var text = LoadText(resourcePath);
        return text is null ? null : CsvParser.Parse(text);
    }

    private void ReportMissing(string resourcePath) => Report(resourcePath, "was not found");

    private void Report(string resourcePath, string what)
    {
        if (_reported.TryAdd(resourcePath + "|" + what, 0)) Log.Warning($"Resource \"{resourcePath}\" {what}.");
    }
}
