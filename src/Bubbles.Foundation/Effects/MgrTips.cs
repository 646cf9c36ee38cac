using System.Numerics;
using Bubbles.Engine.Core;
using Bubbles.Engine.Logging;
using Bubbles.Engine.Tweening;
using Bubbles.Engine.UI;
using Bubbles.Foundation.Context;
using Bubbles.Foundation.Pools;
using Bubbles.Foundation.Singletons;

namespace Bubbles.Foundation.Effects;

/// <summary>
/// Short floating tips in the middle of the screen: each opens in 0.3 s, stays 2 s, closes in 0.3 s and goes back
/// to the <see cref="PoolType.TEXTTIP"/> pool. At most four are visible at once.
/// </summary>
public sealed class MgrTips : SingletonBase<MgrTips>
{
    private const int VisibleTips = 4;

    private Transform? _tipsBase;

    private sealed class State
    {
        public Prefab TipPrefab = ItemTextTipPrefab.Prefab;
    }

    private static State S => GameContext.Part<State>();

    /// <summary>The tip template; a scene may replace it before the first tip.</summary>
    public static Prefab TipPrefab { get => S.TipPrefab; set => S.TipPrefab = value; }

    /// <summary>Shows a tip. The two numbers are kept for callers and change nothing.</summary>
    public void ShowTip(string message, float unusedScale = 1f, float unusedOffset = 120f)
    {
        _ = unusedScale;
        _ = unusedOffset;
        if (!GameObject.IsLive(_tipsBase)) Init();
        if (_tipsBase is null) return;

        if (_tipsBase.ChildCount >= VisibleTips)
        {
            var hide = _tipsBase.ChildCount - (VisibleTips - 1);
            for (var i = 0; i < hide; i++) SetAlpha(_tipsBase.GetChild(i).GameObject, 0f);
        }

        var tip = MgrPool.Instance.Get(PoolType.TEXTTIP);
        var t = tip.Transform;
        t.KillTweens();
        t.SetParent(_tipsBase, false);
        t.SetAsLastSibling();
        t.LocalPosition = Vector3.Zero;
        t.LocalScale = new Vector3(0f, 1f, 1f);
        tip.SetActive(true);
        // A tip hidden under newer ones goes back to the pool transparent; it must be seen when reused.
        SetAlpha(tip, 1f);
        var label = tip.GetComponentInChildren<Text>(includeInactive: true);
        if (label is not null) label.Value = message;

        Tweens.Sequence()
            .Append(t.ScaleTo(Vector3.One, 0.3f))
            .AppendInterval(2f)
            .Append(t.ScaleTo(new Vector3(1f, 0f, 1f), 0.3f))
            .AppendCallback(() => MgrPool.Instance.Put(PoolType.TEXTTIP, tip))
            .SetTarget(t);
    }

    /// <summary>Finds the tip holder "UICanvas/TipsBase" and fills the tip pool on first use.</summary>
    public void Init()
    {
        var canvas = World.Find("UICanvas");
        if (canvas is null)
        {
            Log.Warning("MgrTips: no scene object \"UICanvas\"; tips are not shown.");
            return;
        }
        var holder = canvas.Transform.Find("TipsBase");
        if (holder is null)
        {
            // A scene without a holder still shows tips, above everything else on the canvas.
            holder = GameObject.Create<RectTransform>("TipsBase", canvas.Transform).Transform;
            Log.Warning("MgrTips: \"UICanvas\" has no child \"TipsBase\"; one was made.");
        }
        _tipsBase = holder;
        if (!MgrPool.Instance.IsHavePool(PoolType.TEXTTIP)) LoadTipPrefab();
    }

    public void LoadTipPrefab()
    {
        var template = TipPrefab.Instantiate();
        template.SetActive(false);
        MgrPool.Instance.InitPool(PoolType.TEXTTIP, template, 5);
        GameObject.Destroy(template);
    }

    private static void SetAlpha(GameObject tip, float alpha)
    {
        var group = tip.GetComponent<CanvasGroup>();
        if (group is not null) group.Alpha = alpha;
    }
}
