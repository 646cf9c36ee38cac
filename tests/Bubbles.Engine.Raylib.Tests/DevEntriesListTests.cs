/*
 * Compares the concrete IDevEntries types that reflection finds in the desktop assembly with the
 * instances DevMode.Sources() returns.
 */
using Bubbles.Desktop.DevTools;

namespace Bubbles.Engine.Raylib.Tests;

/// <summary>The developer list is written at build time from the files under DevTools/Entries/.</summary>
public sealed class DevEntriesListTests
{
    [Fact]
    public void The_list_holds_every_entries_type_of_the_desktop_once()
    {
        var declared = typeof(DevMode).Assembly.GetTypes()
            .Where(static t => typeof(IDevEntries).IsAssignableFrom(t) && t is { IsAbstract: false, IsInterface: false })
            .Select(static t => t.FullName)
            .Order(StringComparer.Ordinal);

        // Duplicates are kept, so a type listed twice fails like a missing one.
        var listed = DevMode.Sources().Select(static s => s.GetType().FullName).Order(StringComparer.Ordinal);

        Assert.Equal(declared, listed);
    }
}
