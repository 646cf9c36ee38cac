using Bubbles.Engine.Core;
using Bubbles.Foundation.Events;
using Bubbles.Foundation.Tables;
using Bubbles.Play.Props;
using Bubbles.Play.Round;

namespace Bubbles.Play.Board;

/// <summary>One bubble of the board: its identifier, the clears it still needs, and its pictures.</summary>
public class BubbleUnit : Component
{
    /// <summary>Radius of a bubble's body in canvas units when it has no collider.</summary>
    public const float DefaultRadius = 45f;

    /// <summary>The bubble identifier: kind times ten plus colour (or prop effect).</summary>
    public int ID { get; private set; }

    /// <summary>Kind: 1 normal, 2 prop bubble, 3 chained.</summary>
    public int type { get; private set; }

    /// <summary>Clears still needed: 2 for a chained bubble, else 1.</summary>
    public int hitCount { get; private set; } = 1;

    /// <summary>The picture the bubble shows (a sprite name).</summary>
    public string SpriteName { get; private set; } = "";

    /// <summary>The ring behind the bubble: "ChainBubble" while two clears are needed, else "SelectBubble".</summary>
    public string BgSpriteName { get; private set; } = "SelectBubble";

    /// <summary>The highlight shown while the bubble is being cleared.</summary>
    public bool IsSelected { get; private set; }

    /// <summary>The inactive circle trigger area a bomb copies onto the bubble.</summary>
    public Engine.Physics.CircleCollider2D? rangeCollider { get; set; }

    /// <summary>The inactive box trigger area the row and column props copy onto the bubble.</summary>
    public Engine.Physics.BoxCollider2D? lineCollider { get; set; }

    /// <summary>Left empty; prop effects keep their own list.</summary>
    public List<Transform> tempColliderList { get; } = [];

    /// <summary>Draws the bubble; set by whoever builds the bubble's object.</summary>
    public IBubbleView? View { get; set; }

    public float Radius => View?.BodyRadius ?? DefaultRadius;

    public int Color => GameFormula.GetColor(ID);

    private EventCallback? _openStateChanged;

    // The cash switch changes the cash bubble's picture on the board at once.
    protected override void Awake()
    {
        _openStateChanged = OnOpenStateChanged;
        EventCenter.Instance.AddListener(GameMessageNames.UPDATE_OPEN_STATE, _openStateChanged);
    }

    protected override void OnDestroy()
    {
        if (_openStateChanged is null) return;
        EventCenter.Instance.RemoveListener(GameMessageNames.UPDATE_OPEN_STATE, _openStateChanged);
        _openStateChanged = null;
    }

    // A template or a pooled bubble that was never dealt has no identifier to draw.
    private void OnOpenStateChanged()
    {
        if (ID != 0) RefreshImage();
    }

    public virtual void SetData(int id)
    {
        ID = id;
        RefreshImage();
        type = GameFormula.GetKind(id);
        hitCount = type == 3 ? 2 : 1;
        RefreshBg();
        setSelectState(false);
    }

    /// <summary>Picks the picture: the table's, or the cash picture while cash pays out.</summary>
    public void RefreshImage()
    {
        SpriteName = BubbleManager.ShowsCash(ID) ? "ui_p" : BubbleDataTable.Instance.GetSpriteName(ID);
        View?.ShowBubble(SpriteName);
    }

    public void RefreshBg()
    {
        BgSpriteName = hitCount == 2 ? "ChainBubble" : "SelectBubble";
        View?.ShowRing(BgSpriteName);
    }

    public virtual void CleanHitCount()
    {
        hitCount = 0;
        RefreshBg();
    }

    public virtual void ReduceHitCount()
    {
        setSelectState(false);
        hitCount -= 1;
        RefreshBg();
    }

    /// <summary>Sets the clears still needed (the leftover clear sets every bubble to one).</summary>
    public void SetHitCount(int count)
    {
        hitCount = count;
        RefreshBg();
    }

    public void setSelectState(bool selected)
    {
        IsSelected = selected;
        View?.ShowSelected(selected);
    }

    /// <summary>The refresh flash: "animation" once from its first frame.</summary>
    public void ShowSgGraphic() => View?.PlayFlash();

    /// <summary>The ring's object, for the guide's spotlight.</summary>
    public GameObject? GetBubbleBg() => View?.RingObject;

    /// <summary>The tap on the bubble.</summary>
    public void OnCheck()
    {
        var board = BubbleManager.Instance;
        if (board is null || !board.isCanClick || GameConfig.Instance.isPause) return;
        var props = PropManager.Instance;
        if (props.CurUsePropID != 0)
        {
            if (Foundation.Data.PlayerData.Instance.GetBubbleGuide()) Guides.LevelGuideMgr.Instance.Next();
            props.UseProp(this);
            return;
        }
        if (type == 2) props.ChickProp(this);
        else board.Clean(this);
    }
}
