using System.Numerics;
using Bubbles.Composition;
using Bubbles.Engine.Chance;
using Bubbles.Engine.Core;
using Bubbles.Engine.Hosting;
using Bubbles.Engine.Input;
using Bubbles.Engine.Logging;
using Bubbles.Engine.Preferences;
using Bubbles.Foundation.Boxes;
using Bubbles.Foundation.Data;
using Bubbles.HostStandIn;
using Bubbles.Platform.Host;
using Bubbles.Play.Board;
using Bubbles.Play.Links;
using Bubbles.Play.Round;
using Bubbles.Play.Scene;
using Bubbles.Rewards.RoundEnd;

namespace Bubbles.TestSupport;

/// <summary>The game's scene with a round open, driven through taps on its buttons.</summary>
internal sealed class RoundEndScene : GameWorld
{
    /// <param name="desktopHost">The game as the desktop installs it, with one-second rewarded ads; else the game's scene alone.</param>
    public RoundEndScene(int level = 1, int score = 0, bool desktopHost = false)
        : base(random: new SystemRandomSource(5))
    {
        var data = PlayerData.Instance;
        data.setBubbleGuide(0);
        data.SetCurLevel(level);
        data.SetCurScore(score);
        if (desktopHost) Install(startAtEntry: false);
        else BuildScene();
        // Straight into a round: the boxes register on the first frame.
        Host.Step();
        Scene.Manager.ShowBox(BoxType.GameUIBox);
        Host.RunSeconds(1);
    }


    public UIManager Ui => Scene.Manager;
    public BubbleManager Board => Scene.Board;
    public PlayerData Data => PlayerData.Instance;
    public LevelGameManger Round => (LevelGameManger)BaseGameMgr.FindLive()!;
    public PauseBox Pause => Ui.pauseBox!.GetComponent<PauseBox>()!;
    public ReviveBox Revive => Ui.reviveBox!.GetComponent<ReviveBox>()!;
    public LevelGameEndBox LevelEnd => Ui.levelGameEndBox!.GetComponent<LevelGameEndBox>()!;

    /// <summary>Puts a recording box in the registry under a type this scene does not hold.</summary>
    public ProbeBox Stand(BoxType type)
    {
        var go = new GameObject(type + "Probe");
        var probe = go.AddComponent<ProbeBox>();
        go.SetActive(false);
        Ui.uiBoxTable[type] = go;
        return probe;
    }

    /// <summary>Taps the named object of a box where it is on screen.</summary>
    public void Tap(UIBoxBase box, string path)
    {
        var target = box.Transform.Find(path) ?? throw new InvalidOperationException($"no '{path}' in {box.GameObject.Name}");
        Tap(target.Position);
    }

    public void Tap(Vector3 position) => EventSystem.Current.Tap(new Vector2(position.X, position.Y));

    public void TapPauseButton()
    {
        Tap(Scene.Hud.PauseBtn!.Transform.Position);
        Host.RunSeconds(0.4);
    }

    /// <summary>A bubble that has a same-coloured neighbour.</summary>
    public BubbleUnit Group() =>
        Board.bubbleList.First(b => Board.FindCluster(b).Count >= 2);

    /// <summary>The failed round's end as the round manager does it: level 1 and score 0 stored, the revive offered.</summary>
    public void LoseRound()
    {
        Data.SetCurLevel(1);
        Data.SetCurScore(0);
        Ui.ShowBox(BoxType.ReviveBox);
        Host.RunSeconds(0.4);
    }

    public int Count(string message) => Logs.Count(l => l.Message == message);
}
