using Bubbles.Engine.Core;

namespace Bubbles.TestSupport;

/// <summary>A bare component that routines can run on.</summary>
internal sealed class RoutineOwner : Component
{
}
