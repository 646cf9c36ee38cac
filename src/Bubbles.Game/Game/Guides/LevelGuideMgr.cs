using Bubbles.Game.Foundation.Data;
using Bubbles.Game.Foundation.Singletons;
using Bubbles.Game.Game.Hud;
using Bubbles.Game.Game.Props;

namespace Bubbles.Game.Game.Guides;

/// <summary>
/// The first round's prop tutorial. The prop bar it walks through is not part of this build, so the
/// tutorial ends as soon as it would start: the guide flag is cleared, props allowed, the pause shown.
/// </summary>
public sealed class LevelGuideMgr : SingletonBase<LevelGuideMgr>
{
    public int currentStep { get; private set; } = 1;

    public void InitGuide() => Finish();

    public void Next()
    {
        if (!PlayerData.Instance.GetBubbleGuide()) return;
        currentStep++;
    }

    private void Finish()
    {
        var data = PlayerData.Instance;
        data.setBubbleGuide(0);
        PropManager.Instance.CanUse = true;
        GameUIBox.Instance?.ShowPaush(true);
        data.setShowSdkModeGuide(1);
    }
}
