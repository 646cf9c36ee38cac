using Bubbles.Engine.Logging;
using Bubbles.RewardSdk.Views;

namespace Bubbles.RewardSdk.Slot;

/// <summary>
/// The round's listener on the slot scene: when the scene ends or cannot open, the level flow goes on.
/// The opener says how it goes on (the slot scene ends its level flow).
/// </summary>
internal sealed class SlotSceneListener : SdkSceneListener
{
    public const string SlotType = "slot";

    public string type;

    private readonly Action resume;

    public SlotSceneListener(string type, Action resume)
    {
        this.type = type ?? "";
        this.resume = resume ?? throw new ArgumentNullException(nameof(resume));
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

    private void Resume() => resume();
}
