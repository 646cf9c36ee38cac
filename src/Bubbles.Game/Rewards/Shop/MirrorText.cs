using Bubbles.Engine.Core;
using Bubbles.Engine.UI;

namespace Bubbles.Game.Rewards.Shop;

/// <summary>Shows the text of another label: the dark copy under a light count, so it reads on any bar colour.</summary>
internal sealed class MirrorText : Component
{
    public Text? Source { get; set; }

    protected override void LateUpdate()
    {
        var label = GetComponent<Text>();
        if (label is not null && Source is not null && label.Value != Source.Value) label.Value = Source.Value;
    }
}
