/*
 * Holds the current playing screen in Instance and finds or creates the round manager. Instance is
 * set when the box wakes and cleared when that same box is destroyed, so callers outside that span
 * must expect null, as LevelGuideMgr does with its null-conditional call.
 */
using System.Numerics;
using Bubbles.Engine.Core;
using Bubbles.Game.Foundation.Boxes;
using Bubbles.Game.Game.Round;

namespace Bubbles.Game.Game.Hud;

/// <summary>The playing screen: board, level, target and score, toasts, the character and the round's buttons.</summary>
public sealed class GameUIBox : UIBoxBase
{
    public static GameUIBox? Instance { get; private set; }

    protected override void Awake()
    {
        base.Awake();
        Instance = this;
    }

    protected override void OnDestroy()
    {
        // Only the registered box clears the reference, so destroying an older box leaves a newer
        // one registered.
        if (Instance == this) Instance = null;
    }

    /// <summary>The round manager on "GameManger", created (with its level mode) when missing.</summary>
    public static BaseGameMgr GetGameManger()
    {
        var go = World.Current.Find(BaseGameMgr.ObjectName) ?? new GameObject(BaseGameMgr.ObjectName);
        // Any component derived from BaseGameMgr is accepted as it is; LevelGameManger is added
        // only when the object carries none.
        return go.GetComponent<BaseGameMgr>() ?? go.AddComponent<LevelGameManger>();
    }

    public void UpDateScore(int value) { }
    public void UpDateTargetScore(int value) { }
    public void UpDateLevelText(int level) { }
    public void ShowLevelToast(string level, string target) { }
    public void HideLevelToast() { }
    public void ShowLevelUpToast() { }
    public void HideLevelUpToast() { }
    public void ShowSurplusNode(int count, int bonus) { }
    public void HideSurplusNode() { }
    public void ShowTextAdd(int score, Vector3 position) { }
    public void ShowToast(int count) { }
    public void ShowNpcAnim(string name) { }
    public void ShowPaush(bool show) { }
}
