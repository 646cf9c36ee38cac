using Bubbles.RewardSdk.Plays;
using Bubbles.RewardSdk.Scenes;

namespace Bubbles.RewardSdk.Views.Common;

/// <summary>What a free-play gate reads of its scene's session: today's limits and whether the next play needs a video.</summary>
public interface IFreePlaySession
{
    /// <summary>Today's play limits, or null before the first answer.</summary>
    OvAdLimits? Ads { get; }

    bool IsLimitReached();

    bool HasVideo();
}
