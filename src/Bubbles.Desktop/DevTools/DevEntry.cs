namespace Bubbles.Desktop.DevTools;

/// <summary>One line of the developer list: a screen opened with sample arguments.</summary>
/// <param name="Group">The heading it is listed under ("Boxes", "SDK views", ...).</param>
/// <param name="Name">Unique name; <c>--dev-open NAME</c> opens it from the command line.</param>
/// <param name="Open">Opens the screen.</param>
public sealed record DevEntry(string Group, string Name, Action<DevContext> Open);
