namespace Bubbles.RewardServer.Contracts;

/// <summary>Gift boxes: openings per launch that pass before the box appears.</summary>
internal sealed record BoxConfig(int FirstTimes);
