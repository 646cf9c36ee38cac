using Bubbles.Engine.Rendering;

namespace Bubbles.Engine.UI;

/// <summary>One entry of a drop-down list: <see cref="Text"/> is shown as the caption, <see cref="ListText"/> (when set) in the open list.</summary>
public sealed record DropdownOption(string Text, Sprite? Image = null)
{
    public string? ListText { get; init; }
}
