using System.Numerics;
using Bubbles.Engine.Chance;
using Bubbles.Engine.Core;
using Bubbles.Engine.Hosting;
using Bubbles.Engine.Input;
using Bubbles.Engine.Logging;
using Bubbles.Engine.Preferences;
using Bubbles.Engine.UI;
using Bubbles.Foundation.Boxes;
using Bubbles.Foundation.Data;
using Bubbles.Play.Links;
using Bubbles.Play.Round;
using Bubbles.Rewards.Activities;
using Bubbles.Rewards.Popups;

namespace Bubbles.Rewards.Tests.Activities;

/// <summary>
/// A canvas with the box manager, the two reward pop-ups and the activity boxes registered (as developer mode
/// does), one video that waits for the test behind every screen, and a clock the test moves. Buttons are
/// pressed through taps.
/// </summary>
internal sealed class ActivitiesScene : IDisposable
{
    private readonly GameWorld world;
    public ActivitiesScene(double cash = 0, bool cashOn = false, int seed = 7)
    {
        Clock.SetLocal(new DateTime(2026, 4, 13, 10, 0, 0));
        world = new GameWorld(clock: Clock, random: new SystemRandomSource(seed));
        Canvas = Canvas.CreateRoot("UICanvas");
        var managerObject = new GameObject("UIManager");
        managerObject.Transform.SetParent(Canvas.Transform, false);
        Ui = managerObject.AddComponent<UIManager>();
        Host.Step();
        Boxes = ActivityBoxes.BuildAll(Canvas.Transform);
        foreach (var (type, box) in Boxes) Ui.RegisterBox(type, box.GameObject);
        // The pop-ups go over the boxes that open them, as in developer mode.
        (Coins, Cash) = RewardPopupBuilder.EnsureRegistered(Canvas.Transform, Ui);
        Coins.Video = Video;
        Cash.Video = Video;
        Box<Bubbles.Rewards.SignIn.SignInBox>(BoxType.SignInBox).Video = Video;
        Data.Init();
        Data.SetMoney(cash);
        GameConfig.Instance.bOpen = cashOn;
    }

    public ManualClock Clock { get; } = new(DateTimeOffset.UnixEpoch, TimeSpan.FromHours(8));
    public HeadlessHost Host => world.Host;
    public Canvas Canvas { get; }
    public UIManager Ui { get; }
    public RewardBox Coins { get; }
    public RewardPaypalBox Cash { get; }
    public IReadOnlyDictionary<BoxType, UIBoxBase> Boxes { get; }
    public FakeVideo Video { get; } = new();
    public LogCapture Logs => world.Logs;
    public PlayerData Data => PlayerData.Instance;

    public T Box<T>(BoxType type) where T : UIBoxBase => (T)Boxes[type];

    public bool IsOpen(BoxType type) => Ui.uiBoxTable[type].ActiveSelf;

    /// <summary>The request the pop-up of that type was last opened with.</summary>
    public RewardRequest Request(BoxType type) => (type == BoxType.RewardBox ? (RewardPopupBox)Coins : Cash).data;

    public void Open(BoxType type)
    {
        Ui.ShowBox(type);
        Run(0.4);
    }

    /// <summary>Taps an object where it is on screen (inactive objects take no tap).</summary>
    public void Tap(GameObject? target)
    {
        ArgumentNullException.ThrowIfNull(target);
        var p = target.Transform.Position;
        EventSystem.Current.Tap(new Vector2(p.X, p.Y));
    }

    public void Tap(Component box, string path) =>
        Tap((box.Transform.Find(path) ?? throw new InvalidOperationException($"no '{path}' in {box.GameObject.Name}")).GameObject);

    /// <summary>Answers the last video asked for: watched to the end, or closed.</summary>
    public void Watch(bool toTheEnd = true)
    {
        var (_, reward, close) = Video.Requests[^1];
        if (toTheEnd) reward?.Invoke(true);
        else close?.Invoke(true);
    }

    /// <summary>Takes the open pop-up's prize with its main button (a video when it offers one), then lets it close.</summary>
    public void Collect(BoxType type, bool watch = true)
    {
        var box = type == BoxType.RewardBox ? (RewardPopupBox)Coins : Cash;
        Run(0.6);
        var asked = Video.Requests.Count;
        Tap(box.VideoBtn);
        if (Video.Requests.Count > asked) Watch(watch);
        Run(3);
    }

    public void Run(double seconds) => Host.RunSeconds(seconds);

    public int Count(string message) => Logs.Count(l => l.Message == message);

    public bool Logged(string part) => Logs.Any(l => l.Message.Contains(part, StringComparison.Ordinal));

    public void Dispose()
    {
        world.Dispose();
    }
}
