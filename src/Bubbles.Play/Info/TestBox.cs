/*
 * Changes player data and game switches from buttons and shows the current state on three labels.
 * The money, coin, video and cash handlers store the change first and then broadcast, so listeners
 * read the new value. The cash label is refreshed through that same broadcast, while the ad switch
 * redraws its own label directly. The labels are assigned by the box's builder and are skipped
 * while null.
 */
using Bubbles.Engine.UI;
using Bubbles.Foundation.Boxes;
using Bubbles.Foundation.Data;
using Bubbles.Foundation.Events;
using Bubbles.Play.Round;

namespace Bubbles.Play.Info;

/// <summary>
/// The developer test box behind the pause box's five-tap title: adds money, coins and cash-out videos,
/// and flips the cash switch and the ad switch. Each change is broadcast so the screens redraw at once.
/// </summary>
public sealed class TestBox : UIBoxBase
{
    public const int AddedMoney = 100;
    public const int AddedCoins = 100000;
    public const int AddedVideos = 100;

    public Text? InviteCode { get; set; }
    public Text? SkipAd { get; set; }
    public Text? IsOpen { get; set; }

    /// <summary>
    /// Kept in fields so that Awake and OnDestroy pass the same delegate to the event centre.
    /// </summary>
    private readonly EventCallback _refreshOpenLabel;
    private readonly EventCallback _refreshInviteCode;

    public TestBox()
    {
        _refreshOpenLabel = RefreshOpenLabel;
        _refreshInviteCode = RefreshInviteCode;
    }

    protected override void Awake()
    {
        EventCenter.Instance.AddListener(GameMessageNames.UPDATE_OPEN_STATE, _refreshOpenLabel);
        EventCenter.Instance.AddListener(GameMessageNames.UPDATE_INVITE_CODE, _refreshInviteCode);
    }

    /// <summary>
    /// Mirrors Awake; a listener left behind would keep this box referenced and called after its
    /// destruction.
    /// </summary>
    protected override void OnDestroy()
    {
        EventCenter.Instance.RemoveListener(GameMessageNames.UPDATE_OPEN_STATE, _refreshOpenLabel);
        EventCenter.Instance.RemoveListener(GameMessageNames.UPDATE_INVITE_CODE, _refreshInviteCode);
    }

    /// <summary>
    /// The labels are built empty, and the ad switch sends no event, so all three are read afresh
    /// here.
    /// </summary>
    public override void InitBox(object? param)
    {
        RefreshInviteCode();
        RefreshOpenLabel();
        RefreshSkipAdLabel();
    }

    public void RefreshInviteCode()
    {
        if (InviteCode is not null) InviteCode.Value = GameConfig.Instance.inviteCode;
    }

    public void RefreshOpenLabel()
    {
        if (IsOpen is not null) IsOpen.Value = GameConfig.Instance.bOpen ? "IsOpen\ntrue" : "IsOpen\nfalse";
    }

    /// <summary>
    /// The label is the reverse of the flag: bHaveAD true means ads are shown, so SkipAd reads
    /// false.
    /// </summary>
    public void RefreshSkipAdLabel()
    {
        if (SkipAd is not null) SkipAd.Value = GameConfig.Instance.bHaveAD ? "SkipAd\nfalse" : "SkipAd\ntrue";
    }

    public void onAddMoneyChick()
    {
        PlayerData.Instance.UpdateMoney(AddedMoney);
        EventCenter.Instance.Broadcast(GameMessageNames.UPDATE_PAYPAL);
    }

    public void onAddCoinChick()
    {
        PlayerData.Instance.UpdateGoldCoin(AddedCoins);
        EventCenter.Instance.Broadcast(GameMessageNames.UPDATE_COIN);
    }

    public void onAddVideoChick()
    {
        PlayerData.Instance.AddPaypalVideo(AddedVideos);
        EventCenter.Instance.Broadcast(GameMessageNames.UPDATE_SHOP_PAYPAL_STATE);
    }

    /// <summary>The cash switch: the bubbles and the HUD redraw through the broadcast.</summary>
    public void onIsOpenChick()
    {
        GameConfig.Instance.bOpen = !GameConfig.Instance.bOpen;
        EventCenter.Instance.Broadcast(GameMessageNames.UPDATE_OPEN_STATE);
    }

    public void onSkipAdChick()
    {
        GameConfig.Instance.bHaveAD = !GameConfig.Instance.bHaveAD;
        RefreshSkipAdLabel();
    }

    public void OnCloseBtnClick() => UIManager.Instance?.HideBox(BoxType.TestBox);
}
