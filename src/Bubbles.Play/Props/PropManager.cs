using System.Collections;
using System.Globalization;
using System.Numerics;
using Bubbles.Engine.Core;
using Bubbles.Engine.Logging;
using Bubbles.Engine.Physics;
using Bubbles.Engine.Routines;
using Bubbles.Foundation.Audio;
using Bubbles.Foundation.Effects;
using Bubbles.Foundation.Singletons;
using Bubbles.Foundation.Tables;
using Bubbles.Play.Block;
using Bubbles.Play.Board;
using Bubbles.Play.Hud;
using Bubbles.Play.Round;

namespace Bubbles.Play.Props;

/// <summary>
/// Runs the round's props: which one is selected, the in-use lock, the switch that allows props at all,
/// and the effects on the board (trigger areas that collect bubbles, the lightning chain of the colour
/// clean, the full clean, the refresh) with the routine that scores and removes what was collected.
/// </summary>
public sealed class PropManager : SingletonBase<PropManager>
{
    public const int PropCleanRowID = 21;
    public const int PropCleanColID = 22;
    public const int PropCleanRowColID = 23;
    public const int PropBombID = 24;
    public const int ColorCleanID = 25;
    public const int FullCleanID = 26;
    public const int RefreshFullID = 27;
    public const int PropBlockBombID = 30;
    public const int PropBlockRefreshID = 31;
    public const int PropBlockColorCleanID = 32;
    public const int PropBlockColorChangeID = 33;
    public const int PropBlockHummerID = 34;

    /// <summary>Band of the row prop and of the column prop, in board units.</summary>
    public static readonly Vector2 RowBand = new(1500, 70);
    public static readonly Vector2 ColumnBand = new(70, 2000);

    /// <summary>Radius of the bomb's area when the bubble carries none of its own.</summary>
    public const float DefaultBombRadius = 100f;

    /// <summary>Bubbles collected for the running effect, each at most once.</summary>
    public List<BubbleUnit> PropCleanList { get; } = [];

    /// <summary>The selection when no prop is selected.</summary>
    public int NoCurUseProp { get; } = 0;

    public int CurUsePropID { get; set; }

    /// <summary>A prop's use animation is running.</summary>
    public bool BUseProp { get; private set; }

    /// <summary>Props may be selected at all.</summary>
    public bool CanUse { get; set; } = true;

    /// <summary>Trigger areas placed by the row, column and bomb effects, until they are collected.</summary>
    public List<Transform> tempColliderList { get; } = [];

    /// <summary>The bubble last aimed at; the next collection's score flies from there.</summary>
    public BubbleUnit? propBubble { get; private set; }

    public PropBase? BombPropUnit { get; private set; }
    public PropBase? ColorCleanUnit { get; private set; }
    public PropBase? RefreshUnit { get; private set; }
    public PropBase? FullCleanUnit { get; private set; }

    public PropBase? BlockBombUnit { get; private set; }
    public PropBase? BlockRefreshUnit { get; private set; }
    public PropBase? BlockColorCleanUnit { get; private set; }
    public PropBase? BlockHammerUnit { get; private set; }
    public PropBase? BlockColorChangeUnit { get; private set; }

    protected override void Start()
    {
        BUseProp = false;
        CurUsePropID = NoCurUseProp;
    }

    // ---- using props --------------------------------------------------------------------------

    /// <summary>Uses the selected prop on a bubble (refresh and full clean take none).</summary>
    public void UseProp(BubbleUnit? bubble)
    {
        if (CurUsePropID == NoCurUseProp)
        {
            Log.Warning("CurUsePropID == null");
            return;
        }
        if (BUseProp) return;

        PropBase? unit;
        Action effect;
        switch (CurUsePropID)
        {
            case RefreshFullID:
                Log.Info("刷新");
                unit = GetRefreshUnit();
                effect = () => RefreshAllBubble(bubble);
                break;
            case ColorCleanID when bubble is not null:
                Log.Info("同色消除");
                unit = GetColorCleanUnit();
                effect = () => ClearSameColorBubble(bubble);
                break;
            case PropBombID when bubble is not null:
                Log.Info("炸弹");
                unit = GetBombUnit();
                effect = () => CleanRange(bubble);
                break;
            case FullCleanID:
                Log.Info("全屏消除");
                unit = GetFullCleanUnit();
                effect = () => CleanAllBubble(bubble);
                break;
            default:
                Log.Warning("prop " + CurUsePropID.ToString(CultureInfo.InvariantCulture) + " cannot be used here");
                return;
        }
        // Without its button the prop has no use animation, and the lock would never be freed.
        if (unit is null) return;

        BUseProp = true;
        unit.UsePropAnim(bubble, () =>
        {
            effect();
            CurUsePropID = NoCurUseProp;
            BUseProp = false;
        });
    }

    /// <summary>Uses the selected block prop on a block; the hammer and the brush only take their first step here.</summary>
    public void UseBlockProp(BlockUnit block)
    {
        if (CurUsePropID == NoCurUseProp)
        {
            Log.Warning("CurUsePropID == null");
            return;
        }
        if (BUseProp)
        {
            Log.Info("有道具正在使用中");
            return;
        }

        PropBase? unit;
        Action effect;
        switch (CurUsePropID)
        {
            case PropBlockBombID:
                Log.Info("方块炸弹");
                unit = GetBlockBombUnit();
                effect = () => CleanBlockBomb(block);
                break;
            case PropBlockRefreshID:
                Log.Info("方块刷新");
                unit = GetBlockRefreshUnit();
                effect = () => RefreshAllBlock(block);
                break;
            case PropBlockColorCleanID:
                Log.Info("方块同色消除");
                unit = GetBlockColorCleanUnit();
                effect = () => BlockColorClean(block);
                break;
            case PropBlockHummerID or PropBlockColorChangeID:
                Log.Info(CurUsePropID == PropBlockHummerID ? "方块锤子" : "方块颜色刷");
                unit = CurUsePropID == PropBlockHummerID ? GetBlockHammerUnit() : GetBlockColorChangeUnit();
                unit?.UseBlockPropSelectAnim(block, () => CurUsePropID = NoCurUseProp);
                return;
            default:
                Log.Warning("prop " + CurUsePropID.ToString(CultureInfo.InvariantCulture) + " cannot be used on blocks");
                return;
        }
        // Without its button the prop has no use animation, and the lock would never be freed.
        if (unit is null) return;

        BUseProp = true;
        unit.UseBlockPropAnim(block, () =>
        {
            effect();
            CurUsePropID = NoCurUseProp;
            BUseProp = false;
        });
    }

    /// <summary>Fires a tapped prop bubble's effect; it costs no prop and takes no lock.</summary>
    public void ChickProp(BubbleUnit bubble)
    {
        propBubble = bubble;
        switch (GameFormula.GetColor(bubble.ID))
        {
            case 1: CleanRow(bubble); break;
            case 2: CleanCol(bubble); break;
            case 3: CleanRowCol(bubble); break;
            case 4: CleanRange(bubble); break;
            case 5: ClearSameColorBubble(bubble); break;
            case 6: CleanAllBubble(bubble); break;
            case 7: RefreshAllBubble(bubble); break;
        }
    }

    /// <summary>Adds a bubble of the board to the running collection unless it is there already.</summary>
    public void AddCleanBubble(BubbleUnit bubble)
    {
        // A bubble already popped is no longer on the board and must not score again.
        if (BubbleManager.Instance is not { } board || !board.bubbleList.Contains(bubble)) return;
        if (!PropCleanList.Contains(bubble)) PropCleanList.Add(bubble);
    }

    public void StopAllChooseAnim()
    {
        BombPropUnit?.StopChooseAnim();
        ColorCleanUnit?.StopChooseAnim();
        RefreshUnit?.StopChooseAnim();
        FullCleanUnit?.StopChooseAnim();
        BlockBombUnit?.StopChooseAnim();
        BlockRefreshUnit?.StopChooseAnim();
        BlockColorCleanUnit?.StopChooseAnim();
        BlockHammerUnit?.StopChooseAnim();
        BlockColorChangeUnit?.StopChooseAnim();
    }

    // ---- button registry ----------------------------------------------------------------------

    public PropBase? GetBombUnit() => Reported(BombPropUnit, nameof(BombPropUnit));
    public PropBase? GetColorCleanUnit() => Reported(ColorCleanUnit, nameof(ColorCleanUnit));
    public PropBase? GetRefreshUnit() => Reported(RefreshUnit, nameof(RefreshUnit));
    public PropBase? GetFullCleanUnit() => Reported(FullCleanUnit, nameof(FullCleanUnit));

    public PropBase? GetBlockBombUnit() => Reported(BlockBombUnit, nameof(BlockBombUnit));
    public PropBase? GetBlockRefreshUnit() => Reported(BlockRefreshUnit, nameof(BlockRefreshUnit));
    public PropBase? GetBlockColorCleanUnit() => Reported(BlockColorCleanUnit, nameof(BlockColorCleanUnit));
    public PropBase? GetBlockHammerUnit() => Reported(BlockHammerUnit, nameof(BlockHammerUnit));
    public PropBase? GetBlockColorChangeUnit() => Reported(BlockColorChangeUnit, nameof(BlockColorChangeUnit));

    public void SetBombUnit(PropBase unit) => BombPropUnit = unit;
    public void SetColorCleanUnit(PropBase unit) => ColorCleanUnit = unit;
    public void SetRefreshUnit(PropBase unit) => RefreshUnit = unit;
    public void SetFullCleanUnit(PropBase unit) => FullCleanUnit = unit;
    public void SetBlockBombUnit(PropBase unit) => BlockBombUnit = unit;
    public void SetBlockRefreshUnit(PropBase unit) => BlockRefreshUnit = unit;
    public void SetBlockColorCleanUnit(PropBase unit) => BlockColorCleanUnit = unit;
    public void SetBlockHammerUnit(PropBase unit) => BlockHammerUnit = unit;
    public void SetBlockColorChangeUnit(PropBase unit) => BlockColorChangeUnit = unit;

    private static PropBase? Reported(PropBase? unit, string field)
    {
        if (unit is not null && unit.IsAlive) return unit;
        Log.Warning(field + " == null");
        return null;
    }

    // ---- geometry -----------------------------------------------------------------------------

    public static float getDistance(Vector3 a, Vector3 b) => (a - b).Length();

    /// <summary>The rotation, in degrees, of a line drawn from <paramref name="a"/> towards <paramref name="b"/>.</summary>
    public static float getAngle(Vector3 a, Vector3 b)
    {
        var dx = a.X - b.X;
        var dy = a.Y - b.Y;
        var d = MathF.Sqrt(dx * dx + dy * dy);
        float angle;
        if (d <= 0f) angle = 0f;
        else
        {
            var theta = MathF.Acos(Math.Clamp(dx / d, -1f, 1f)) * (180f / MathF.PI);
            // Level neighbours fall into the last case too: 0 for one to the right, 180 for one to the left.
            angle = dy > 0 ? -(180f - theta) : 180f - theta;
        }
        Log.Info("angle" + angle.ToString(CultureInfo.InvariantCulture));
        return angle;
    }

    // ---- effects on bubbles -------------------------------------------------------------------

    public void CleanRow(BubbleUnit bubble) => PlaceBand(bubble, RowBand);

    public void CleanCol(BubbleUnit bubble) => PlaceBand(bubble, ColumnBand);

    public void CleanRowCol(BubbleUnit bubble)
    {
        CleanRow(bubble);
        CleanCol(bubble);
    }

    /// <summary>The bomb: every bubble its circle overlaps.</summary>
    public void CleanRange(BubbleUnit bubble)
    {
        AddCleanBubble(bubble);
        propBubble = bubble;
        var area = CopyArea(bubble, bubble.rangeCollider?.GameObject, go =>
        {
            var circle = go.AddComponent<CircleCollider2D>();
            circle.Radius = DefaultBombRadius;
            return circle;
        });
        tempColliderList.Add(area.Transform);
        StartCoroutine(IEColliderCollect());
    }

    private void PlaceBand(BubbleUnit bubble, Vector2 size)
    {
        AddCleanBubble(bubble);
        var area = CopyArea(bubble, bubble.lineCollider?.GameObject, go => go.AddComponent<BoxCollider2D>());
        if (area is BoxCollider2D box) box.Size = size;
        tempColliderList.Add(area.Transform);
        StartCoroutine(IEColliderCollect());
    }

    // A copy of the bubble's own area (or a fresh one), active at the bubble's centre. The bubble rolls, so
    // the copy turns back by the bubble's rotation and its bands line up with the board.
    private static Collider2D CopyArea(BubbleUnit bubble, GameObject? template, Func<GameObject, Collider2D> fresh)
    {
        var bubbleTransform = bubble.Transform;
        GameObject copy;
        if (template is not null)
        {
            copy = GameObject.Instantiate(template, bubbleTransform);
        }
        else
        {
            copy = new GameObject("PropArea");
            copy.SetActive(false);
            copy.Transform.SetParent(bubbleTransform, false);
            fresh(copy).IsTrigger = true;
            copy.AddComponent<SpecialCheckCollider>();
        }
        copy.Transform.LocalPosition = Vector3.Zero;
        copy.Transform.LocalRotation = -bubbleTransform.LocalRotation;
        var collider = copy.GetComponent<Collider2D>()!;
        collider.IsTrigger = true;
        copy.SetActive(true);
        return collider;
    }

    /// <summary>Lets the physics report what the areas overlap, then removes the areas and clears what they found.</summary>
    public IEnumerator IEColliderCollect()
    {
        yield return new WaitForSeconds(0.05f);
        foreach (var t in tempColliderList)
        {
            if (!GameObject.IsLive(t)) continue;
            t.GameObject.SetActive(false);
            GameObject.Destroy(t.GameObject);
        }
        tempColliderList.Clear();
        MyAudioManager.Instance?.PlayBombProp();
        StartCoroutine(IECleanPropList(0f, false));
    }

    /// <summary>The colour clean: every bubble of the tapped bubble's colour (a random one for a prop bubble).</summary>
    public void ClearSameColorBubble(BubbleUnit bubble)
    {
        if (BubbleManager.Instance is not { } board) return;
        board.isCanClick = false;
        AddCleanBubble(bubble);
        propBubble = bubble;
        var colour = bubble.type == 2 ? World.Random.Range(1, 6) : bubble.Color;
        foreach (var b in board.bubbleList)
            if (b.type != 2 && b.Color == colour) AddCleanBubble(b);
        StartCoroutine(IESameColorChain());
    }

    /// <summary>The lightning from bubble to bubble, one step each 0.1 s, then the clear.</summary>
    public IEnumerator IESameColorChain()
    {
        var effects = new List<Transform>();
        var pool = EffectPool.Instance;
        var board = BubbleManager.Instance;
        var boardNumber = board?.BoardNumber ?? 0;
        var i = 0;
        while (i < PropCleanList.Count)
        {
            MyAudioManager.Instance?.PlayElectricity();
            var a = PropCleanList[i];
            var at = a.Transform.LocalPosition;
            if (pool?.getEffect(EffectPool.LineEffect) is { } dot)
            {
                dot.SetParent(a.Transform.Parent, false);
                dot.LocalPosition = at;
                dot.LocalRotation = 0f;
                dot.GameObject.GetComponent<LineEffectUnit>()?.PlayDian();
                effects.Add(dot);
            }
            if (i != PropCleanList.Count - 1 && pool?.getEffect(EffectPool.LineEffect) is { } line)
            {
                var next = PropCleanList[i + 1].Transform.LocalPosition;
                line.SetParent(a.Transform.Parent, false);
                line.LocalPosition = at;
                line.LocalRotation = getAngle(at, next);
                line.GameObject.GetComponent<LineEffectUnit>()?.PlayXian(a.type, getDistance(at, next));
                effects.Add(line);
            }
            i++;
            yield return new WaitForSeconds(0.1f);
            // A new board was dealt meanwhile: what was collected belongs to the old one.
            if (board is not null && board.BoardNumber != boardNumber) break;
        }
        foreach (var e in effects) pool?.DespawnEffect(e);
        if (board is not null && board.BoardNumber != boardNumber)
        {
            PropCleanList.Clear();
            yield break;
        }
        StartCoroutine(IECleanPropList(0f, true));
        if (board is not null) board.isCanClick = true;
    }

    /// <summary>The full clean: every bubble, one each 0.02 s.</summary>
    public void CleanAllBubble(BubbleUnit? bubble)
    {
        if (BubbleManager.Instance is not { } board) return;
        foreach (var b in board.bubbleList) AddCleanBubble(b);
        StartCoroutine(IECleanPropList(0.02f, true));
    }

    /// <summary>The refresh: every bubble becomes a normal bubble of a random colour; nothing scores.</summary>
    public void RefreshAllBubble(BubbleUnit? bubble)
    {
        MyAudioManager.Instance?.PlayRefreshProp();
        if (BubbleManager.Instance is not { } board) return;
        var random = World.Random;
        foreach (var b in board.bubbleList)
        {
            b.SetData(10 + random.Range(1, 6));
            b.ShowSgGraphic();
        }
        // New colours may leave no pair: the move check must run as after a removal.
        BaseGameMgr.FindLive()?.RecycleBuCallBack();
    }

    /// <summary>Scores what was collected (20 a bubble, shown even for none) and removes it bubble by bubble.</summary>
    public IEnumerator IECleanPropList(float waitTime, bool playSound)
    {
        var n = PropCleanList.Count;
        var score = GameFormula.GetPropBubbleScore() * n;
        var position = propBubble is not null ? propBubble.Transform.LocalPosition : Vector3.Zero;
        BaseGameMgr.FindLive()?.GroupCleared(score, position);
        GameUIBox.Instance?.ShowToast(n);
        var list = new List<BubbleUnit>(PropCleanList);
        PropCleanList.Clear();
        var board = BubbleManager.Instance;
        if (board is null) yield break;
        var boardNumber = board.BoardNumber;
        foreach (var bubble in list)
        {
            // Bubbles of an older board may already be dealt again on the new one.
            if (board.BoardNumber != boardNumber) yield break;
            bubble.CleanHitCount();
            board.RecycleBubble(bubble, playSound);
            yield return waitTime > 0f ? new WaitForSeconds(waitTime) : null;
        }
    }

    // ---- effects on blocks --------------------------------------------------------------------

    /// <summary>The block bomb: the 3 × 3 square round the block.</summary>
    public void CleanBlockBomb(BlockUnit block)
    {
        var board = BlockManager.Instance;
        var list = board.FindAroundBlock(block);
        MyAudioManager.Instance?.PlayBombProp();
        board.StartCoroutine(board.IECleanBlock(list, false));
    }

    public void RefreshAllBlock(BlockUnit? block) => BlockManager.Instance.RefreshBlockType();

    /// <summary>The block colour clean: every block of the tapped block's colour.</summary>
    public void BlockColorClean(BlockUnit block)
    {
        var board = BlockManager.Instance;
        board.StartCoroutine(board.IECleanBlock(board.FindTypeBlock(block.ID), true));
    }

    public void BlockHammer(BlockUnit block)
    {
        var board = BlockManager.Instance;
        board.StartCoroutine(board.IECleanBlock([block], true));
    }

    public void BlockColoChange(BlockUnit block, int id) => BlockManager.Instance.ChangeBlockID(block, id);
}
