/*
 * Draws one withdraw step and hands a press on its button to the callback given by the daily-task
 * view. ShowContent keeps the step object itself, so OnClick passes the same object the view holds
 * and a status changed there is seen on both sides.
 */
using Bubbles.Engine.Core;
using Bubbles.Engine.UI;
using Bubbles.RewardSdk.Session;
using Bubbles.RewardSdk.Views.Common;
using Bubbles.RewardSdk.Withdraw;

namespace Bubbles.RewardSdk.Tasks;

/// <summary>One withdraw step on the daily task's line: its amount, and its withdraw button once reached.</summary>
internal sealed class LineItem : Component
{
    public Image? Line;
    public Text? moneyText;
    public Button? btn;
    /// <summary>Shown while the step cannot be withdrawn.</summary>
    public GameObject? icon;

    private OvWithdrawAmount? _withdrawAmount;
    private Action<OvWithdrawAmount>? _action;

    public OvWithdrawAmount? Step => _withdrawAmount;

    protected override void Start() => btn?.OnClick.AddListener(OnClick);

    public void ShowContent(OvWithdrawAmount step, bool showLine, Action<OvWithdrawAmount> action)
    {
        _withdrawAmount = step;
        _action = action;
        // Button and icon exclude each other: status 1 shows the button, while a step not reached
        // yet or already withdrawn (status 2) shows the icon.
        btn?.GameObject.SetActive(step.status == 1);
        icon?.SetActive(step.status != 1);
        if (Line is not null) Line.Enabled = showLine;
        // The currency symbol follows the amount and is left out when there is no login data.
        if (moneyText is not null) moneyText.Value = SDKNumberFormat.FormatAmount(step.amount) + (OvSdkSession.loginInfo?.accountDto?.symbol ?? "");
    }

    public void OnClick()
    {
        if (_withdrawAmount is { } step) _action?.Invoke(step);
    }
}
