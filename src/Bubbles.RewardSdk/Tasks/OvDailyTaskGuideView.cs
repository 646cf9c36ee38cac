using Bubbles.Engine.UI;
using Bubbles.Foundation.Widgets;
using Bubbles.RewardSdk.Scenes;
using Bubbles.RewardSdk.Views;

namespace Bubbles.RewardSdk.Tasks;

/// <summary>The small card in front of the daily task; its button leads into it.</summary>
internal sealed class OvDailyTaskGuideView : OvExtendsView
{
    public Button btn = null!;

    protected override void Awake() => RequiredParts.Of(this).Need(btn).Check();

    protected override void Start() => btn.OnClick.AddListener(OnClick);

    public void OnClick()
    {
        if (!isLockView)
        {
            Destroy();
            ReportEvent_pageQuitClick();
        }
        OvDailyTaskController.Instance.Open(null);
    }
}
