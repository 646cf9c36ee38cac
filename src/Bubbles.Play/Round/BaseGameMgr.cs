using System.Numerics;
using Bubbles.Engine.Core;
using Bubbles.Engine.Logging;
using Bubbles.Foundation.Data;
using Bubbles.Play.Hud;

namespace Bubbles.Play.Round;

/// <summary>Base of the round managers: score, target, level and the online-time counter.</summary>
public class BaseGameMgr : Component
{
    /// <summary>The name of the object the round manager lives on.</summary>
    public const string ObjectName = "GameManger";

    protected float timer = 1f;
    protected int onlineTime;

    /// <summary>The running score; it carries over from level to level, and the playing screen's label follows it.</summary>
    public RoundScore Score { get; } = new();

    /// <summary>Running score; it carries over from level to level.</summary>
    public int CurScore
    {
        get => Score.Value;
        set => Score.Set(value);
    }

    public int TargetScore { get; set; }

    public int CurLevel { get; set; } = 1;

    /// <summary>Grows with every round start; work begun in one round checks it before it acts.</summary>
    public int RoundNumber { get; private set; }

    public virtual void GetSuccessCall() { }

    public virtual void GameInit(float delay) { }

    public virtual void AddScore(int score)
    {
        CurScore += score;
        Log.Debug($"当前分数:{CurScore}");
    }

    /// <summary>
    /// The board cleared a group worth <paramref name="score"/> at <paramref name="position"/>: its points fly
    /// to the score label and count when they land, unless this round was restarted or left meanwhile.
    /// </summary>
    public void GroupCleared(int score, Vector3 position)
    {
        var round = RoundNumber;
        GameUIBox.Instance?.ShowTextAdd(score, position, () =>
        {
            if (IsAlive && RoundNumber == round) AddScore(score);
        });
    }

    public virtual void ExitGame()
    {
        PlayerData.Instance.addMainPageGuide();
        PlayerData.Instance.setShowMainPageGuide(1);
        StopAllCoroutines();
        RoundNumber++;
        GameObject.Destroy(GameObject);
    }

    public virtual void OnPause() { }

    public virtual void GameEnd() { }

    public virtual void Init()
    {
        RoundNumber++;
        onlineTime = PlayerData.Instance.GetOlineTimes();
    }

    public virtual void CleanEndCallFun() { }

    public virtual void Revive() { }

    public virtual void RecycleBuCallBack() { }

    /// <summary>Counts whole seconds of play into the stored online time.</summary>
    public void AddOnlineTime()
    {
        timer -= World.Time.DeltaTime;
        if (timer > 0) return;
        timer = 1f;
        onlineTime++;
        PlayerData.Instance.SetOlineTimes(onlineTime);
    }

    /// <summary>The live round manager, or null; never creates one (for callbacks that arrive late).</summary>
    public static BaseGameMgr? FindLive()
    {
        if (!World.HasCurrent) return null;
        var go = World.Current.Find(ObjectName);
        return go is { IsAlive: true } ? go.GetComponent<BaseGameMgr>() : null;
    }
}
