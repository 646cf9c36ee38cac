/*
 * Shows the invite data held by OvInviteTaskController and handles withdrawing, sharing and the
 * friend-id popup. Start wires the buttons and calls RefreshView, which computes the bar, decides
 * whether a withdrawal is allowed and rebuilds the friend rows. A withdrawal updates the counts in
 * that same data and refreshes again. Sharing is guarded by a ticket number, so that either the
 * host's answer or the timeout closes the loading view, whichever comes first.
 */
using System.Collections;
using System.Numerics;
using Bubbles.Engine.Core;
using Bubbles.Engine.Logging;
using Bubbles.Engine.Rendering;
using Bubbles.Engine.Routines;
using Bubbles.Engine.UI;
using Bubbles.Foundation.Context;
using Bubbles.Foundation.Localisation;
using Bubbles.Foundation.Widgets;
using Bubbles.Platform.Bridge;
using Bubbles.RewardSdk.CreditCard;
using Bubbles.RewardSdk.Scenes;
using Bubbles.RewardSdk.Session;
using Bubbles.RewardSdk.TaskScreens;
using Bubbles.RewardSdk.Views;
using Bubbles.RewardSdk.Views.Common;
using Bubbles.RewardSdk.Withdraw;

namespace Bubbles.RewardSdk.Tasks;

/// <summary>
/// The invite task: a bar that fills as invited friends join, the friends with their games, withdrawal of
/// the award when the bar is full, sharing an invitation through the host and, for dollar accounts that
/// have withdrawn, the virtual card.
/// </summary>
internal sealed class OvInviteTaskView : OvExtendsView
{
    public const string GuideKey = "Ov_SHOW_INVITE_GUIDE";
    public const float RebuildDelaySeconds = 0.15f;
    /// <summary>A share the host never answers stops holding the loading view after this long.</summary>
    public const float ShareTimeoutSeconds = 10f;

    public Button closeBtn = null!;
    public Button inviteBtn = null!;
    public Button creditCardBtn = null!;
    public Button withdraw = null!;
    public Image slider = null!;
    public Image withdrawImg = null!;
    public Text inviteTargetText = null!;
    public Text inviteReward = null!;
    public Sprite? sprite_withdraw;
    public Sprite? sprite_withdraw_grey;
    public GameObject InviteItem = null!;
    public RectTransform InviteItemContent = null!;
    public Transform userIdContent = null!;
    public GameObject userIdBg = null!;
    public Button userId_btn_ok = null!;
    public Text userIdText = null!;

    /// <summary>
    /// Set only by RefreshView, so it stays false and OnWithDraw does nothing until invite data has
    /// been drawn.
    /// </summary>
    public bool isCanWithDraw;

    private sealed class ShareState
    {
        public int Ticket;
    }

    /// <summary>
    /// The ticket lives in the game context and not in the view, so all invite views of one context
    /// share it and it outlasts a closed view.
    /// </summary>
    private static int shareTicket { get => GameContext.Part<ShareState>().Ticket; set => GameContext.Part<ShareState>().Ticket = value; }

    protected override void Awake()
    {
        if (!RequiredParts.Of(this).Need(closeBtn).Need(inviteBtn).Need(creditCardBtn).Need(withdraw).Need(slider)
                .Need(withdrawImg).Need(inviteTargetText).Need(inviteReward).Need(InviteItem).Need(InviteItemContent)
                .Need(userIdContent).Need(userIdBg).Need(userId_btn_ok).Need(userIdText).Check())
            return;
        // The id popup is hidden by scaling it to zero; ShowUserId and HideUserId switch the scale
        // and the background together.
        userIdContent.LocalScale = Vector3.Zero;
        userId_btn_ok.OnClick.AddListener(HideUserId);
    }

    protected override void Start()
    {
        closeBtn.OnClick.AddListener(CloseView);
        inviteBtn.OnClick.AddListener(Invite);
        withdraw.OnClick.AddListener(OnWithDraw);
        creditCardBtn.OnClick.AddListener(OnCreditCardClick);
        if (OvInviteTaskController.Instance.InviteInfo is { } info) RefreshView(info);
        TaskEventReporter.ReportInvitePageShow();
    }

    /// <summary>
    /// How full the bar is: the friends invited beyond the withdrawals made, over the target. A target of
    /// 0 or less gives 0, so nothing can be withdrawn from it.
    /// </summary>
    public static float Fill(OvInviteInfo info) =>
        info.inviteTarget <= 0 ? 0f : (float)(info.inviteCompleted - (info.inviteTarget * info.taked)) / info.inviteTarget;

    public void RefreshView(OvInviteInfo info)
    {
        // A plain replacement, not string.Format, so other braces in a translated text cannot
        // cause a format error.
        inviteTargetText.Value = CountryLocalization.Instance.GetText("invite_x_friends").Replace("{0}", info.inviteTarget.ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal);
        inviteReward.Value = (OvSdkSession.loginInfo?.accountDto?.symbol ?? "") + SDKNumberFormat.FormatAmount(info.award?.amount ?? 0);

        // With a target of 5, 8 friends invited and 1 withdrawal made, this is (8 - 5) / 5 = 0.6.
        var fill = Fill(info);
        // Only the bar is clamped. 12 friends for a target of 5 give 2.4, enough for two
        // withdrawals, since each one lowers the value by 1: 2.4, 1.4, 0.4.
        slider.FillAmount = Math.Clamp(fill, 0f, 1f);
        isCanWithDraw = fill >= 1f;
        withdrawImg.Sprite = isCanWithDraw ? sprite_withdraw : sprite_withdraw_grey;

        TaskViewBuild.ClearAllButFirst(InviteItemContent);
        foreach (var friend in info.friendInviteds ?? [])
        {
            if (friend is null) continue;
            var row = GameObject.Instantiate(InviteItem, InviteItemContent);
            row.SetActive(true);
            row.GetComponent<InviteItem>()?.ShowContent(this, friend);
        }

        // Needs at least one withdrawal, so the button can first appear in the refresh that
        // Withdrawn triggers.
        if (info.taked > 0 && IsDollarAccount()) TaskViewBuild.ShowCardButton(creditCardBtn, GuideKey);
        StartCoroutine(TaskViewBuild.RebuildAfter(InviteItemContent, RebuildDelaySeconds));
    }

    public void ShowUserId(string userId)
    {
        userIdText.Value = userId;
        userIdBg.SetActive(true);
        userIdContent.LocalScale = Vector3.One;
    }

    public void HideUserId()
    {
        userIdBg.SetActive(false);
        userIdContent.LocalScale = Vector3.Zero;
    }

    public void OnWithDraw()
    {
        if (!isCanWithDraw || isLockView) return;
        var info = OvInviteTaskController.Instance.InviteInfo;
        if (info is null) return;
        var request = new WithdrawRequest
        {
            amount = 0,
            type = WithdrawBusiness.invitation,
            id = -1,
            withdrawType = info.award?.coinRuleName ?? "",
            payIcon = info.award?.sysIcon ?? "",
        };
        // The callback keeps the info object read at the tap, so the counts change on that object
        // even if the controller loads new data meanwhile.
        if (!OvWithdrawView.ShowView(request, () => Withdrawn(info))) return;
        TaskEventReporter.ReportInviteWithdrawClick();
    }

    public void Invite()
    {
        if (isLockView) return;
        // A new ticket makes earlier shares stale: if share 3 is pending when share 4 starts, a
        // late answer to 3 no longer hides the loading view of 4.
        var ticket = ++shareTicket;
        SDKExtendsHelper.ShowLoading();
        SDKBridge.Instance.Invite(_ => EndShare(ticket));
        // A host that never answers must not leave the loading view up.
        if (SDKGaming.instance is { IsAlive: true } root && root.GameObject.ActiveInHierarchy) root.StartCoroutine(ShareTimeout(ticket));
    }

    public void OnCreditCardClick() => OvCreditCardView.ShowView();

    public void CloseView()
    {
        if (isLockView) return;
        Destroy();
        ReportEvent_pageQuitClick();
    }

    private void Withdrawn(OvInviteInfo info)
    {
        // The counts are adjusted here without a new request. They belong to the controller's
        // data, so they are updated even when the view is gone; only the redraw needs it alive.
        info.taked += 1;
        info.canTakeNum -= 1;
        if (IsAlive) RefreshView(info);
    }

    private static void EndShare(int ticket)
    {
        if (ticket != shareTicket) return;
        // Raising the ticket makes the second caller a no-op: once the answer to share 4 has moved
        // it to 5, the timeout for 4 finds no match.
        shareTicket++;
        SDKExtendsHelper.HideLoading();
    }

    /// <summary>
    /// Static and run on the SDK's root object, so closing the invite view does not stop it.
    /// </summary>
    private static IEnumerator ShareTimeout(int ticket)
    {
        yield return new WaitForSecondsRealtime(ShareTimeoutSeconds);
        // Must be checked before EndShare, which changes the ticket and would make this comparison
        // fail.
        if (ticket == shareTicket) Log.Warning("the host did not answer the share");
        EndShare(ticket);
    }

    /// <summary>
    /// Ignores case, and missing login data or currency counts as not a dollar account.
    /// OvDailyTaskView uses the same check for its card button.
    /// </summary>
    internal static bool IsDollarAccount() =>
        string.Equals((OvSdkSession.loginInfo?.accountDto?.currency ?? "").ToUpperInvariant(), "USD", StringComparison.Ordinal);
}
