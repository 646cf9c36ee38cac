namespace Bubbles.RewardSdk.Plays;

/// <summary>A gift box's configuration: the openings of this launch that pass before the box appears.</summary>
public sealed class BubbleBoxConfig : PlayResultData
{
    public int firstTimes { get; set; }
}
