using System.Runtime.InteropServices;

namespace Bubbles.Engine.Text;

/// <summary>
/// The line breaker of the ICU library the operating system already has (the .NET runtime itself uses it
/// for cultures on Linux; Windows and macOS ship it as well), bound by hand: its rules and dictionaries live in
/// the system's shared data, so line breaking costs no data loading, start-up time or memory of its own.
/// Linux builds name their exports after the library version ("ubrk_open_72"), so the version is searched for
/// as the runtime does.
/// </summary>
internal static unsafe class SystemIcu
{
    private const int LineBreaks = 2; // UBRK_LINE
    public const int Done = -1; // UBRK_DONE

    private static readonly Lazy<Exports?> Loaded = new(Load);

    [ThreadStatic] private static nint _lineIterator;

    /// <summary>Why the library is not there; null when it is.</summary>
    public static string? Unavailable => Loaded.Value is null ? _failure : null;

    private static string? _failure;

    /// <summary>
    /// This thread's line iterator set to <paramref name="text"/>, whose positions come from <see cref="Next"/>;
    /// zero when there is none. The text must stay fixed in memory until its positions are read.
    /// </summary>
    public static nint LineIterator(char* text, int length)
    {
        if (Loaded.Value is not { } icu) return 0;
        var status = 0;
        if (_lineIterator == 0)
        {
            byte root = 0;
            _lineIterator = icu.Open(LineBreaks, &root, null, 0, &status);
            if (status > 0 || _lineIterator == 0) throw new InvalidOperationException($"the system's line breaker did not open (ICU error {status})");
        }
        icu.SetText(_lineIterator, text, length, &status);
        if (status > 0) throw new InvalidOperationException($"the system's line breaker took no text (ICU error {status})");
        return _lineIterator;
    }

    /// <summary>The next break position after the current one, or <see cref="Done"/>.</summary>
    public static int Next(nint iterator) => Loaded.Value!.Next(iterator);

    private sealed class Exports
    {
        public delegate* unmanaged<int, byte*, char*, int, int*, nint> Open;
        public delegate* unmanaged<nint, char*, int, int*, void> SetText;
        public delegate* unmanaged<nint, int> Next;
    }

    private static Exports? Load()
    {
        foreach (var (library, suffix) in Candidates())
        {
            if (!NativeLibrary.TryLoad(library, out var handle)) continue;
            if (NativeLibrary.TryGetExport(handle, "ubrk_open" + suffix, out var open)
                && NativeLibrary.TryGetExport(handle, "ubrk_setText" + suffix, out var setText)
                && NativeLibrary.TryGetExport(handle, "ubrk_next" + suffix, out var next))
                return new Exports
                {
                    Open = (delegate* unmanaged<int, byte*, char*, int, int*, nint>)open,
                    SetText = (delegate* unmanaged<nint, char*, int, int*, void>)setText,
                    Next = (delegate* unmanaged<nint, int>)next,
                };
            NativeLibrary.Free(handle);
        }
        _failure = "no ICU library with a line breaker was found";
        return null;
    }

    private static IEnumerable<(string Library, string Suffix)> Candidates()
    {
        if (OperatingSystem.IsWindows())
        {
            yield return ("icu.dll", "");
            yield return ("icuuc.dll", "");
            yield break;
        }
        if (OperatingSystem.IsMacOS())
        {
            yield return ("libicucore.dylib", "");
            yield break;
        }
        // The runtime's own override of the version, then the versions newest first; some builds export
        // the names without a version.
        if (Environment.GetEnvironmentVariable("CLR_ICU_VERSION_OVERRIDE") is { Length: > 0 } pinned)
        {
            var major = pinned.Split('.')[0];
            yield return ($"libicuuc.so.{pinned}", "_" + major);
            yield return ($"libicuuc.so.{major}", "_" + major);
        }
        for (var version = 90; version >= 50; version--)
        {
            yield return ($"libicuuc.so.{version}", "_" + version);
            yield return ($"libicuuc.so.{version}", "");
        }
        yield return ("libicuuc.so", "");
    }
}
