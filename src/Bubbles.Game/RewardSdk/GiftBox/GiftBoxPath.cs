using System.Numerics;
using Bubbles.Engine.Core;

namespace Bubbles.Game.RewardSdk.GiftBox;

/// <summary>The float box's own flight path, in world units, used when the game gives none.</summary>
public sealed class GiftBoxPath : Component
{
    public List<Vector3> points = [];
}
