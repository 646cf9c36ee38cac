using System.Globalization;

namespace Bubbles.Engine.Core;

/// <summary>
/// Number and date text is culture-invariant everywhere: hosts call <see cref="UseInvariant"/> at start-up.
/// The UI culture stays the user's, since the game picks its language from it.
/// </summary>
public static class EngineCulture
{
    public static void UseInvariant()
    {
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
    }
}
