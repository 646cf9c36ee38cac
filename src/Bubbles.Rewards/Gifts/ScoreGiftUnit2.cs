using System.Globalization;
using Bubbles.Engine.Core;
using Bubbles.Engine.Logging;
using Bubbles.Engine.UI;
using Bubbles.Foundation.Data;
using Bubbles.Foundation.Tables;

namespace Bubbles.Rewards.Gifts;

/// <summary>A display-only copy of the score gift: the same bar and text, claimed chests ticked, never a claim.</summary>
public sealed class ScoreGiftUnit2 : Component
{
    public Text? ProgressText { get; set; }
    public Image? GifProgress { get; set; }

    /// <summary>The four chests; each has the children "Select" (claimed) and "Pcard" (still to come).</summary>
    public List<GameObject> GiftObjList { get; } = [];

    protected override void OnEnable()
    {
        UpdateScore();
        UpdateGiftIcons();
    }

    public void UpdateScore()
    {
        var data = PlayerData.Instance;
        var target = GameFormula.GetScoreGiftTarget(data.GetScoreGift());
        var s = data.GetGiftScore();
        if (ProgressText is not null) ProgressText.Value = ScoreGiftUnit.ProgressLabel(s, target);
        if (GifProgress is not null) GifProgress.FillAmount = Math.Clamp(ScoreGiftUnit.Fill(s, target), 0f, 1f);
    }

    public void UpdateGiftIcons()
    {
        var index = ScoreGiftUnit.ChestIndex();
        Log.Info("num   " + index.ToString(CultureInfo.InvariantCulture));
        for (var i = 0; i < GiftObjList.Count; i++)
        {
            var chest = GiftObjList[i].Transform;
            chest.Find("Select")?.GameObject.SetActive(i < index);
            chest.Find("Pcard")?.GameObject.SetActive(i >= index);
        }
    }
}
