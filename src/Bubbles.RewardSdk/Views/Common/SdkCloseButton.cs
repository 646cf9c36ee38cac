using System.Numerics;
using Bubbles.Engine.Core;
using Bubbles.Engine.UI;
using Bubbles.Foundation.Widgets;

namespace Bubbles.RewardSdk.Views.Common;

/// <summary>
/// The close buttons of the SDK's views: <see cref="ButtonCustom"/>s named for closing, so every close squeezes
/// alike and sounds the SDK's cancel once (a second tap within its interval stays silent).
/// </summary>
public static class SdkCloseButton
{
    public const string Name = "closeBtn";

    /// <summary>The round close picture at <paramref name="position"/> (at its own size unless one is given).</summary>
    public static ButtonCustom Build(Transform parent, Vector2 position, Vector2? size = null)
    {
        var image = UiBuild.Picture(Name, parent, "btn_close", position, size, raycast: true);
        return Add(image);
    }

    /// <summary>Makes a drawn element whose name says "close" the close button; it must take taps.</summary>
    public static ButtonCustom Add(Graphic target)
    {
        if (!target.Name.Contains("close", StringComparison.OrdinalIgnoreCase))
            throw new ArgumentException($"'{target.Name}' would close silently: the close sound follows the name", nameof(target));
        target.RaycastTarget = true;
        var button = target.GameObject.AddComponent<ButtonCustom>();
        button.TargetGraphic = target;
        button.isOpenClickScale = true;
        button.pressScale = new Vector3(0.9f, 0.9f, 1f);
        button.scaleDuration = 0.1f;
        return button;
    }
}
