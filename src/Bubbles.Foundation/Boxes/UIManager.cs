using Bubbles.Engine.Core;
using Bubbles.Engine.Logging;
using Bubbles.Foundation.Context;

namespace Bubbles.Foundation.Boxes;

/// <summary>
/// The box manager: maps each registered box type to its panel and opens or closes boxes on request.
/// It also holds back the stage reward box while a reward pop-up is showing.
/// </summary>
public sealed class UIManager : Component
{
    private sealed class State
    {
        public UIManager? Instance;
    }

    private static State S => GameContext.Part<State>();

    /// <summary>The live manager of the running world, set when it is created.</summary>
    public static UIManager? Instance { get => S.Instance; private set => S.Instance = value; }

    public GameObject? mainPageBox { get; set; }
    public GameObject? gameUIBox { get; set; }
    public GameObject? pauseBox { get; set; }
    public GameObject? levelGameEndBox { get; set; }
    public GameObject? reviveBox { get; set; }
    public GameObject? LevelModeGuide { get; set; }
    public GameObject? MailBox { get; set; }
    public GameObject? ARewardBox { get; set; }

    /// <summary>The registry of openable boxes.</summary>
    public Dictionary<BoxType, GameObject> uiBoxTable { get; } = [];

    /// <summary>A coin or cash reward pop-up was opened and not yet closed.</summary>
    public bool RewardShowing { get; private set; }

    /// <summary>A stage reward box waits for the reward pop-up to close.</summary>
    public bool bShowStageReward { get; private set; }

    /// <summary>A stage reward box is open.</summary>
    public bool StageRewardShowing { get; private set; }

    public bool bShowReward { get; set; }

    protected override void Awake()
    {
        World.Time.TargetFrameRate = 120;
        Instance = this;
    }

    // Start runs once every component of the scene exists, so every panel field is set by now.
    protected override void Start() => RegisterBoxes();

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    internal void RegisterBoxes()
    {
        Register(BoxType.MainPageBox, mainPageBox);
        Register(BoxType.GameUIBox, gameUIBox);
        Register(BoxType.PauseBox, pauseBox);
        Register(BoxType.LevelGameEndBox, levelGameEndBox);
        Register(BoxType.ReviveBox, reviveBox);
        Register(BoxType.LevelModeGuide, LevelModeGuide);
        Register(BoxType.MailBox, MailBox);
        Register(BoxType.ARewardBox, ARewardBox);
    }

    /// <summary>Opens a box with an argument (null when the opener has none).</summary>
    public void ShowBox(BoxType type, object? param = null)
    {
        var reward = type is BoxType.RewardBox or BoxType.RewardPaypalBox;
        if (type == BoxType.StageRewardBox)
        {
            if (RewardShowing)
            {
                // Held back until the reward pop-up closes; the argument is not kept.
                bShowStageReward = true;
                return;
            }
            bShowStageReward = false;
        }

        var box = Lookup(type);
        // Only a box that really opens counts as showing: an unregistered pop-up would otherwise hold the
        // stage reward box back for good.
        if (box is null) return;
        if (reward) RewardShowing = true;
        if (type == BoxType.StageRewardBox) StageRewardShowing = true;
        if (box.GameObject.ActiveSelf) return;
        box.ShowBox(param);
    }

    /// <summary>Closes a box, and releases a held-back stage reward box when a reward pop-up closes.</summary>
    public void HideBox(BoxType type)
    {
        if (type is BoxType.RewardBox or BoxType.RewardPaypalBox)
        {
            RewardShowing = false;
            if (bShowStageReward) ShowBox(BoxType.StageRewardBox, null);
        }
        if (type == BoxType.StageRewardBox) StageRewardShowing = false;

        Lookup(type)?.HideBox();
    }

    /// <summary>
    /// Adds a panel to the registry after start. The game's scene registers only its own boxes; the
    /// desktop's developer mode and tests use this for the boxes the scene leaves out.
    /// </summary>
    public void RegisterBox(BoxType type, GameObject panel) => uiBoxTable[type] = panel;

    /// <summary>Whether a box type can be opened through the manager.</summary>
    public bool IsRegistered(BoxType type) => uiBoxTable.ContainsKey(type);

    private void Register(BoxType type, GameObject? panel)
    {
        if (panel is null)
        {
            Log.Warning($"box {type} has no panel in the scene and is not registered");
            return;
        }
        uiBoxTable[type] = panel;
    }

    private UIBoxBase? Lookup(BoxType type)
    {
        if (!uiBoxTable.TryGetValue(type, out var panel))
        {
            Log.ErrorLine("no this type");
            return null;
        }
        var box = panel.GetComponent<UIBoxBase>();
        if (box is null) Log.Error($"panel '{panel.Name}' of box {type} has no box component");
        return box;
    }
}
