using System.Runtime.InteropServices;

namespace Bubbles.Engine.Text;

/// <summary>
/// The line breaker of the ICU library the operating system already has (the .NET runtime itself uses it
/// for cultures on Linux; Windows and macOS ship it as well), bound by hand: its rules and dictionaries live in
/// the system's shared data, so line breaking costs no data loading, start-up time or memory of its own.
/// The library is looked for where each system keeps it (<see cref="Candidates"/>).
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
        var found = Find(Candidates(CurrentSystem(), Environment.GetEnvironmentVariable("CLR_ICU_VERSION_OVERRIDE")),
            candidate =>
            {
                var loaded = candidate.SearchPath is { } where
                    ? NativeLibrary.TryLoad(candidate.Library, typeof(SystemIcu).Assembly, where, out var handle)
                    : NativeLibrary.TryLoad(candidate.Library, out handle);
                return loaded ? handle : 0;
            },
            (handle, name) => NativeLibrary.TryGetExport(handle, name, out var address) ? address : 0,
            NativeLibrary.Free);
        if (found is not { } icu)
        {
            _failure = "no ICU library with a line breaker was found";
            return null;
        }
        return new Exports
        {
            Open = (delegate* unmanaged<int, byte*, char*, int, int*, nint>)icu.Open,
            SetText = (delegate* unmanaged<nint, char*, int, int*, void>)icu.SetText,
            Next = (delegate* unmanaged<nint, int>)icu.Next,
        };
    }

    /// <summary>A line breaker found in a library: its name, the library kept loaded and the addresses of its three functions.</summary>
    internal readonly record struct Found(string Library, nint Handle, nint Open, nint SetText, nint Next);

    /// <summary>
    /// The first candidate that loads (<paramref name="load"/>: zero when it does not) and has all three
    /// functions under its names (<paramref name="export"/>: zero when missing); a library without them is
    /// freed again.
    /// </summary>
    internal static Found? Find(IEnumerable<IcuCandidate> candidates, Func<IcuCandidate, nint> load,
        Func<nint, string, nint> export, Action<nint> free)
    {
        foreach (var candidate in candidates)
        {
            var handle = load(candidate);
            if (handle == 0) continue;
            var open = export(handle, "ubrk_open" + candidate.Suffix);
            var setText = export(handle, "ubrk_setText" + candidate.Suffix);
            var next = export(handle, "ubrk_next" + candidate.Suffix);
            if (open != 0 && setText != 0 && next != 0) return new Found(candidate.Library, handle, open, setText, next);
            free(handle);
        }
        return null;
    }

    private static OSPlatform CurrentSystem() =>
        OperatingSystem.IsWindows() ? OSPlatform.Windows
        : OperatingSystem.IsMacOS() ? OSPlatform.OSX
        : OSPlatform.Linux;

    /// <summary>
    /// Where each system keeps its ICU, in the order tried. <paramref name="pinnedVersion"/> is the runtime's own
    /// override of the version (CLR_ICU_VERSION_OVERRIDE), used on Linux.
    /// </summary>
    internal static IEnumerable<IcuCandidate> Candidates(OSPlatform system, string? pinnedVersion)
    {
        if (system == OSPlatform.Windows)
        {
            // Windows 10 1903 and later ship the combined icu.dll, 1703 to 1809 icuuc.dll; both export the
            // names without a version and live in System32 only, so a file of that name in the program's or
            // the current folder is never taken for them.
            yield return new IcuCandidate("icu.dll", "", DllImportSearchPath.System32);
            yield return new IcuCandidate("icuuc.dll", "", DllImportSearchPath.System32);
            // An ICU build of its own next to the program (older systems) names its exports after its version.
            for (var version = MaxVersion; version >= MinVersion; version--)
                yield return new IcuCandidate($"icuuc{version}.dll", "_" + version, DllImportSearchPath.ApplicationDirectory);
            yield break;
        }
        if (system == OSPlatform.OSX)
        {
            // The system's libicucore, with names without a version. Since macOS 11 the file lives only in the
            // system's library cache, which answers to the full install name; a bare name is searched for in
            // the current folder first.
            yield return new IcuCandidate("/usr/lib/libicucore.A.dylib", "", null);
            yield return new IcuCandidate("/usr/lib/libicucore.dylib", "", null);
            yield return new IcuCandidate("libicucore.dylib", "", null);
            yield break;
        }
        // Linux builds name their exports after the library version ("ubrk_open_72"), so the version is
        // searched for as the runtime does: its override, then the versions newest first; some builds export
        // the names without a version.
        if (pinnedVersion is { Length: > 0 })
        {
            var major = pinnedVersion.Split('.')[0];
            yield return new IcuCandidate($"libicuuc.so.{pinnedVersion}", "_" + major, null);
            yield return new IcuCandidate($"libicuuc.so.{major}", "_" + major, null);
        }
        for (var version = MaxVersion; version >= MinVersion; version--)
        {
            yield return new IcuCandidate($"libicuuc.so.{version}", "_" + version, null);
            yield return new IcuCandidate($"libicuuc.so.{version}", "", null);
        }
        yield return new IcuCandidate("libicuuc.so", "", null);
    }

    private const int MaxVersion = 90;
    private const int MinVersion = 50;
}
