using System.Collections;
using System.Numerics;
using Bubbles.Engine.Core;
using Bubbles.Engine.Routines;
using Bubbles.Engine.Tweening;
using Bubbles.Engine.UI;
using Bubbles.Foundation.Widgets;
using Bubbles.RewardSdk.Session;
using Bubbles.RewardSdk.Views;

namespace Bubbles.RewardSdk.GiftBox;

/// <summary>A gift box that flies once across the screen along a path; tapping it opens the popup box.</summary>
internal sealed class OvFloatBoxView : OvView
{
    public Transform boxRoot = null!;
    public Button boxBtn = null!;
    public GiftBoxPath path = null!;

    /// <summary>Seconds of the whole flight.</summary>
    public float flyTime = 10f;

    protected override void Awake()
    {
        if (!RequiredParts.Of(this).Need(boxRoot).Need(boxBtn).Need(path).Check()) return;
        StartCoroutine(Begin());
    }

    protected override void OnDisable() => boxRoot.KillTweens();

    private IEnumerator Begin()
    {
        boxBtn.OnClick.AddListener(OpenBox);
        boxRoot.GameObject.SetActive(false);
        yield return WaitForEndOfFrame.Instance;
        Fly();
    }

    /// <summary>The flight's world points: the game's path, else the view's own, offset by the UI camera.</summary>
    public Vector3[] FlightPoints()
    {
        var host = GiftBoxHost.Current;
        IReadOnlyList<Vector3> points = host.FloatPaths is { Count: > 0 } given ? given : path.points;
        var camera = host.UiCameraPosition;
        return [.. points.Select(p => (p + camera) with { Z = 0 })];
    }

    private void Fly()
    {
        var points = FlightPoints();
        if (points.Length == 0)
        {
            // Nowhere to fly: nothing to show.
            Destroy();
            return;
        }
        boxRoot.Position = points[0];
        boxRoot.GameObject.SetActive(true);
        Tween flight = points.Length > 1
            ? boxRoot.PathTo(points[1..], flyTime, PathType.CatmullRom)
            : Tweens.DelayedCall(flyTime, () => { }, boxRoot);
        flight.SetEase(Ease.Linear).OnComplete(() =>
        {
            boxRoot.KillTweens();
            Destroy();
        });
    }

    public void OpenBox()
    {
        var host = GiftBoxHost.Current;
        host.ShowForSource(SceneType.FloatBox, host.GetCommonData(SceneType.FloatBox), null);
        Destroy();
    }
}
