using System.Numerics;
using Bubbles.Engine.Core;
using Bubbles.Engine.UI;

namespace Bubbles.Game.Rewards;

/// <summary>Keeps a shade label under its text: same words, same place a few units lower, shown with it.</summary>
internal sealed class CopyText : Component
{
    public static readonly Vector2 ShadeOffset = new(0, -4);

    public Text? Source { get; set; }

    private Text? _self;

    protected override void Awake() => _self = GetComponent<Text>();

    protected override void LateUpdate()
    {
        if (Source is null || _self is null) return;
        if (_self.Value != Source.Value) _self.Value = Source.Value;
        var at = Source.Transform.LocalPosition + new Vector3(ShadeOffset, 0);
        if (Transform.LocalPosition != at) Transform.LocalPosition = at;
    }
}
