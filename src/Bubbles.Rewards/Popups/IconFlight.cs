using System.Numerics;
using Bubbles.Engine.Core;
using Bubbles.Engine.Logging;
using Bubbles.Engine.Tweening;
using Bubbles.Foundation.Tables;
using static Bubbles.Foundation.Widgets.UiBuild;

namespace Bubbles.Rewards.Popups;

/// <summary>Eight coin or cash icons burst from the middle of the screen and fly one after another to a balance icon.</summary>
internal static class IconFlight
{
    public const int Count = 8;
    public const float BurstSeconds = 0.2f;
    public const float StaggerSeconds = 0.1f;
    public const float FlySeconds = 0.3f;

    /// <summary>Seconds from the start until the last icon lands.</summary>
    public const float TotalSeconds = BurstSeconds + (Count - 1) * StaggerSeconds + FlySeconds;

    /// <param name="topNode">The balance node the icons are made under; its child <paramref name="targetName"/> is where they land.</param>
    /// <param name="landed">Runs once, when the last icon has landed.</param>
    public static void Start(Transform? topNode, string targetName, string sprite, Action landed)
    {
        Log.Info("飞金币");
        if (topNode is null)
        {
            landed();
            return;
        }
        var target = topNode.Find(targetName)?.Position ?? topNode.Position;
        var left = Count;
        for (var i = 0; i < Count; i++)
        {
            var icon = Picture("FlyIcon" + i, topNode, sprite, Vector2.Zero, new Vector2(64, 64)).GameObject;
            var t = icon.Transform;
            t.LocalScale = Vector3.One;
            t.Position = Vector3.Zero;
            Tweens.Sequence()
                .Append(t.MoveTo(GameFormula.GetDirectionOffset(i), BurstSeconds))
                .AppendInterval(i * StaggerSeconds)
                .Append(t.MoveTo(target, FlySeconds))
                .SetTarget(t)
                .OnComplete(() =>
                {
                    GameObject.Destroy(icon);
                    if (--left == 0) landed();
                });
        }
    }
}
