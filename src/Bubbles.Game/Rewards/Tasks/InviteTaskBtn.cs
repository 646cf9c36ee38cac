using Bubbles.Engine.Core;
using Bubbles.Game.Game.Links;

namespace Bubbles.Game.Rewards.Tasks;

/// <summary>The invite button: opens the reward SDK's invite-task scene, with a listener that only logs.</summary>
public sealed class InviteTaskBtn : Component
{
    public const string ListenerName = "Invite";

    public void OnInviteTaskChick() => GameLinks.Scenes.OpenInviteTask(ListenerName);
}
