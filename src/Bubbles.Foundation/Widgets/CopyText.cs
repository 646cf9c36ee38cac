using System.Numerics;
using Bubbles.Engine.Core;
using Bubbles.Engine.UI;

namespace Bubbles.Foundation.Widgets;

/// <summary>
/// Keeps a shade label showing the words of its text label, so callers write only the text, and shown only
/// while the text is (callers hide only the text). With <see cref="FollowOffset"/> set it also stays at the
/// text's place, that far off.
/// </summary>
public sealed class CopyText : Component
{
    public static readonly Vector2 ShadeOffset = new(0, -4);

    public Text? Source { get; set; }

    /// <summary>When set, the shade keeps to the source's local position plus this offset.</summary>
    public Vector2? FollowOffset { get; set; }

    private Text? _self;

    protected override void Awake() => _self = GetComponent<Text>();

    protected override void LateUpdate()
    {
        if (Source is null || _self is null) return;
        // The shade's own object stays active so this keeps running; only its drawing follows the text.
        var shown = Source.GameObject.ActiveSelf && Source.Enabled;
        if (_self.Enabled != shown) _self.Enabled = shown;
        if (_self.Value != Source.Value) _self.Value = Source.Value;
        if (FollowOffset is not { } offset) return;
        var at = Source.Transform.LocalPosition + new Vector3(offset, 0);
        if (Transform.LocalPosition != at) Transform.LocalPosition = at;
    }
}
