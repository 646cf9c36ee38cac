using Bubbles.Foundation.Context;

namespace Bubbles.Rewards.Achievement;

/// <summary>The world's achievement claims; none until the composition root puts the SDK's service here.</summary>
public static class AchievementChests
{
    private sealed class State { public IAchievementChests Service = new NoAchievementChests(); }

    public static IAchievementChests Service
    {
        get => GameContext.Part<State>().Service;
        set => GameContext.Part<State>().Service = value ?? new NoAchievementChests();
    }
}
