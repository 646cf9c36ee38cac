using Bubbles.Engine.Core;
using Bubbles.Engine.UI;

namespace Bubbles.Game.Game.Info;

/// <summary>Keeps a label's darker shadow copy showing the label's current text.</summary>
public sealed class ShadeFollower : Component
{
    public Text? Shade { get; set; }

    private Text? _text;

    protected override void LateUpdate()
    {
        _text ??= GetComponent<Text>();
        if (_text is not null && Shade is not null && Shade.Value != _text.Value) Shade.Value = _text.Value;
    }
}
