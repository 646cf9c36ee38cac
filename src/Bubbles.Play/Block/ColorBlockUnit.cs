/*
 * Holds one colour identifier with its picture and, when chosen, advances the block guide, then
 * hands the identifier to the current colour brush to apply.
 */
using Bubbles.Engine.Core;
using Bubbles.Engine.Logging;
using Bubbles.Engine.UI;
using Bubbles.Foundation.Tables;
using Bubbles.Play.Guides;
using Bubbles.Play.Props;

namespace Bubbles.Play.Block;

/// <summary>One colour choice of the block colour brush.</summary>
internal class ColorBlockUnit : Component
{
    public int ID { get; protected set; }

    public Image? bubbleImage { get; set; }

    public Image? bubbleBg { get; set; }

    public virtual void SetData(int id)
    {
        ID = id;
        if (bubbleImage is not null) bubbleImage.SpriteName = BubbleDataTable.Instance.GetSpriteName(id);
    }

    /// <summary>The choice: the brush recolours its block with this colour.</summary>
    public void OnCheck()
    {
        Log.Info("点击");
        var guide = BlockGuideMgr.Instance;
        // Runs before the brush check, so the guide advances even when no brush is found.
        guide.currentStep += 1;
        guide.Next();
        if (PropManager.Instance.GetBlockColorChangeUnit() is not { } brush) return;
        // Set first, because the call below passes only nulls and no colour.
        brush.ChangeType = ID;
        brush.UseBlockPropAnim(null, null);
    }
}
