namespace Bubbles.Desktop.DevTools;

/// <summary>
/// A source of developer-list entries. Every non-abstract implementation in this assembly is found by
/// <see cref="DevMode"/>, so a new screen adds one file under Entries/ and touches no shared list.
/// </summary>
public interface IDevEntries
{
    /// <summary>
    /// Builds the panels of boxes the scene leaves out and registers them with
    /// <see cref="DevContext.Register"/>. Runs once, after the box manager registered its own boxes.
    /// </summary>
    void BuildBoxes(DevContext context) { }

    /// <summary>The entries, each opening one screen with sample arguments.</summary>
    IEnumerable<DevEntry> Entries(DevContext context);
}
