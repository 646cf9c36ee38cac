using System.Collections;
using System.Numerics;
using Bubbles.Engine.Core;
using Bubbles.Engine.Rendering;
using Bubbles.Engine.Routines;
using Bubbles.Engine.UI;
using Bubbles.Foundation.Audio;
using Bubbles.Foundation.Pools;

namespace Bubbles.Rewards.Rain;

/// <summary>
/// One falling red packet of the rain: it falls until it leaves the screen, or bursts open when tapped and
/// goes back to the pool 0.7 s later. Tapping adds nothing to the prize.
/// </summary>
internal sealed class PaypalRainItemUnit : Component
{
    /// <summary>Units fallen per 1/120 s; scaled by the frame's length, so a packet falls alike at any frame rate.</summary>
    public const float FallPerFrame = 8f;
    public const float ReferenceFps = 120f;
    public const float OffScreenY = -3000f;
    public const float OpenSeconds = 0.7f;
    public const string ClosedSprite = "red_packet";
    public const string OpenSprite = "red_packet_open";

    /// <summary>The packet's picture: closed while it falls, open once tapped.</summary>
    public Image? PacketImage { get; set; }

    /// <summary>The button on the picture; every pooled copy binds its own tap to it when it wakes.</summary>
    public Button? PacketButton { get; set; }

    /// <summary>Falling.</summary>
    public bool bInit { get; private set; }

    /// <summary>Already opened.</summary>
    public bool bTouch { get; private set; }

    /// <summary>Bursts played; one per packet at most.</summary>
    public int Booms { get; private set; }

    // A copy of a button starts with no click listeners, so each copy the pool makes listens for itself.
    protected override void Awake() => PacketButton?.OnClick.AddListener(OnChick);

    public void Init()
    {
        bInit = true;
        bTouch = false;
        Booms = 0;
        StopAllCoroutines();
        SetSprite(ClosedSprite);
    }

    protected override void Update()
    {
        if (!bInit) return;
        var p = Transform.LocalPosition;
        p.Y -= FallPerFrame * Math.Max(0f, World.Time.DeltaTime) * ReferenceFps;
        Transform.LocalPosition = p;
        if (p.Y >= OffScreenY) return;
        bInit = false;
        Release();
    }

    public void OnChick()
    {
        if (bTouch || !bInit) return;
        bTouch = true;
        Booms++;
        SetSprite(OpenSprite);
        MyAudioManager.Instance?.PlayBubble();
        StartCoroutine(ReleaseLater());
    }

    private IEnumerator ReleaseLater()
    {
        // An opened packet keeps falling meanwhile.
        yield return new WaitForSeconds(OpenSeconds);
        if (!bInit) yield break;
        bInit = false;
        Release();
    }

    /// <summary>Back to the rain's pool.</summary>
    public void Release()
    {
        bInit = false;
        StopAllCoroutines();
        NamedPools.Of(World)[PaypalRainBox.PoolName]?.Despawn(Transform);
    }

    private void SetSprite(string name)
    {
        if (PacketImage is null) return;
        PacketImage.Sprite = SpriteStore.Of(World).Get(name);
        PacketImage.Transform.LocalScale = name == OpenSprite ? new Vector3(1.15f) : Vector3.One;
    }
}
