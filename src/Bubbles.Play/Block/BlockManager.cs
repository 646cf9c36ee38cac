using System.Collections;
using System.Globalization;
using System.Numerics;
using Bubbles.Engine.Core;
using Bubbles.Engine.Logging;
using Bubbles.Engine.Routines;
using Bubbles.Foundation.Audio;
using Bubbles.Foundation.Data;
using Bubbles.Foundation.Pools;
using Bubbles.Foundation.Singletons;
using Bubbles.Foundation.Tables;
using Bubbles.Play.Guides;
using Bubbles.Play.Hud;
using Bubbles.Play.Round;

namespace Bubbles.Play.Block;

/// <summary>
/// The block board: a ten-by-ten grid of blocks in five colours. A tapped group of two or more touching
/// blocks of one colour clears; blocks above fall, empty columns close towards the right, and the board is
/// saved after every change so the mode resumes where it was left.
/// </summary>
internal sealed class BlockManager : SingletonBase<BlockManager>
{
    public const int BlockPoolSize = 100;

    /// <summary>Block identifiers a saved cell may hold (the five normal colours).</summary>
    public const int MinBlockId = 11;
    public const int MaxBlockId = 15;

    public bool isCanClick { get; set; } = true;

    /// <summary>Parent of the blocks: "UICanvas/BlockNode", found on first use.</summary>
    public Transform? BlockNode { get; set; }

    public int MAX_ROW { get; } = 10;

    public int MAX_COL { get; } = 10;

    /// <summary>Leftover blocks cleared at the end of a round.</summary>
    public int SurplusSum { get; private set; }

    /// <summary>Declared, not used.</summary>
    public bool CanClean { get; set; }

    public List<BlockUnit> TipsBlockList { get; private set; } = [];

    /// <summary>Every block on the board; within a column the blocks stay in order from the bottom.</summary>
    public List<BlockUnit> BlockList { get; private set; } = [];

    // ---- round set-up -------------------------------------------------------------------------

    public void InitGame()
    {
        Log.Info("InitGame");
        if (!FindBlockNode())
        {
            Log.Error("no \"UICanvas/BlockNode\" in the scene: the block board cannot be dealt");
            return;
        }
        var pools = MgrPool.Instance;
        if (!pools.IsHavePool(PoolType.BLOCK))
        {
            Log.Info("创建砖块对象池");
            var template = CreateBlockObject();
            pools.InitPool(PoolType.BLOCK, template, BlockPoolSize);
            // The pool copies from its own last object from now on.
            GameObject.DestroyImmediate(template);
        }

        // Clears and moves still running belong to the old board.
        StopAllCoroutines();
        ClearBoard();
        BlockNode!.GameObject.SetActive(true);
        // Shows the board's block tutorial where its blocks are.
        BlockGuideMgr.Instance.SingleBlockBg = () => GetSingleBlock()?.bubbleBg;

        var config = GameConfig.Instance;
        var records = PlayerData.Instance.GetBlockDataList();
        Log.Info("bData.Count   " + records.Count.ToString(CultureInfo.InvariantCulture));
        if (records.Count > 0 && !config.reGame) BlockList = RestoreBoard(records);
        // A restored board is saved as it now stands, so cells dropped or settled on the way stay mended.
        if (BlockList.Count == 0) BlockList = CreateBoard();
        SaveBoard();
        config.reGame = false;
    }

    public void ExitGame()
    {
        StopAllCoroutines();
        ClearBoard();
        var pools = MgrPool.Instance;
        if (pools.IsHavePool(PoolType.BLOCK)) pools.Clear(PoolType.BLOCK);
        BlockNode?.GameObject.SetActive(false);
    }

    private bool FindBlockNode()
    {
        if (GameObject.IsLive(BlockNode)) return true;
        BlockNode = World.Find("UICanvas")?.Transform.Find("BlockNode");
        return BlockNode is not null;
    }

    /// <summary>A new block object from the template "UIPrefabs/BlockUnit".</summary>
    public GameObject CreateBlockObject() => BlockUnitPrefab.Prefab.Instantiate(Transform);

    public List<BlockUnit> CreateBoard()
    {
        var list = new List<BlockUnit>(MAX_ROW * MAX_COL);
        var random = World.Random;
        for (var r = 0; r < MAX_ROW; r++)
        {
            for (var c = 0; c < MAX_COL; c++)
            {
                if (Spawn(r, c, 10 + random.Range(1, 6)) is { } block) list.Add(block);
            }
        }
        return list;
    }

    /// <summary>
    /// The saved board. Records off the grid, on a cell already taken or with an identifier that is not a
    /// block are dropped with an error; a board left with holes (a save taken mid-move, or edited) is
    /// settled at once so its groups are the ones it shows.
    /// </summary>
    public List<BlockUnit> RestoreBoard(List<BlockSaveRecord> records)
    {
        var taken = new HashSet<(int, int)>();
        var kept = new List<BlockSaveRecord>(records.Count);
        var dropped = 0;
        foreach (var record in records)
        {
            var valid = record.Row >= 0 && record.Row < MAX_ROW && record.Col >= 0 && record.Col < MAX_COL
                && record.ID >= MinBlockId && record.ID <= MaxBlockId && taken.Add((record.Row, record.Col));
            if (valid) kept.Add(record);
            else dropped++;
        }
        if (dropped > 0)
            Log.Error($"\"BlockDataList\": {dropped.ToString(CultureInfo.InvariantCulture)} saved cells are not blocks of the board and were dropped");
        if (!IsSettled(kept))
        {
            Log.Warning("\"BlockDataList\" holds a board with gaps; it is settled");
            kept = Settle(kept);
        }

        var list = new List<BlockUnit>(kept.Count);
        foreach (var record in kept)
        {
            if (Spawn(record.Row, record.Col, record.ID) is { } block) list.Add(block);
        }
        return list;
    }

    private BlockUnit? Spawn(int r, int c, int id)
    {
        var go = MgrPool.Instance.Get(PoolType.BLOCK);
        var block = go.GetComponent<BlockUnit>();
        if (block is null)
        {
            Log.Error("the block pool holds an object without a block");
            MgrPool.Instance.Put(PoolType.BLOCK, go);
            return null;
        }
        go.Transform.SetParent(BlockNode, false);
        go.Name = "BLOCK_" + r.ToString(CultureInfo.InvariantCulture) + "_" + c.ToString(CultureInfo.InvariantCulture);
        go.Transform.LocalScale = Vector3.One;
        block.hitCount = 1;
        block.SetData(id);
        block.row = r;
        block.col = c;
        block.StartPos();
        return block;
    }

    // Every column filled from row 0 without gaps, in list order from the bottom, and no empty column
    // right of a filled one: what the board looks like after it has closed.
    private bool IsSettled(List<BlockSaveRecord> records)
    {
        var heights = new int[MAX_COL];
        foreach (var record in records)
        {
            if (record.Row != heights[record.Col]) return false;
            heights[record.Col]++;
        }
        var seenFilled = false;
        foreach (var height in heights)
        {
            if (height > 0) seenFilled = true;
            else if (seenFilled) return false;
        }
        return true;
    }

    private List<BlockSaveRecord> Settle(List<BlockSaveRecord> records)
    {
        var columns = records.GroupBy(r => r.Col).OrderBy(g => g.Key).Select(g => g.OrderBy(r => r.Row).ToList()).ToList();
        var firstCol = MAX_COL - columns.Count;
        var settled = new List<BlockSaveRecord>(records.Count);
        for (var i = 0; i < columns.Count; i++)
        {
            for (var j = 0; j < columns[i].Count; j++)
                settled.Add(new BlockSaveRecord { Row = j, Col = firstCol + i, ID = columns[i][j].ID });
        }
        // Bottom row first, as a new board lists them.
        return settled.OrderBy(r => r.Row).ThenBy(r => r.Col).ToList();
    }

    public void SaveBoard()
    {
        var records = new List<BlockSaveRecord>(BlockList.Count);
        foreach (var block in BlockList) records.Add(new BlockSaveRecord { Row = block.row, Col = block.col, ID = block.ID });
        PlayerData.Instance.SetBlockDataList(records);
    }

    public void ClearBoard()
    {
        var pools = MgrPool.Instance;
        foreach (var block in BlockList)
        {
            if (!block.IsAlive) continue;
            block.StopShakeScale();
            pools.Put(PoolType.BLOCK, block.GameObject);
        }
        SurplusSum = 0;
        TipsBlockList = [];
        BlockList = [];
    }

    // ---- taps and removal ---------------------------------------------------------------------

    /// <summary>The tap on a block with no prop selected: its group clears when it has two or more blocks.</summary>
    public void Clean(BlockUnit block)
    {
        var group = FindGroup(block);
        if (group.Count < 2) return;
        foreach (var b in group) b.ShowSelect();
        StopTips();
        var n = group.Count;
        var nodeY = BlockNode?.LocalPosition.Y ?? 0f;
        var at = block.Transform.LocalPosition;
        BaseGameMgr.FindLive()?.GroupCleared(GameFormula.GetCleanScore(n), new Vector3(at.X, at.Y + nodeY, 0f));
        GameUIBox.Instance?.ShowToast(n);
        StartCoroutine(IECleanBlock(group, true));
    }

    /// <summary>Removes the blocks one by one, 0.05 s apart, then lets the board close and saves it.</summary>
    public IEnumerator IECleanBlock(List<BlockUnit> list, bool playSound)
    {
        if (list.Count == 0) yield break;
        var copy = new List<BlockUnit>(list);
        foreach (var block in copy)
        {
            block.ReduceHitCount();
            RecycleBlock(block, playSound);
            yield return new WaitForSeconds(0.05f);
        }
        BaseGameMgr.FindLive()?.CleanEndCallFun();
        SaveBoard();
    }

    public void RecycleBlock(BlockUnit block, bool playSound)
    {
        if (!BlockList.Contains(block) || block.hitCount >= 1) return;
        block.StopShakeScale();
        if (playSound) MyAudioManager.Instance?.PlayBubble();
        MgrPool.Instance.Put(PoolType.BLOCK, block.GameObject);
        BlockList.Remove(block);
        BaseGameMgr.FindLive()?.RecycleBuCallBack();
    }

    /// <summary>Closes the board after a removal: the fall, then, 0.1 s later, the column shift.</summary>
    public IEnumerator UpdateBlockPos()
    {
        UpdateUD();
        yield return new WaitForSeconds(0.1f);
        UpdateLR();
    }

    /// <summary>The fall: each column's blocks take rows 0, 1, 2 … in list order.</summary>
    public void UpdateUD()
    {
        for (var c = 0; c < MAX_COL; c++)
        {
            var r = 0;
            foreach (var block in BlockList)
            {
                if (block.col != c) continue;
                block.row = r++;
                block.SetPos();
            }
        }
    }

    /// <summary>The column shift: every empty column is closed by moving the part left of it one column right.</summary>
    public void UpdateLR()
    {
        var empty = new List<int>();
        for (var c = 0; c < MAX_COL; c++)
        {
            if (!BlockList.Exists(b => b.col == c)) empty.Add(c);
        }
        Log.Info("nullColList.Count  " + empty.Count.ToString(CultureInfo.InvariantCulture));
        foreach (var e in empty)
        {
            for (var j = e; j >= 0; j--)
            {
                foreach (var block in BlockList)
                {
                    if (block.col == j) block.col += 1;
                }
            }
        }
        foreach (var block in BlockList) block.SetPos();
        SaveBoard();
    }

    // ---- the end of a round -------------------------------------------------------------------

    /// <summary>Some block has a group of two or more.</summary>
    public bool IsCanClean()
    {
        var can = false;
        foreach (var block in BlockList)
        {
            if (HasNeighbourOfItsColour(block))
            {
                can = true;
                break;
            }
        }
        Log.Info("是否还能消除" + can);
        return can;
    }

    private bool HasNeighbourOfItsColour(BlockUnit block)
    {
        foreach (var other in BlockList)
        {
            if (other != block && other.ID == block.ID && IsNeighbour(block, other)) return true;
        }
        return false;
    }

    /// <summary>Clears the leftovers top left first, for the leftover bonus.</summary>
    public void CleanSurplusBlock()
    {
        Log.Info("清除剩余方块");
        var sorted = SortBlockListTL(BlockList);
        var n = sorted.Count;
        SurplusSum = n;
        var bonus = GameFormula.GetSurplusBonus(n);
        GameUIBox.Instance?.ShowSurplusNode(n, bonus);
        BaseGameMgr.FindLive()?.AddScore(bonus);
        StartCoroutine(IECleanBlock(sorted, true));
    }

    // ---- hints --------------------------------------------------------------------------------

    public void SetTips()
    {
        Log.Info("开始提示");
        StopTips();
        TipsBlockList = GetTipsBlockList();
        foreach (var block in TipsBlockList) block.DoShakeScale();
    }

    public void StopTips()
    {
        foreach (var block in TipsBlockList)
        {
            if (block.IsAlive && BlockList.Contains(block)) block.StopShakeScale();
        }
    }

    /// <summary>The first group of more than one block, walking the board in order; empty when there is none.</summary>
    public List<BlockUnit> GetTipsBlockList()
    {
        foreach (var block in BlockList)
        {
            var group = FindGroup(block);
            if (group.Count > 1) return group;
        }
        return [];
    }

    // ---- groups and neighbours ----------------------------------------------------------------

    /// <summary>The tapped block and every block of its colour reached through orthogonal neighbours, in discovery order.</summary>
    public List<BlockUnit> FindGroup(BlockUnit block)
    {
        var candidates = new List<BlockUnit>();
        foreach (var b in BlockList)
        {
            if (b != block && b.ID == block.ID) candidates.Add(b);
        }
        var group = new List<BlockUnit> { block };
        for (var i = 0; i < group.Count; i++)
        {
            var c = 0;
            while (c < candidates.Count)
            {
                if (IsNeighbour(group[i], candidates[c]))
                {
                    group.Add(candidates[c]);
                    candidates.RemoveAt(c);
                }
                else
                {
                    c++;
                }
            }
        }
        return group;
    }

    public static bool IsNeighbour(BlockUnit a, BlockUnit b)
    {
        var dr = Math.Abs(a.row - b.row);
        var dc = Math.Abs(a.col - b.col);
        return (dr == 1 && dc == 0) || (dr == 0 && dc == 1);
    }

    public List<BlockUnit> FindTypeBlock(int id) => BlockList.FindAll(b => b.ID == id);

    /// <summary>The 3 × 3 square round the block, the block included.</summary>
    public List<BlockUnit> FindAroundBlock(BlockUnit block) =>
        BlockList.FindAll(b => Math.Abs(b.row - block.row) <= 1 && Math.Abs(b.col - block.col) <= 1);

    /// <summary>A random block that belongs to no group; the first block when every block has a partner.</summary>
    public BlockUnit? GetSingleBlock()
    {
        var singles = BlockList.FindAll(b => FindGroup(b).Count <= 1);
        if (singles.Count > 0) return singles[World.Random.Range(0, singles.Count)];
        return BlockList.Count > 0 ? BlockList[0] : null;
    }

    public BlockUnit? FindSingleBlock() => BlockList.Count == 0 ? null : BlockList[BlockList.Count / 2];

    // ---- services of the props ----------------------------------------------------------------

    /// <summary>The refresh: the board's colours, shuffled, are dealt back one per block.</summary>
    public void RefreshBlockType()
    {
        var ids = ShuffleIds(BlockList.ConvertAll(b => b.ID));
        for (var i = 0; i < BlockList.Count; i++) BlockList[i].SetData(ids[i]);
        BaseGameMgr.FindLive()?.RecycleBuCallBack();
        SaveBoard();
    }

    public List<int> ShuffleIds(List<int> ids)
    {
        var rest = new List<int>(ids);
        var result = new List<int>(ids.Count);
        var random = World.Random;
        while (rest.Count > 0)
        {
            var i = random.Range(0, rest.Count);
            result.Add(rest[i]);
            rest.RemoveAt(i);
        }
        return result;
    }

    public void ChangeBlockID(BlockUnit block, int id)
    {
        StopTips();
        block.SetData(id);
        SaveBoard();
    }

    // ---- orderings ----------------------------------------------------------------------------

    /// <summary>Top row first, left to right within a row.</summary>
    public List<BlockUnit> SortBlockListTL(List<BlockUnit> list) =>
        list.OrderByDescending(b => b.row).ThenBy(b => b.col).ToList();

    /// <summary>Right column first, top to bottom within a column.</summary>
    public List<BlockUnit> SortBlockListRT(List<BlockUnit> list) =>
        list.OrderByDescending(b => b.col).ThenByDescending(b => b.row).ToList();
}
