using Bubbles.Engine.Core;
using Bubbles.Engine.Logging;
using Bubbles.Engine.UI;
using Bubbles.Foundation.Boxes;
using Bubbles.Foundation.Data;
using Bubbles.Foundation.Localisation;
using Bubbles.Foundation.Singletons;
using Bubbles.Play.Board;
using Bubbles.Play.Hud;
using Bubbles.Play.Masks;
using Bubbles.Play.Props;

namespace Bubbles.Play.Guides;

/// <summary>
/// The first round's prop tutorial: after the how-to-play dialog and the first cleared group, a spotlight
/// walks the player through the bomb, the refresh, the colour clean and the full clean, six steps in all.
/// </summary>
internal sealed class LevelGuideMgr : SingletonBase<LevelGuideMgr>
{
    public const string PropNodePath = "UICanvas/GameUIBox/bottom/propNode";
    public const string GuideBasePath = "UICanvas/GuideBase";

    public int currentStep { get; private set; } = 1;

    /// <summary>The circle mask, made on the first start and kept.</summary>
    public GameObject? maskPrefabs { get; private set; }

    /// <summary>The prop bar.</summary>
    public GameObject? propNode { get; private set; }

    private readonly List<Action> pendingClicks = [];

    public void InitGuide()
    {
        // A round that starts again before the tutorial ended (a revive, a next level) starts it from the top;
        // listeners of the earlier steps must not move the new one on.
        foreach (var cancel in pendingClicks) cancel();
        pendingClicks.Clear();
        currentStep = 1;
        var props = PropManager.Instance;
        if (props.CurUsePropID != props.NoCurUseProp && !props.BUseProp)
        {
            props.StopAllChooseAnim();
            props.CurUsePropID = props.NoCurUseProp;
        }
        propNode = World.Find(PropNodePath);
        if (!GameObject.IsLive(maskPrefabs) && World.Find(GuideBasePath) is { } guideBase)
            maskPrefabs = GuidancePanels.Create(GuidancePanels.CirclePanel, guideBase.Transform);
        maskPrefabs?.SetActive(false);
        UIManager.Instance?.ShowBox(BoxType.LevelModeGuide);
    }

    public void Next()
    {
        if (!PlayerData.Instance.GetBubbleGuide()) return;
        Log.Info("点击下一步");
        switch (currentStep)
        {
            case 1:
                if (!ShowOn(Prop(1), "GuideBomb", out var bomb)) return;
                PropManager.Instance.CanUse = true;
                pendingClicks.Add(GuideClick.Once(bomb, Next));
                break;
            case 2:
                if (!ShowOn(MiddleBubble(), "GuideBomb", out _)) return;
                break;
            case 3:
                if (!ShowOn(Prop(2), "GuideRefresh", out var refresh)) return;
                pendingClicks.Add(GuideClick.Once(refresh, Next));
                break;
            case 4:
                if (!ShowOn(Prop(3), "GuideColorCleaner", out var colour)) return;
                pendingClicks.Add(GuideClick.Once(colour, Next));
                break;
            case 5:
                if (!ShowOn(MiddleBubble(), "GuideColorCleaner", out _)) return;
                break;
            case 6:
                if (!ShowOn(Prop(4), "GuideFullScreenClear", out var full)) return;
                pendingClicks.Add(GuideClick.Once(full, Finish));
                break;
            default:
                return;
        }
        currentStep++;
    }

    private void Finish()
    {
        pendingClicks.Clear();
        maskPrefabs?.SetActive(false);
        var data = PlayerData.Instance;
        data.setBubbleGuide(0);
        GameUIBox.Instance?.ShowPaush(true);
        data.setShowSdkModeGuide(1);
    }

    private Image? Prop(int k)
    {
        propNode ??= World.Find(PropNodePath);
        return propNode?.Transform.Find("prop_" + k)?.GetComponent<Image>();
    }

    private static Image? MiddleBubble() => BubbleManager.Instance?.FindSingleBubble()?.GetBubbleBg()?.GetComponent<Image>();

    // A step whose target is missing does not start.
    private bool ShowOn(Image? target, string tipKey, out GameObject targetObject)
    {
        targetObject = null!;
        if (target is null || maskPrefabs is null)
        {
            Log.Warning($"guide step {currentStep}: no target or mask");
            return false;
        }
        targetObject = target.GameObject;
        maskPrefabs.SetActive(true);
        maskPrefabs.GetComponent<CircleGuidance>()?.Init(target, LanguageManager.Instance.GetText(tipKey));
        return true;
    }
}
