using System.Numerics;
using Bubbles.Engine.Core;
using Bubbles.Engine.UI;
using Bubbles.Play.Round;

namespace Bubbles.Play.Block;

/// <summary>
/// What the block mode needs in the scene: the board node "BlockNode" under the canvas, over the playing
/// screen and under the boxes, and a round manager of the block mode. Nothing in the game calls it; the
/// desktop's block demo and the tests do.
/// </summary>
public static class BlockModeScene
{
    public const string NodeName = "BlockNode";

    /// <summary>Where the grid's bottom edge sits on the canvas: inside the playing screen's board frame.</summary>
    public const float NodeY = -410f;

    /// <summary>Adds the hidden board node under the canvas root, right above the playing screen.</summary>
    public static Transform AddBoardNode(Transform canvasRoot)
    {
        var existing = canvasRoot.Find(NodeName);
        if (existing is not null) return existing;
        var go = GameObject.Create<RectTransform>(NodeName, canvasRoot);
        go.SetActive(false);
        var node = go.Transform;
        node.LocalPosition = new Vector3(0f, NodeY, 0f);
        if (canvasRoot.Find("GameUIBox") is { } hud) node.SetSiblingIndex(hud.GetSiblingIndex() + 1);
        return node;
    }

    /// <summary>Makes the playing screen run the block mode: its round manager object carries the block round.</summary>
    public static BlockGameManger UseBlockMode()
    {
        GameConfig.Instance.CurGameMode = GameMode.BlockMode;
        var go = World.Current.Find(BaseGameMgr.ObjectName) ?? new GameObject(BaseGameMgr.ObjectName);
        if (go.GetComponent<BaseGameMgr>() is { } other and not BlockGameManger) GameObject.DestroyImmediate(other);
        return go.GetComponent<BlockGameManger>() ?? go.AddComponent<BlockGameManger>();
    }
}
