using Bubbles.Engine.Animation;
using Bubbles.Engine.Core;
using Bubbles.Engine.Input;
using Bubbles.Engine.Physics;
using Bubbles.Engine.UI;

namespace Bubbles.Play.Board;

/// <summary>The pictures and body of one bubble: ring, bubble, highlight and refresh flash; a tap checks it.</summary>
public sealed class BubbleView : Component, IBubbleView, IBubbleBody, IPointerClickHandler
{
    public Image? bubbleImage { get; set; }
    public Image? bubbleBg { get; set; }
    public GameObject? selectImg { get; set; }
    public SkeletalAnimator? sgGraphic { get; set; }
    public CircleCollider2D? bubCollider { get; set; }

    public float BodyRadius => bubCollider?.Radius ?? BubbleUnit.DefaultRadius;

    public GameObject? RingObject => bubbleBg?.GameObject;

    public void ShowBubble(string spriteName)
    {
        if (bubbleImage is not null) bubbleImage.SpriteName = spriteName;
    }

    public void ShowRing(string spriteName)
    {
        if (bubbleBg is not null) bubbleBg.SpriteName = spriteName;
    }

    public void ShowSelected(bool selected) => selectImg?.SetActive(selected);

    public void PlayFlash()
    {
        if (sgGraphic is null) return;
        sgGraphic.GameObject.SetActive(true);
        sgGraphic.ClearTracks();
        sgGraphic.SetAnimation(0, "animation", false);
    }

    /// <summary>Starts the body at rest with a slight sideways drift, so the dealt grid tumbles into a heap.</summary>
    public void Place(System.Numerics.Vector3 localPosition)
    {
        var body = GetComponent<Rigidbody2D>();
        if (body is null) return;
        body.Velocity = new System.Numerics.Vector2(World.Random.Range(-40f, 40f), 0f);
        body.WakeUp();
    }

    public void OnPointerClick(PointerEventData eventData) => GetComponent<BubbleUnit>()?.OnCheck();
}
