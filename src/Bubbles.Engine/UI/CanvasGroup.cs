using Bubbles.Engine.Core;

namespace Bubbles.Engine.UI;

/// <summary>
/// Fades everything below it (alpha multiplies down the tree) and can switch its input off. A group that is
/// fully transparent, not interactable, or does not block raycasts catches no input.
/// </summary>
public sealed class CanvasGroup : Component
{
    private float _alpha = 1f;

    public float Alpha { get => _alpha; set => _alpha = Math.Clamp(value, 0f, 1f); }

    public bool Interactable { get; set; } = true;

    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>Starts afresh instead of multiplying with the groups above.</summary>
    public bool IgnoreParentGroups { get; set; }
}
