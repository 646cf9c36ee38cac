using System.Numerics;
using Bubbles.Engine.Core;

namespace Bubbles.RewardSdk.Scratch;

/// <summary>The points the finger guide's hand follows, in the local units of the guide's own object.</summary>
internal sealed class ScratchGuidePath : Component
{
    public List<Vector3> points = [];
}
