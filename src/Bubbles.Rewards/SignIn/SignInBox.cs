using System.Globalization;
using Bubbles.Engine.Core;
using Bubbles.Engine.Logging;
using Bubbles.Engine.UI;
using Bubbles.Foundation.Boxes;
using Bubbles.Foundation.Data;
using Bubbles.Foundation.Effects;
using Bubbles.Foundation.Events;
using Bubbles.Play.Props;
using Bubbles.Play.Round;

namespace Bubbles.Rewards.SignIn;

/// <summary>
/// The game's seven-day sign-in: a row of day cells with each day's prize; once a day a watched video
/// signs the day in and its prize opens in the reward pop-up. From the seventh sign-in on, the seventh
/// day's prize comes back every day until the week starts again.
/// </summary>
public sealed class SignInBox : UIBoxBase
{
    public const string VideoLabel = "PCardReward";
    public const string SourceName = "SignIn";
    public const string AlreadySignedTip = "Signed in today";

    /// <summary>The seven day cells, first day first; children "bg_on", "prize", "Text" and "mask".</summary>
    public List<GameObject> dayObjList { get; } = [];

    public SignInRewardConfig? sigInConfig { get; set; }
    public List<SignInReward> playerSignInReward { get; private set; } = [];

    /// <summary>The sign-in video; the game's rewarded video unless a test puts another here.</summary>
    public IRewardedVideo? Video { get; set; }


    // A video was asked for and has not answered.
    private bool _videoPending;
    private readonly EventCallback _refresh;

    public SignInBox() => _refresh = Refresh;

    protected override void Awake()
    {
        sigInConfig = SignInConfigTable.Load();
        EventCenter.Instance.AddListener(GameMessageNames.UPDATE_OPEN_STATE, _refresh);
    }

    protected override void OnDestroy() => EventCenter.Instance.RemoveListener(GameMessageNames.UPDATE_OPEN_STATE, _refresh);

    public override void InitBox(object? param) => Refresh();

    public void Refresh()
    {
        var config = sigInConfig ?? new SignInRewardConfig();
        playerSignInReward = GameConfig.Instance.bOpen ? config.P_PlayerSigninReward : config.N_PlayerSigninReward;
        var data = PlayerData.Instance;
        var d = data.GetSignInTimes();
        var today = data.GetSignInToday();
        for (var i = 0; i < dayObjList.Count; i++)
        {
            // Every cell is set in full, so a box that stays loaded across a day or a new week shows it right.
            Cell(i, "bg_on")?.SetActive(!today && i == d);
            Cell(i, "mask")?.SetActive(i < d);
            var entry = i < playerSignInReward.Count ? playerSignInReward[i] : null;
            var image = Cell(i, "prize")?.GetComponent<Image>();
            var text = Cell(i, "Text")?.GetComponent<Text>();
            switch (entry?.type)
            {
                case 6:
                    if (image is not null) image.Sprite = Sprite("prize_6") ?? image.Sprite;
                    if (text is not null) text.Value = Amount(entry.num);
                    break;
                case 12:
                    if (image is not null) image.Sprite = Sprite("prize_12") ?? image.Sprite;
                    if (text is not null) text.Value = "$ " + Amount(entry.num);
                    break;
                default:
                    if (text is not null) text.Value = "";
                    break;
            }
        }
    }

    public void OnSignInBtnClick()
    {
        var data = PlayerData.Instance;
        if (data.GetSignInToday())
        {
            MgrTips.Instance.ShowTip(AlreadySignedTip, 1, 120);
            return;
        }
        if (_videoPending) return;
        var d = data.GetSignInTimes();
        if (d >= playerSignInReward.Count)
        {
            // Nothing to pay: the day is not signed in, so it is not lost either.
            Log.Error($"\"{SignInConfigTable.ResourcePath}\" has no prize for day {d + 1}");
            UIManager.Instance?.HideBox(BoxType.SignInBox);
            return;
        }
        _videoPending = true;
        (Video ?? RewardedVideos.Sdk).ShowRewardedVideoAd(VideoLabel, _ => OnVideoWatched(), _ => _videoPending = false);
    }

    /// <summary>Signs today in and pays its prize, once: a second answer, or a day signed meanwhile, pays nothing.</summary>
    private void OnVideoWatched()
    {
        if (!_videoPending) return;
        _videoPending = false;
        var data = PlayerData.Instance;
        if (data.GetSignInToday()) return;
        var d = data.GetSignInTimes();
        if (d >= playerSignInReward.Count) return;
        data.AddSignInTimes();
        data.SetSignInToday(1);
        var entry = playerSignInReward[d];
        var box = entry.type switch
        {
            6 => BoxType.RewardBox,
            12 => BoxType.RewardPaypalBox,
            _ => BoxType.nullBox,
        };
        var ui = UIManager.Instance;
        if (box != BoxType.nullBox)
        {
            ui?.ShowBox(box, new RewardRequest
            {
                Num = (float)entry.num,
                Type = entry.type,
                Fname = SourceName,
                Double = true,
                bSignIn = true,
            });
        }
        ui?.HideBox(BoxType.SignInBox);
    }

    public void OnCloseBtnClick()
    {
        Log.Info("SignInBox Close");
        UIManager.Instance?.HideBox(BoxType.SignInBox);
    }

    private GameObject? Cell(int i, string child) => dayObjList[i].Transform.Find(child)?.GameObject;

    private Engine.Rendering.Sprite? Sprite(string name) => SpriteManager.Instance?.GetSprite(name) ?? Engine.Rendering.SpriteStore.Of(World).Get(name);

    private static string Amount(double num) => num.ToString(CultureInfo.InvariantCulture);
}
