using Bubbles.Engine.Core;

namespace Bubbles.Engine.UI;

/// <summary>At most one toggle of the group is on; with switch-off disallowed the one that is on stays on when clicked.</summary>
public sealed class ToggleGroup : Component
{
    private List<Toggle> _toggles = [];

    public bool AllowSwitchOff { get; set; }

    public IReadOnlyList<Toggle> Toggles => _toggles;

    // The copied list already points at the copied toggles; keep those that joined this group.
    protected override void OnCloned(Component original) => _toggles = _toggles.Where(t => t.Group == this).ToList();

    internal void Register(Toggle t)
    {
        if (!_toggles.Contains(t)) _toggles.Add(t);
    }

    internal void Unregister(Toggle t) => _toggles.Remove(t);

    internal void NotifyOn(Toggle on)
    {
        foreach (var t in _toggles.ToArray())
            if (t != on && t.IsOn) t.Set(false, notify: true);
    }

    public Toggle? ActiveToggle => _toggles.FirstOrDefault(t => t.IsOn);
}
