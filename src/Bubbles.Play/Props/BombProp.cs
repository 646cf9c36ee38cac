using System.Globalization;
using System.Numerics;
using Bubbles.Engine.Core;
using Bubbles.Engine.Input;
using Bubbles.Engine.Tweening;
using Bubbles.Play.Board;
using Bubbles.Play.Hud;

namespace Bubbles.Play.Props;

/// <summary>The bomb button (prop_1): select it, then tap a bubble; the bomb flies there and blows up round it.</summary>
public sealed class BombProp : BubblePropButton
{
    public const float FlightSeconds = 0.3f;

    /// <summary>Kept; not used.</summary>
    public GameObject? obj { get; set; }

    /// <summary>The flying copy of the logo during a use.</summary>
    public GameObject? TempObj { get; private set; }

    public override int PropId => PropManager.PropBombID;

    protected override void Register(PropManager props) => props.SetBombUnit(this);

    public override void UpdateNum()
    {
        var count = ShowCount();
        Trace("更新数量" + count.ToString(CultureInfo.InvariantCulture));
    }

    public override void ChooseAnim() => SelectLook();

    public override void FuncDown(BaseEventData? eventData)
    {
        Trace("点击");
        Click(twoStep: true);
    }

    public override void UsePropAnim(BubbleUnit? bubble, PropAnimCallback done)
    {
        Consume();
        if (logo is null)
        {
            // Nothing to fly: the blast goes off at once.
            UpdateNum();
            if (bubble is not null) GameUIBox.Instance?.playBomb(bubble.Transform.Position);
            done();
            return;
        }
        var source = logo.GameObject;
        var copy = GameObject.Instantiate(source, Transform);
        copy.Transform.Position = source.Transform.Position;
        TempObj = copy;
        StopChooseAnim();
        UpdateNum();

        var start = copy.Transform.Position;
        var end = bubble?.Transform.Position ?? start;
        var control = GetControlPoint(start, end);
        copy.Transform.ScaleTo(Vector3.One, FlightSeconds);
        BezierUtils.Instance.Move(copy, FlightSeconds, start, control, end, () =>
        {
            Trace("移动完毕");
            if (GameObject.IsLive(copy)) GameObject.Destroy(copy);
            if (TempObj == copy) TempObj = null;
            GameUIBox.Instance?.playBomb(end);
            done();
        });
    }

    /// <summary>The bend of the flight: 100 above the target, coming in from the side of the start.</summary>
    public static Vector3 GetControlPoint(Vector3 start, Vector3 end)
    {
        var x = end.X > start.X + 50 ? end.X - 100 : end.X < start.X - 50 ? end.X + 100 : end.X;
        return new Vector3(x, end.Y + 100, end.Z);
    }
}
