/*
 * Runs the block board's tutorial as a switch over currentStep. InitGuide readies a hidden circle
 * mask and opens the how-to-play box; each Next call then acts on the step it finds. Most steps
 * only toggle the mask or PropManager.CanUse and leave the counter alone, while steps 7 and 9 aim
 * the mask at a block and advance it. Step 10 resets the flag that Next checks on entry.
 */
using Bubbles.Engine.Core;
using Bubbles.Engine.Logging;
using Bubbles.Engine.UI;
using Bubbles.Foundation.Boxes;
using Bubbles.Foundation.Data;
using Bubbles.Foundation.Singletons;
using Bubbles.Play.Hud;
using Bubbles.Play.Masks;
using Bubbles.Play.Props;

namespace Bubbles.Play.Guides;

/// <summary>
/// The block board's tutorial. Its step counter is mostly advanced by the block board itself (its colour
/// cells and block taps); only the bomb and colour-clean steps move it on here.
/// </summary>
internal sealed class BlockGuideMgr : SingletonBase<BlockGuideMgr>
{
    public const string BombTip = "daojumiaoshu_wz_zhadan";
    public const string ColorCleanTip = "daojumiaoshu_wz_tongsexiaochu";

    public int currentStep { get; set; } = 1;

    public GameObject? maskPrefabs { get; private set; }

    /// <summary>The background of the block the tutorial points at; supplied by the block board.</summary>
    public Func<Image?>? SingleBlockBg { get; set; }

    public void InitGuide()
    {
        // A live mask is reused. With no earlier mask and no UICanvas it stays null, and
        // AimAtBlock then returns false.
        if (!GameObject.IsLive(maskPrefabs) && World.Find("UICanvas") is { } canvas)
            maskPrefabs = GuidancePanels.Create(GuidancePanels.CirclePanel, canvas.Transform);
        maskPrefabs?.SetActive(false);
        UIManager.Instance?.ShowBox(BoxType.BlockModeGuide);
    }

    public void Next()
    {
        if (!PlayerData.Instance.GetBlockGuide()) return;
        Log.Info("点击下一步");
        var props = PropManager.Instance;
        switch (currentStep)
        {
            case 1:
                maskPrefabs?.SetActive(true);
                props.CanUse = true;
                break;
            case 3 or 6 or 8:
                maskPrefabs?.SetActive(true);
                break;
            case 4:
                maskPrefabs?.SetActive(false);
                props.CanUse = false;
                break;
            case 5:
                props.CanUse = true;
                maskPrefabs?.SetActive(true);
                break;
            case 7:
                // A failed aim leaves the counter at 7, so the next call tries again; success
                // makes it 8.
                if (AimAtBlock(BombTip)) currentStep++;
                break;
            case 9:
                if (AimAtBlock(ColorCleanTip)) currentStep++;
                break;
            case 10:
                maskPrefabs?.SetActive(false);
                PlayerData.Instance.setBlockGuide(0);
                GameUIBox.Instance?.ShowPaush(true);
                break;
        }
    }

    private bool AimAtBlock(string tip)
    {
        // Both checks run before the mask is touched, so a failed aim leaves it as it was.
        if (SingleBlockBg?.Invoke() is not { } target || maskPrefabs is null) return false;
        maskPrefabs.SetActive(true);
        maskPrefabs.GetComponent<CircleGuidance>()?.InitWithPicture(target, tip);
        return true;
    }
}
