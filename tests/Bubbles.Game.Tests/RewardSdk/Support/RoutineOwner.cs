using Bubbles.Engine.Core;

namespace Bubbles.Game.Tests.RewardSdk.Support;

/// <summary>A bare component that routines can run on.</summary>
public sealed class RoutineOwner : Component
{
}
