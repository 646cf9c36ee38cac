namespace Bubbles.RewardSdk.Session;

/// <summary>The task scenes of the SDK.</summary>
public enum OvExtendsSceneType
{
    None = 0,
    InviteTask = 1,
    DailyTask = 2,
    DailyTaskGuide = 3,
}
