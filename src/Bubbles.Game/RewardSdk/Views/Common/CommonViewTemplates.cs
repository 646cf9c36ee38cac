using Bubbles.Engine.Core;

namespace Bubbles.Game.RewardSdk.Views.Common;

/// <summary>The builders of the SDK's own small views, under the template names of the resource configurations.</summary>
public static class CommonViewTemplates
{
    public static IReadOnlyList<Prefab> All => [];
}
