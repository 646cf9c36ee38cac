/*
 * Registers the reward pop-ups and the mini-games that pay through them, and lists them with
 * sample prizes. Coins and Cash each make an entry that raises the balance if asked, builds a
 * RewardRequest through Request and shows the matching box. The other entries call ShowBox
 * directly, with their own data or none. Balance and cash flag are changed in the shared
 * singletons and stay changed for later entries.
 */
using Bubbles.Foundation.Boxes;
using Bubbles.Foundation.Data;
using Bubbles.Play.Round;
using Bubbles.Rewards.LevelUp;
using Bubbles.Rewards.Popups;
using Bubbles.Rewards.Rain;
using Bubbles.Rewards.Scratch;
using Bubbles.Rewards.StageReward;

namespace Bubbles.Desktop.DevTools.Entries;

/// <summary>The game's reward pop-ups with sample prizes, and the round's mini-games that pay through them.</summary>
public sealed class RewardPopupsEntries : IDevEntries
{
    /// <summary>
    /// The two headings these entries are listed under in the menu.
    /// </summary>
    private const string Popups = "Reward pop-ups";
    private const string Games = "Round mini-games";

    // Above this balance the pop-ups offer their video; the entries marked so raise the cash to it first.
    private const double VideoBalance = 150;

    /// <summary>
    /// The order of registration matters here: the two pop-ups come first and once more at the end,
    /// after the mini-games.
    /// </summary>
    public void BuildBoxes(DevContext context)
    {
        // Yields the coin and the cash pop-up; both are kept in locals because they are registered
        // a second time below.
        var (coins, cash) = RewardPopupBuilder.EnsureRegistered(context.CanvasRoot, context.Manager);
        context.Register(BoxType.RewardBox, coins.GameObject);
        context.Register(BoxType.RewardPaypalBox, cash.GameObject);
        var root = context.CanvasRoot;
        context.Register(BoxType.TReward, RewardPopupBuilder.BuildTRewardBox(root).GameObject);
        context.Register(BoxType.CashGift, RewardPopupBuilder.BuildCashGift(root).GameObject);
        context.Register(BoxType.CashGiftTaskBox, RewardPopupBuilder.BuildCashGiftTaskBox(root).GameObject);
        context.Register(BoxType.LevelUpBox, LevelUpBoxBuilder.Build(root).GameObject);
        context.Register(BoxType.StageRewardBox, StageRewardBoxBuilder.Build(root).GameObject);
        context.Register(BoxType.PaypalRainBox, PaypalRainBuilder.BuildBox(root).GameObject);
        context.Register(BoxType.ScratchCardBox, ScratchCardBoxBuilder.Build(root).GameObject);
        // The pop-ups open over the mini-games that pay through them.
        context.Register(BoxType.RewardBox, coins.GameObject);
        // These two registrations must stay last. A new box that pays through the pop-ups belongs
        // above them, or it may cover its own reward.
        context.Register(BoxType.RewardPaypalBox, cash.GameObject);
    }

    public IEnumerable<DevEntry> Entries(DevContext context)
    {
        yield return Coins("RewardBox coins", 500, 6, doubled: false);
        // The "(cash 150)" in a name marks the entries that pass video: true and so may raise the
        // player's balance.
        yield return Coins("RewardBox coins x3 (cash 150)", 500, 6, doubled: true, video: true);
        yield return Coins("RewardBox bomb props x3 (cash 150)", 3, 1, doubled: true, video: true);
        yield return Coins("RewardBox sign-in coins", 800, 6, doubled: true, signIn: true);
        yield return Coins("RewardBox unknown kind", 5, 10, doubled: false);
        yield return Cash("RewardPaypalBox cash", 12.5f, doubled: false);
        yield return Cash("RewardPaypalBox cash x3 (cash 150)", 0.35f, doubled: true, video: true);
        // This box takes a RewardBoxData where the others take a RewardRequest, so the Coins
        // helper does not fit.
        yield return new DevEntry(Popups, "ARewardBox", static c => c.ShowBox(BoxType.ARewardBox, new RewardBoxData
        {
            Num = 200,
            Type = 6,
            Double = true,
            GetSuccess = static () => Engine.Logging.Log.Info("dev: ARewardBox: chest paid"),
        }));
        yield return new DevEntry(Popups, "TRewardBox", static c => c.ShowBox(BoxType.TReward));
        yield return new DevEntry(Popups, "CashGift", static c => c.ShowBox(BoxType.CashGift));
        yield return new DevEntry(Popups, "CashGiftTaskBox", static c => c.ShowBox(BoxType.CashGiftTaskBox));

        yield return new DevEntry(Games, "LevelUpBox", static c => c.ShowBox(BoxType.LevelUpBox));
        yield return new DevEntry(Games, "PaypalRainBox", static c => c.ShowBox(BoxType.PaypalRainBox));
        yield return new DevEntry(Games, "ScratchCardBox", static c => c.ShowBox(BoxType.ScratchCardBox));
        yield return new DevEntry(Games, "ScratchCardBox (turns cash on)", static c =>
        {
            // Set before the box is shown. It stays on, so the plain ScratchCardBox entry opened
            // afterwards runs with cash on too.
            GameConfig.Instance.bOpen = true;
            c.ShowBox(BoxType.ScratchCardBox);
        });
        yield return new DevEntry(Games, "StageRewardBox", static c => c.ShowBox(BoxType.StageRewardBox));
        yield return new DevEntry(Games, "StageRewardBox behind a cash pop-up", static c =>
        {
            // The cash pop-up must be asked for first, so that the stage box is requested while it
            // is up. This request has no callbacks, so taking the prize logs nothing from here.
            c.ShowBox(BoxType.RewardPaypalBox, new RewardRequest { Num = 1.5f, Type = 12, Fname = "Dev" });
            c.ShowBox(BoxType.StageRewardBox);
        });
    }

    /// <summary>
    /// The video flag only decides whether the balance is raised and is not part of the request;
    /// doubled and signIn are passed on in it.
    /// </summary>
    private static DevEntry Coins(string name, float num, int type, bool doubled, bool video = false, bool signIn = false) =>
        new(Popups, name, c =>
        {
            if (video) RaiseCash();
            c.ShowBox(BoxType.RewardBox, Request(name, num, type, doubled, signIn));
        });

    /// <summary>
    /// Uses type 12 and no sign-in for every cash sample. "RewardPaypalBox cash x3" on a balance of
    /// 40 first raises it to 150, then asks for 0.35 with Double set.
    /// </summary>
    private static DevEntry Cash(string name, float num, bool doubled, bool video = false) =>
        new(Popups, name, c =>
        {
            if (video) RaiseCash();
            c.ShowBox(BoxType.RewardPaypalBox, Request(name, num, 12, doubled, signIn: false));
        });

    /// <summary>
    /// Called inside the entries' delegates, so each opening gets a fresh request. The callbacks
    /// only log which way the prize was taken, under the entry's name; they pay nothing themselves.
    /// </summary>
    private static RewardRequest Request(string name, float num, int type, bool doubled, bool signIn) => new()
    {
        Num = num,
        Type = type,
        Double = doubled,
        bSignIn = signIn,
        Fname = "Dev",
        GetSuccess = () => Engine.Logging.Log.Info($"dev: {name}: taken through a video"),
        GetFail = () => Engine.Logging.Log.Info($"dev: {name}: taken without a video"),
    };

    /// <summary>
    /// Raises only: 149.5 becomes 150 and 200 stays. It must run before ShowBox, so that the pop-up
    /// opens on the new balance.
    /// </summary>
    private static void RaiseCash()
    {
        var data = PlayerData.Instance;
        if (data.GetMoney() < VideoBalance) data.SetMoney(VideoBalance);
    }
}
