using System.Collections;
using System.Globalization;
using System.Numerics;
using Bubbles.Engine.Core;
using Bubbles.Engine.Logging;
using Bubbles.Engine.Rendering;
using Bubbles.Engine.Routines;
using Bubbles.Engine.Tweening;
using Bubbles.Engine.UI;
using Bubbles.RewardSdk.Config;
using Bubbles.RewardSdk.Plays;
using Bubbles.RewardSdk.Scenes;
using Bubbles.RewardSdk.Sound;

namespace Bubbles.RewardSdk.Slot;

/// <summary>
/// One slot reel: a column of cells, one per award (at most nine), that runs down through the window and
/// wraps round from the bottom to the top. A spin lasts <see cref="scrollTime"/> seconds and ends with the
/// cell of the asked award on the centre line, after <see cref="turns"/> − 1 extra full cycles.
/// </summary>
public sealed class ScrollMachine : Component
{
    public const int MaxItems = 9;

    /// <summary>How much later each reel starts than the one on its left.</summary>
    public const float StartDelay = 0.3f;

    /// <summary>Template of one cell (spelled so in the scene).</summary>
    public GameObject? matchineItem;

    /// <summary>The picture of cell a is entry a (wrapping round when there are fewer pictures than cells).</summary>
    public List<Sprite?> randomSprites = [];

    public Vector2 itemSize = new(117, 94);
    public int interval = 15;
    public int curIndex;
    public float itemHeightDis;
    public float topPos_y;
    public float bottomPos_y;
    public float frameDis;
    public int itemCount;
    public readonly List<MachineItem> machineItemList = [];
    public Action? finishCallback;
    public float runDis;
    public int stopId;
    public AnimationCurve curve = DefaultCurve();
    public int turns = 5;
    public float scrollTime = 4f;
    public float curTime;

    /// <summary>True from <see cref="StartScroll"/> until the reel stops.</summary>
    public bool IsScrolling { get; private set; }

    /// <summary>
    /// A quick start, a long steady run and a slow-down that passes the centre line by a hair and settles
    /// back on it; 0 at the start and exactly 1 at the end.
    /// </summary>
    public static AnimationCurve DefaultCurve() => new(
        new Keyframe(0f, 0f, 0f, 0.4f),
        new Keyframe(0.1f, 0.1f, 1.5f, 1.5f),
        new Keyframe(0.5f, 0.7f, 1.5f, 1.5f),
        new Keyframe(0.93f, 1.006f, 0f, 0f),
        new Keyframe(1f, 1f, 0f, 0f));

    /// <summary>Makes the cells for the slot session's symbols.</summary>
    public void Layout(int reelNumber) => Layout(reelNumber, OvSlotController.Instance.config?.awards ?? []);

    public void Layout(int reelNumber, IReadOnlyList<OvAward> awards)
    {
        curIndex = reelNumber;
        itemCount = Math.Min(awards.Count, MaxItems);
        itemHeightDis = itemSize.Y + interval;
        // Cells wrap round within (bottom, top]. With two symbols the usual (0, 2 pitches] would leave the
        // centre line out, and no spin could ever stop on it; their cycle is one pitch either side instead.
        topPos_y = itemCount == 2 ? itemHeightDis : 2 * itemHeightDis;
        bottomPos_y = itemCount == 2 ? -itemHeightDis : -itemHeightDis * (itemCount - 2);
        frameDis = itemHeightDis * itemCount;

        foreach (var old in machineItemList)
            if (old.IsAlive) GameObject.Destroy(old.GameObject);
        machineItemList.Clear();
        if (matchineItem is null) return;
        for (var a = 0; a < itemCount; a++)
        {
            var copy = GameObject.Instantiate(matchineItem, Transform);
            copy.Name = string.Format(CultureInfo.InvariantCulture, "scrollItem_{0}", a);
            copy.SetActive(true);
            var t = copy.Transform;
            t.LocalScale = Vector3.One;
            // A lone symbol sits on the centre line; otherwise cell 0 starts one pitch above it. Each reel starts
            // turned by one more cell, so the machine does not show three equal symbols before the first play.
            var slot = (a + Math.Max(0, reelNumber - 1)) % itemCount;
            var y = itemCount == 1 ? 0f : (1 - slot) * itemHeightDis;
            if (t is RectTransform rt) rt.AnchoredPosition = new Vector2(0f, y);
            else t.LocalPosition = new Vector3(0f, y, 0f);
            var item = copy.GetComponent<MachineItem>() ?? copy.AddComponent<MachineItem>();
            machineItemList.Add(item);
            item.Layout(awards[a], randomSprites.Count == 0 ? null : randomSprites[a % randomSprites.Count]);
        }
    }

    /// <summary>Spins the reel so that the cell of <paramref name="stopId"/> ends on the centre line.</summary>
    public void StartScroll(int stopId, Action? onStop)
    {
        StopAllCoroutines();
        finishCallback = onStop;
        this.stopId = stopId;
        var key = stopId.ToString(CultureInfo.InvariantCulture);
        var stop = machineItemList.Find(i => i.data?.id == key);
        if (itemCount < 2)
        {
            // One symbol or none: there is nothing to turn to.
            runDis = 0f;
        }
        else if (stop is null)
        {
            // No cell carries the award: turn whole cycles so the reel stops where it stood.
            Log.Error("slot reel " + curIndex.ToString(CultureInfo.InvariantCulture) + " has no cell for award id " + key);
            runDis = frameDis * (turns - 1);
        }
        else
        {
            var y = stop.Transform.LocalPosition.Y;
            runDis = frameDis * (turns - 1) + (y >= 0 ? y : Math.Abs(y - bottomPos_y) + topPos_y);
        }
        foreach (var item in machineItemList) item.startPos = item.Transform.LocalPosition;
        curTime = 0f;
        IsScrolling = true;
        StartCoroutine(Scroll());
    }

    /// <summary>Places the cells at normalised time <paramref name="t"/> of the spin.</summary>
    public void SetPosition(float t)
    {
        var d = curve.Evaluate(t) * runDis;
        foreach (var item in machineItemList)
        {
            var start = item.startPos;
            var toBottom = Math.Abs(start.Y - bottomPos_y);
            var y = d < toBottom || frameDis <= 0f ? start.Y - d : topPos_y - (d - toBottom) % frameDis;
            item.Transform.LocalPosition = new Vector3(start.X, y, 0f);
        }
    }

    /// <summary>The cell on the centre line, if one is there.</summary>
    public MachineItem? CentreItem() =>
        machineItemList.Find(i => MathF.Abs(i.Transform.LocalPosition.Y) < itemHeightDis / 2f);

    private IEnumerator Scroll()
    {
        yield return new WaitForSeconds((curIndex - 1) * StartDelay);
        while (true)
        {
            yield return WaitForEndOfFrame.Instance;
            if (scrollTime <= 0f || curTime / scrollTime > 1f)
            {
                SetPosition(1f);
                Settle();
                IsScrolling = false;
                AudioManager.Instance?.SoundPlay(OvSound.GameSlotStop, 1f);
                finishCallback?.Invoke();
                yield break;
            }
            curTime += World.Time.DeltaTime;
            SetPosition(curTime / scrollTime);
        }
    }

    /// <summary>Puts every cell exactly on its row, so rounding never builds up over many spins.</summary>
    private void Settle()
    {
        if (itemHeightDis <= 0f) return;
        foreach (var item in machineItemList)
        {
            var p = item.Transform.LocalPosition;
            item.Transform.LocalPosition = p with { Y = MathF.Round(p.Y / itemHeightDis) * itemHeightDis };
        }
    }
}
