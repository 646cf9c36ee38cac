/*
 * Runs the packet rain as a chain of coroutines in which each stage starts the next by name:
 * InitBox starts ShowRainTips, then come PlayCountDown and RainPackets, which ends in FinishRain.
 * RainPackets takes packets from a named pool and places them under RedPacketNode; from there each
 * packet falls, opens and returns by itself. The chain can be cut at any stage by HideBox, which
 * stops the coroutines and returns the packets. Only a rain that runs to its end reaches the
 * prize.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Bubbles.Engine.Core;
using Bubbles.Engine.Logging;
using Bubbles.Engine.Rendering;
using Bubbles.Engine.Routines;
using Bubbles.Engine.UI;
using Bubbles.Foundation.Boxes;
using Bubbles.Foundation.Pools;
using Bubbles.Foundation.Tables;
using Bubbles.Play.Round;

namespace Bubbles.Rewards.Rain;

/// <summary>
/// The red-packet rain (box 34): a tips panel, a picture countdown, then about nine seconds of falling
/// packets; when the rain ends the box closes and the cash pop-up offers a random prize, tripled by a video.
/// </summary>
public sealed class PaypalRainBox : UIBoxBase
{
    /// <summary>
    /// The builder names the pool with this, and both the box and the packets look it up by it, so
    /// the three must keep using the one constant. ItemName ties the template to Spawn in the same
    /// way.
    /// </summary>
    public const string PoolName = "RedPacketItemPool";
    public const string ItemName = "RedPacketItem";
    public const float TipsSeconds = 1f;
    public const float TickSeconds = 0.2f;
    /// <summary>
    /// The count starts here and the rain ends once it falls below zero, so 8 gives nine counts. At
    /// five ticks of 0.2 s each that makes 45 spawn attempts.
    /// </summary>
    public const int RainSeconds = 8;
    public const float SpawnY = 150f;

    public Text? TimeLabel { get; set; }
    public Image? CountDown { get; set; }

    /// <summary>The number on the countdown picture.</summary>
    public Text? CountDownText { get; set; }
    public GameObject? RedPacketTips { get; set; }
    public Transform? RedPacketNode { get; set; }
    public GameObject? Mask { get; set; }

    /// <summary>The countdown pictures; the last is shown first.</summary>
    public List<Sprite?> TimeSprite { get; } = [];

    /// <summary>Packets spawned in this opening.</summary>
    public int Spawned { get; private set; }

    /// <summary>
    /// LabelText(8) gives "Countdown", a full-width colon and "8s". The builder uses it too, so the
    /// label reads the same before the first tick.
    /// </summary>
    public static string LabelText(int seconds) => "Countdown\uFF1A" + seconds.ToString(CultureInfo.InvariantCulture) + "s";

    public override void InitBox(object? param)
    {
        Spawned = 0;
        // Packets left from an earlier opening go back first, so the new rain starts with an empty
        // node.
        ReleasePackets();
        TimeLabel?.GameObject.SetActive(false);
        CountDown?.GameObject.SetActive(false);
        RedPacketTips?.SetActive(true);
        // Must precede the start below: a chain still running from an earlier opening would
        // otherwise spawn beside the new one and end in a second prize.
        StopAllCoroutines();
        StartCoroutine(nameof(ShowRainTips));
    }

    private IEnumerator ShowRainTips()
    {
        yield return new WaitForSeconds(TipsSeconds);
        RedPacketTips?.SetActive(false);
        StartCoroutine(nameof(PlayCountDown));
    }

    private IEnumerator PlayCountDown()
    {
        // With no pictures the countdown is skipped and the rain starts right away.
        if (TimeSprite.Count > 0)
        {
            CountDown?.GameObject.SetActive(true);
            // Three pictures give n = 2, 1, 0 and the numbers 3, 2, 1, one second each. The list's
            // length therefore sets how long the countdown lasts, and a null picture still takes
            // its second.
            for (var n = TimeSprite.Count - 1; n >= 0; n--)
            {
                Log.Info("count  " + n.ToString(CultureInfo.InvariantCulture));
                if (CountDown is not null) CountDown.Sprite = TimeSprite[n];
                if (CountDownText is not null) CountDownText.Value = (n + 1).ToString(CultureInfo.InvariantCulture);
                yield return new WaitForSeconds(1f);
            }
            CountDown?.GameObject.SetActive(false);
        }
        StartCoroutine(nameof(RainPackets));
    }

    private IEnumerator RainPackets()
    {
        var s = RainSeconds;
        var t = 0f;
        if (TimeLabel is not null)
        {
            TimeLabel.GameObject.SetActive(true);
            TimeLabel.Value = LabelText(s);
        }
        while (true)
        {
            yield return new WaitForSeconds(TickSeconds);
            t += TickSeconds;
            if (t >= 1f)
            {
                // The count restarts from zero, so any excess over a second is dropped, not
                // carried over.
                t = 0f;
                s--;
                if (TimeLabel is not null) TimeLabel.Value = LabelText(s);
            }
            SpawnPacket();
            // Tested after spawning, so the last tick still spawns a packet, which closing the box
            // then returns to the pool.
            if (s < 0)
            {
                FinishRain();
                yield break;
            }
        }
    }

    private void SpawnPacket()
    {
        var pool = NamedPools.Of(World)[PoolName];
        // A missing pool is logged at every tick but does not stop the rain, which still runs its
        // time and gives the prize.
        if (pool is null || RedPacketNode is null)
        {
            Log.Error($"no pool \"{PoolName}\" for the red packets");
            return;
        }
        var item = pool.Spawn(ItemName, RedPacketNode);
        if (item is null) return;
        var random = World.Random;
        // The node sits at 600, so packets start at 750. With a height of 160 an upright one
        // reaches down to 670, just above the screen's top edge at 667.
        item.LocalPosition = new Vector3(random.Range(-300, 300), SpawnY, 0);
        item.LocalScale = Vector3.One;
        item.GameObject.SetActive(true);
        item.LocalRotation = random.Range(-45, 45);
        // Pooled packets are used again, so Init clears the opened state and picture; without it
        // the packet would hang still, as it falls only once Init has run.
        item.GameObject.GetComponent<PaypalRainItemUnit>()?.Init();
        Spawned++;
    }

    /// <summary>
    /// Closes the rain before opening the cash pop-up. The amount is drawn at random here and does
    /// not depend on the packets tapped.
    /// </summary>
    public void FinishRain()
    {
        var ui = UIManager.Instance;
        ui?.HideBox(BoxType.PaypalRainBox);
        ui?.ShowBox(BoxType.RewardPaypalBox, new RewardRequest
        {
            Num = GameFormula.RandomMoneyReward(),
            Type = 12,
            Fname = "PaypalRain",
            Double = true,
        });
    }

    /// <summary>
    /// Leaves without FinishRain, so closing early gives no prize.
    /// </summary>
    public void OnCloseBtnClick() => UIManager.Instance?.HideBox(BoxType.PaypalRainBox);

    /// <summary>Closing ends the rain at once: no more packets, no prize, and every packet back in the pool.</summary>
    public override void HideBox()
    {
        StopAllCoroutines();
        ReleasePackets();
        base.HideBox();
    }

    private void ReleasePackets()
    {
        if (RedPacketNode is null) return;
        var pool = NamedPools.Of(World)[PoolName];
        // Runs from the last child down, because a released packet may leave the node and shift
        // the ones after it.
        for (var i = RedPacketNode.ChildCount - 1; i >= 0; i--)
        {
            var packet = RedPacketNode.GetChild(i);
            // Release also stops the packet's fall and its pending return; a child without the
            // unit goes straight to the pool.
            if (packet.GameObject.GetComponent<PaypalRainItemUnit>() is { } unit) unit.Release();
            else pool?.Despawn(packet);
        }
    }
}
