using System.Numerics;
using Bubbles.Engine.Core;
using Bubbles.Engine.Tweening;
using Bubbles.Engine.UI;
using Bubbles.Foundation.Data;
using Bubbles.Foundation.Tables;
using Bubbles.Play.Guides;
using Bubbles.Play.Props;
using Bubbles.Play.Round;

namespace Bubbles.Play.Block;

/// <summary>One square of the block board: its identifier, its cell and its looks.</summary>
public class BlockUnit : Component
{
    /// <summary>Block identifier: 10 + colour (11 to 15), the identifiers and pictures of normal bubbles.</summary>
    public int ID { get; protected set; }

    /// <summary>Lowered before removal; a block goes only when it is below 1.</summary>
    public int hitCount { get; set; } = 1;

    public Image? bubbleImage { get; set; }

    /// <summary>The background; the tutorial aims at it.</summary>
    public Image? bubbleBg { get; set; }

    public GameObject? SelectImg { get; set; }

    /// <summary>Grid cell: row 0 is the bottom row, col 0 the left column.</summary>
    public int row { get; set; }

    public int col { get; set; }

    public float width { get; set; } = 75f;

    public float height { get; set; } = 75f;

    /// <summary>The running hint animation.</summary>
    public Sequence? TipsCleanSe { get; private set; }

    // Moves of this block: a new move replaces the old one, so a block never heads for a cell it has left.
    private Tween? _move;
    private Tween? _moveY;

    protected override void Awake()
    {
        // The tap comes through the button of the block's picture; it is added here because a pooled copy
        // gets a fresh click list.
        var target = bubbleImage?.GameObject ?? GameObject;
        var button = target.GetComponent<Button>() ?? target.AddComponent<Button>();
        button.OnClick.AddListener(OnCheck);
    }

    protected override void OnDestroy() => StopMoves();

    public virtual void SetData(int id)
    {
        SelectImg?.SetActive(false);
        ID = id;
        if (bubbleImage is not null) bubbleImage.SpriteName = BubbleDataTable.Instance.GetSpriteName(id);
        StopShakeScale();
    }

    /// <summary>The cell's position under the board for this block's size.</summary>
    public Vector3 CellPosition() => CellPosition(row, col, width, height);

    public static Vector3 CellPosition(int row, int col, float width, float height) =>
        new(-10f * width / 2f + width / 2f + width * col, height * row + height / 2f, 0f);

    /// <summary>Drops the block into its cell from 1300 units above; higher rows land later.</summary>
    public void StartPos()
    {
        StopMoves();
        var cell = CellPosition();
        Transform.LocalPosition = cell + new Vector3(0f, 1300f, 0f);
        var seconds = 1.5f + World.Random.Range(0, 2) * 0.1f + row * 0.1f;
        _move = Transform.LocalMoveTo(cell, seconds).SetEase(Ease.InQuint);
    }

    /// <summary>Moves the block to its cell after a fall or a column shift.</summary>
    public void SetPos()
    {
        StopMoves();
        var cell = CellPosition();
        _move = Transform.LocalMoveXTo(cell.X, 0.3f).SetEase(Ease.OutQuint);
        _moveY = Transform.LocalMoveYTo(cell.Y, 0.3f).SetEase(Ease.InBack);
    }

    private void StopMoves()
    {
        _move?.Kill();
        _moveY?.Kill();
        _move = null;
        _moveY = null;
    }

    /// <summary>The hint: the frame shows and the block breathes between scale 1 and 0.8.</summary>
    public void DoShakeScale()
    {
        ShowSelect();
        TipsCleanSe?.Kill();
        TipsCleanSe = Tweens.Sequence()
            .Append(Transform.ScaleTo(0.8f, 0.5f))
            .SetLoops(-1, LoopType.Yoyo)
            .SetTarget(this);
    }

    public void StopShakeScale()
    {
        SelectImg?.SetActive(false);
        TipsCleanSe?.Kill();
        TipsCleanSe = null;
        Transform.LocalScale = Vector3.One;
    }

    public void ShowSelect() => SelectImg?.SetActive(true);

    public void HideSelect() => SelectImg?.SetActive(false);

    public GameObject? GetBlockBg() => bubbleBg?.GameObject;

    public void ReduceHitCount() => hitCount -= 1;

    public virtual void ChangeDataAnim() { }

    /// <summary>The tap: clears the group, or hands the block to the selected prop.</summary>
    public void OnCheck()
    {
        var board = BlockManager.Instance;
        if (!board.isCanClick || GameConfig.Instance.isPause) return;
        var props = PropManager.Instance;
        if (props.CurUsePropID == 0)
        {
            board.Clean(this);
            return;
        }
        if (PlayerData.Instance.GetBlockGuide()) BlockGuideMgr.Instance.Next();
        props.UseBlockProp(this);
    }
}
