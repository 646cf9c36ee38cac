using System.Runtime.InteropServices;
using Bubbles.Engine.Text;

namespace Bubbles.Engine.Tests.Text;

/// <summary>
/// The system's ICU is found where Windows, macOS and Linux keep it. The systems are stood in for by a table of
/// the libraries each has (where they lie and the export names they carry), so every system's search runs here.
/// </summary>
public sealed class SystemIcuTests
{
    private const string Plain = "";

    /// <summary>A library on the stand-in system: its name, the folder it lies in (null: on the usual search) and its export suffix.</summary>
    public sealed record Library(string Name, DllImportSearchPath? Folder, string Suffix);

    public static TheoryData<string, string?, Library[], string?> Systems => new()
    {
        // Windows 10 1903 and later: the combined library in System32, names without a version.
        { "windows", null, [new("icu.dll", DllImportSearchPath.System32, Plain), new("icuuc.dll", DllImportSearchPath.System32, Plain)], "icu.dll" },
        // Windows 10 1703 to 1809: only the common library.
        { "windows", null, [new("icuuc.dll", DllImportSearchPath.System32, Plain)], "icuuc.dll" },
        // An ICU build of its own next to the program, with versioned names.
        { "windows", null, [new("icuuc72.dll", DllImportSearchPath.ApplicationDirectory, "_72")], "icuuc72.dll" },
        // A file named like the system's library beside the program is not the system's.
        { "windows", null, [new("icu.dll", DllImportSearchPath.ApplicationDirectory, Plain)], null },
        // macOS 11 and later answer only to the full install name.
        { "macos", null, [new("/usr/lib/libicucore.A.dylib", null, Plain)], "/usr/lib/libicucore.A.dylib" },
        { "macos", null, [new("libicucore.dylib", null, Plain)], "libicucore.dylib" },
        // Debian's build: versioned names.
        { "linux", null, [new("libicuuc.so.72", null, "_72")], "libicuuc.so.72" },
        // A build with names without a version.
        { "linux", null, [new("libicuuc.so.74", null, Plain)], "libicuuc.so.74" },
        // The runtime's override picks the version even where a newer one is there.
        { "linux", "67.1", [new("libicuuc.so.76", null, "_76"), new("libicuuc.so.67.1", null, "_67")], "libicuuc.so.67.1" },
        // A library of the right name without the line breaker is passed over.
        { "linux", null, [new("libicuuc.so.80", null, "_79"), new("libicuuc.so.63", null, "_63")], "libicuuc.so.63" },
        { "linux", null, [], null },
        { "macos", null, [new("libicuuc.so.72", null, "_72")], null },
    };

    [Theory]
    [MemberData(nameof(Systems))]
    public void The_line_breaker_is_found_where_the_system_keeps_it(string system, string? pinnedVersion, Library[] libraries, string? expected)
    {
        var handles = new Dictionary<nint, Library>();
        var freed = new List<nint>();
        var found = SystemIcu.Find(SystemIcu.Candidates(Platform(system), pinnedVersion),
            candidate =>
            {
                var library = libraries.FirstOrDefault(l => l.Name == candidate.Library
                    && (l.Folder is null || candidate.SearchPath is null || (candidate.SearchPath.Value & l.Folder.Value) != 0));
                if (library is null) return 0;
                var handle = handles.Count + 1;
                handles[handle] = library;
                return handle;
            },
            (handle, name) => name.StartsWith("ubrk_", StringComparison.Ordinal) && name.EndsWith(handles[handle].Suffix, StringComparison.Ordinal)
                && name[5..^handles[handle].Suffix.Length] is "open" or "setText" or "next" ? 0x1000 + handle : 0,
            freed.Add);

        Assert.Equal(expected, found?.Library);
        // Every library loaded and not used is given back.
        Assert.Equal(handles.Keys.Where(h => h != found?.Handle), freed);
    }

    [Fact]
    public void This_machine_has_a_line_breaker()
    {
        // Linux keeps ICU for the runtime itself; the text tests depend on it.
        Assert.True(LineBreaks.TryFind("a b", []), SystemIcu.Unavailable);
    }

    private static OSPlatform Platform(string system) => system switch
    {
        "windows" => OSPlatform.Windows,
        "macos" => OSPlatform.OSX,
        _ => OSPlatform.Linux,
    };
}
