using System.Numerics;
using Bubbles.Engine.Core;

namespace Bubbles.RewardSdk.GiftBox;

/// <summary>The float box's own flight path, in world units, used when the game gives none.</summary>
internal sealed class GiftBoxPath : Component
{
    public List<Vector3> points = [];
}
