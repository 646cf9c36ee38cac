using Bubbles.Engine.Core;
using Bubbles.Play.Links;

namespace Bubbles.Rewards.Tasks;

/// <summary>The invite button: opens the reward SDK's invite-task scene, with a listener that only logs.</summary>
public sealed class InviteTaskBtn : Component
{
    public const string ListenerName = "Invite";

    public void OnInviteTaskChick() => GameLinks.Scenes.OpenInviteTask(ListenerName);
}
