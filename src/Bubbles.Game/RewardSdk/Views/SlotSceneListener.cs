using Bubbles.Engine.Logging;
using Bubbles.Game.Game.Round;

namespace Bubbles.Game.RewardSdk.Views;

/// <summary>
/// The round's listener on the slot scene: when the scene ends or cannot open, the level flow goes on.
/// By default that is the live game manager's success continuation.
/// </summary>
public sealed class SlotSceneListener : SdkSceneListener
{
    public const string SlotType = "slot";

    public string type;

    private readonly Action? resume;

    public SlotSceneListener(string type, Action? resume = null)
    {
        this.type = type ?? "";
        this.resume = resume;
    }

    private bool IsSlot => type == SlotType;

    public override void OnShow()
    {
        if (IsSlot) Log.Info("打开老虎机");
    }

    public override void OnOpen()
    {
        if (IsSlot) Log.Info("打开老虎机2");
    }

    public override void OnOpenFailed(string reason)
    {
        Log.Error(type + "打开失败，因为" + reason);
        if (!IsSlot) return;
        Log.Info("打开老虎机失败");
        Resume();
    }

    public override void OnHide()
    {
        if (IsSlot) Log.Info("隐藏老虎机");
    }

    public override void OnDestroy()
    {
        if (!IsSlot) return;
        Log.Info("销毁老虎机");
        Resume();
    }

    private void Resume()
    {
        if (resume is not null) resume();
        else BaseGameMgr.FindLive()?.GetSuccessCall();
    }
}
