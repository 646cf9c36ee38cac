using System.Collections;
using System.Numerics;
using Bubbles.Engine.Core;
using Bubbles.Engine.Logging;
using Bubbles.Engine.Routines;
using Bubbles.Foundation.Boxes;
using Bubbles.Foundation.Context;
using Bubbles.Foundation.Data;
using Bubbles.Foundation.Pools;
using Bubbles.Foundation.Tables;
using Bubbles.Play.Hud;
using Bubbles.Play.Links;
using Bubbles.Play.Round;

namespace Bubbles.Play.Board;

/// <summary>
/// The playing field: a pile of bubbles resting on each other. A tap clears the touching group of
/// one colour (two or more), which scores and pops bubble by bubble; when no group is left the
/// leftovers are cleared for a bonus.
/// </summary>
public sealed class BubbleManager : Component
{
    public const string PoolName = "BubblePool";
    public const string BubbleTemplate = "BubbleUnit";

    /// <summary>Extra distance, beyond the two radii, at which bubbles still count as touching.</summary>
    public const float TouchSlack = 5f;

    // The one per world, registered when it wakes.
    private sealed class Registered { public BubbleManager? Value; }

    public static BubbleManager? Instance => GameContext.Part<Registered>().Value;

    public List<BubbleUnit> bubbleList { get; } = [];

    public int BubbleSum { get; set; } = 75;

    /// <summary>Leftover bubbles counted at the end of a round.</summary>
    public int SurplusSum { get; private set; }

    /// <summary>Taps are accepted.</summary>
    public bool isCanClick { get; set; } = true;

    /// <summary>Raised by nobody; kept for listeners that may want it.</summary>
    public Action<int>? scoreChangeEvent { get; set; }

    /// <summary>Grows with every new board; a clear started on an older board stops instead of acting.</summary>
    public int BoardNumber { get; private set; }

    private NamedPool? Pool => NamedPools.Of(World)[PoolName];

    protected override void Awake() => GameContext.Of(World).Get<Registered>().Value = this;

    protected override void OnDestroy()
    {
        var registered = GameContext.Of(World).Get<Registered>();
        if (registered.Value == this) registered.Value = null;
        scoreChangeEvent = null;
    }

    /// <summary>Cash bubbles show and pay cash only while cash is on and the tutorial is over.</summary>
    public static bool ShowsCash(int id) =>
        GameFormula.GetKind(id) != 2 && GameFormula.GetColor(id) == 4 && GameConfig.Instance.bOpen && !PlayerData.Instance.GetBubbleGuide();

    /// <summary>Empties the board and deals a fresh one.</summary>
    public void InitGame()
    {
        // Clears still running belong to the old board.
        StopAllCoroutines();
        BoardNumber++;
        foreach (var bubble in bubbleList) Pool?.Despawn(bubble.Transform);
        bubbleList.Clear();
        SurplusSum = 0;
        Log.Info("------------------bubbleSum " + BubbleSum);
        var random = World.Random;
        for (var i = 0; i < BubbleSum; i++)
        {
            var bubble = CreateNewRandomBubble(random);
            if (bubble is null) break;
        }
        LayoutBubbles(bubbleList);
    }

    private BubbleUnit? CreateNewRandomBubble(Engine.Chance.IRandomSource random)
    {
        var t = SpawnBubble();
        if (t is null) return null;
        t.SetParent(Transform, false);
        t.LocalScale = Vector3.One;
        var unit = t.GameObject.GetComponent<BubbleUnit>()!;
        unit.SetData(10 + random.Range(1, 6));
        bubbleList.Add(unit);
        return unit;
    }

    /// <summary>A new random normal bubble on the board.</summary>
    public Transform? CreateNewRandomBubble() => CreateNewRandomBubble(World.Random)?.Transform;

    /// <summary>A bubble from the pool entry "BubbleUnit".</summary>
    public Transform? SpawnBubble()
    {
        var pool = Pool;
        if (pool is null)
        {
            Log.Error($"No spawn pool \"{PoolName}\": the board cannot deal bubbles.");
            return null;
        }
        var t = pool.Spawn(BubbleTemplate, Transform);
        if (t is not null && t.GameObject.GetComponent<BubbleUnit>() is null)
        {
            Log.Error($"The pool entry \"{BubbleTemplate}\" carries no bubble.");
            pool.Despawn(t);
            return null;
        }
        return t;
    }

    /// <summary>Grid start positions; the bottom row holds 7 (columns 1 to 7), every further row 8.</summary>
    public static Vector3 LayoutPosition(int index)
    {
        var slot = index + 1;
        return new Vector3(-340 + 94 * (slot % 8), -400 + 94 * (slot / 8), 0);
    }

    public void LayoutBubbles(List<BubbleUnit> list)
    {
        for (var i = 0; i < list.Count; i++)
        {
            var t = list[i].Transform;
            t.LocalPosition = LayoutPosition(i);
            t.LocalScale = Vector3.One;
            (list[i].View as IBubbleBody)?.Place(t.LocalPosition);
        }
    }

    /// <summary>The bubble in the middle of the list (the guide points at it).</summary>
    public BubbleUnit? FindSingleBubble() => bubbleList.Count == 0 ? null : bubbleList[bubbleList.Count / 2];

    /// <summary>Clears the tapped bubble's group when it has two or more members.</summary>
    public void Clean(BubbleUnit tapped)
    {
        var position = tapped.Transform.LocalPosition;
        var group = FindCluster(tapped);
        if (group.Count < 2) return;
        var score = GameFormula.GetCleanScore(group.Count);
        BaseGameMgr.FindLive()?.GroupCleared(score, position);
        GameUIBox.Instance?.ShowToast(group.Count);
        var cash = false;
        foreach (var bubble in group)
        {
            bubble.setSelectState(true);
            if (ShowsCash(bubble.ID)) cash = true;
        }
        if (group.Count > 3 && cash)
        {
            UIManager.Instance?.ShowBox(BoxType.RewardPaypalBox, new RewardRequest { Num = GameFormula.RandomMoneyReward(), Type = 6, Fname = "OnLineGift", Double = false });
        }
        StartCoroutine(ClearCluster(group));
    }

    /// <summary>The group of same-coloured bubbles touching the start, directly or through each other.</summary>
    public List<BubbleUnit> FindCluster(BubbleUnit start)
    {
        var group = new List<BubbleUnit> { start };
        if (start.type == 2) return group;
        var candidates = new List<BubbleUnit>(bubbleList.Count);
        foreach (var b in bubbleList)
            if (b != start && b.Color == start.Color) candidates.Add(b);
        for (var i = 0; i < group.Count; i++)
        {
            var member = group[i];
            var kept = 0;
            for (var c = 0; c < candidates.Count; c++)
            {
                if (IsTouching(member, candidates[c])) group.Add(candidates[c]);
                else candidates[kept++] = candidates[c];
            }
            candidates.RemoveRange(kept, candidates.Count - kept);
        }
        return group;
    }

    /// <summary>Within both radii plus a little slack, measured on the board.</summary>
    public bool IsTouching(BubbleUnit a, BubbleUnit b)
    {
        var pa = FlattenZ(a.Transform);
        var pb = FlattenZ(b.Transform);
        var reach = a.Radius + b.Radius + TouchSlack;
        return Vector2.DistanceSquared(pa, pb) <= reach * reach;
    }

    private static Vector2 FlattenZ(Transform t)
    {
        var p = t.LocalPosition;
        if (p.Z != 0) t.LocalPosition = p with { Z = 0 };
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Some group of two or more, or a prop bubble, is on the board.</summary>
    public bool IsCanClean()
    {
        for (var i = 0; i < bubbleList.Count; i++)
        {
            var a = bubbleList[i];
            if (a.type == 2) return true;
            for (var j = i + 1; j < bubbleList.Count; j++)
            {
                var b = bubbleList[j];
                if (b.type != 2 && a.Color == b.Color && IsTouching(a, b)) return true;
            }
        }
        return false;
    }

    /// <summary>Removes the bubbles one by one, 0.05 s apart; taps wait until it ends.</summary>
    public IEnumerator ClearCluster(List<BubbleUnit> list)
    {
        if (list.Count == 0) yield break;
        var board = BoardNumber;
        isCanClick = false;
        foreach (var bubble in list)
        {
            if (board != BoardNumber) yield break;
            GameLinks.Vibrate();
            bubble.ReduceHitCount();
            RecycleBubble(bubble, true);
            yield return new WaitForSeconds(0.05f);
        }
        if (board == BoardNumber) isCanClick = true;
    }

    /// <summary>Removes one bubble once it needs no more clears; a second call for it does nothing.</summary>
    public void RecycleBubble(BubbleUnit bubble, bool playSound)
    {
        if (!bubbleList.Contains(bubble) || bubble.hitCount >= 1) return;
        BoardEffects.Explode(bubble);
        bubbleList.Remove(bubble);
        Pool?.Despawn(bubble.Transform);
        if (playSound) BoardEffects.PopSound();
        PlayerData.Instance.AddCleanBubbleNum(1);
        BaseGameMgr.FindLive()?.RecycleBuCallBack();
    }

    /// <summary>Clears every leftover for the leftover bonus.</summary>
    public void CleanSurplus()
    {
        foreach (var bubble in bubbleList) bubble.SetHitCount(1);
        var copy = new List<BubbleUnit>(bubbleList);
        SurplusSum = copy.Count;
        var bonus = GameFormula.GetSurplusBonus(copy.Count);
        foreach (var bubble in copy) bubble.setSelectState(true);
        GameUIBox.Instance?.ShowSurplusNode(copy.Count, bonus);
        BaseGameMgr.FindLive()?.AddScore(bonus);
        StartCoroutine(ClearCluster(copy));
    }
}
