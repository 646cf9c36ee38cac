using Bubbles.Engine.UI;
using Bubbles.Game.Foundation.Widgets;
using Bubbles.Game.RewardSdk.Scenes;
using Bubbles.Game.RewardSdk.Views;

namespace Bubbles.Game.RewardSdk.Tasks;

/// <summary>The small card in front of the daily task; its button leads into it.</summary>
public sealed class OvDailyTaskGuideView : OvExtendsView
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
