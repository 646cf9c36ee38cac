using System.Runtime.CompilerServices;
using Bubbles.Engine.Core;
using Bubbles.Engine.Logging;

namespace Bubbles.Foundation.Widgets;

/// <summary>
/// A view's one check of the parts its template must give it, made when it wakes: the missing parts are
/// named in one error line and the view switches itself off, so a broken template leaves an inert view
/// instead of a failure on every use. Past the check the view uses its parts without guards.
/// </summary>
/// <example><c>if (!RequiredParts.Of(this).Need(backBtn).Need(playBtn).Check()) return;</c></example>
public sealed class RequiredParts
{
    private readonly Component _owner;
    private List<string>? _missing;

    private RequiredParts(Component owner) => _owner = owner;

    public static RequiredParts Of(Component owner) => new(owner);

    /// <summary>Notes <paramref name="part"/> as missing when it is absent or already destroyed.</summary>
    public RequiredParts Need(object? part, [CallerArgumentExpression(nameof(part))] string name = "")
    {
        if (part is null or Component { IsAlive: false } or GameObject { IsAlive: false }) (_missing ??= []).Add(name);
        return this;
    }

    /// <summary>True when every part is there; otherwise logs the one error, disables the owner and returns false.</summary>
    public bool Check()
    {
        if (_missing is null) return true;
        Log.Error($"{_owner.GetType().Name} '{_owner.Name}' is missing {(_missing.Count == 1 ? "its part" : "its parts")} "
            + string.Join(", ", _missing) + "; it stays inert");
        _owner.Enabled = false;
        return false;
    }
}
