using System.Numerics;
using Bubbles.Engine.Core;
using Bubbles.Engine.Input;
using Bubbles.Engine.Rendering;
using Bubbles.Engine.UI;
using Bubbles.RewardSdk.Sound;

namespace Bubbles.RewardSdk.Scratch;

/// <summary>
/// The scratch-off cover of a card: a raw image over a private copy of the cover texture. Rubbing makes discs
/// of it transparent; every 0.2 s the cleared share is measured, and at <see cref="rate"/> percent the cover
/// hides itself and reports the end.
/// </summary>
internal sealed class EraseMask : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    public RawImage? uiTex;
    public Texture2D? tex;
    public Texture2D? MyTex;
    public int mWidth;
    public int mHeight;
    public bool isStartEraser;
    public bool isEndEraser;
    public int brushSize = 50;
    public int rate = 70;
    public float maxColorA;
    public float colorA;
    public Action? eraserStartEvent;
    public Action? eraserEndEvent;
    public Action<double>? eraserProgressEvent;
    public bool isLock;
    public bool startDraw;
    public bool twoPoints;
    public Vector2 lastPos;
    public Vector2 penultPos;
    public float radius = 12f;
    public float distance = 1f;
    public double curFate;

    /// <summary>Starts a fresh cover from <paramref name="cover"/> (its pixels are copied, the cover itself is never written).</summary>
    public void EraseInit(Texture2D cover)
    {
        ArgumentNullException.ThrowIfNull(cover);
        uiTex ??= GetComponent<RawImage>();
        tex = cover;
        // A cover of another size gets a working copy of its own size; copying into the old one would tear it.
        if (MyTex is null || MyTex.Width != cover.Width || MyTex.Height != cover.Height)
        {
            MyTex = new Texture2D(cover.Width, cover.Height);
            mWidth = MyTex.Width;
            mHeight = MyTex.Height;
        }
        cover.RawData.CopyTo(MyTex.RawData);
        MyTex.Apply();
        if (uiTex is not null) uiTex.Texture = MyTex;

        // Only pixels that can be rubbed away count, so a cover with transparent corners still reaches 100 %.
        var opaque = 0;
        var data = MyTex.RawData;
        for (var i = 3; i < data.Length; i += 4)
            if (data[i] != 0) opaque++;
        maxColorA = opaque;
        colorA = 0;
        curFate = 0;
        isStartEraser = false;
        isEndEraser = false;
        startDraw = false;
        twoPoints = false;
        // A check left running by the previous cover would run twice as often once this one is touched.
        CancelInvoke(nameof(getTransparentPercent));
    }

    public void SetLock(bool locked) => isLock = locked;

    public void OnPointerDown(PointerEventData eventData)
    {
        if (isLock || isEndEraser || MyTex is null) return;
        AudioManager.Instance?.SoundPlay("GameScratching", 1f);
        startDraw = true;
        twoPoints = false;
        penultPos = eventData.Position;
        EraseAt(eventData.Position);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (isLock || isEndEraser || MyTex is null) return;
        var point = eventData.Position;
        if (!twoPoints || Vector2.Distance(point, lastPos) <= distance)
        {
            twoPoints = true;
            lastPos = point;
            return;
        }

        var d = Vector2.Distance(lastPos, point);
        EraseAt(point);
        var n = Math.Clamp((int)(d / radius), 1, 10);
        var pts = Beizier(penultPos, lastPos, point, n);
        foreach (var p in pts) EraseAt(p);
        lastPos = point;
        if (pts.Length >= 3) penultPos = pts[^2];
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        // The stroke ends even while locked, so the next stroke never joins on to this one.
        startDraw = false;
        twoPoints = false;
    }

    /// <summary>Clears a disc of the brush's radius under a screen point.</summary>
    public void EraseAt(Vector2 screenPoint)
    {
        if (MyTex is null || Transform is not RectTransform rect) return;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(rect, screenPoint, out var local)) return;
        var x = local.X;
        var y = local.Y;
        var halfW = mWidth / 2;
        var halfH = mHeight / 2;
        if (!(x > -halfW && x < halfW) || !(y > -halfH && y < halfH)) return;

        var cx = (int)x;
        var cy = (int)y;
        var b = brushSize;
        var b2 = (float)b * b;
        var data = MyTex.RawData;
        for (var i = cx - b; i < cx + b; i++)
        {
            var px = i + halfW;
            if ((uint)px >= (uint)mWidth) continue;
            var dx = i - x;
            for (var j = cy - b; j < cy + b; j++)
            {
                var py = j + halfH;
                if ((uint)py >= (uint)mHeight) continue;
                var dy = j - y;
                if (dx * dx + dy * dy > b2) continue;
                var a = (py * mWidth + px) * 4 + 3;
                if (data[a] == 0) continue;
                data[a] = 0;
                colorA += 1;
            }
        }

        if (!isStartEraser)
        {
            isStartEraser = true;
            InvokeRepeating(nameof(getTransparentPercent), 0f, 0.2f);
            eraserStartEvent?.Invoke();
        }
        MyTex.Apply();
    }

    /// <summary>The periodic clear check: reports the cleared percentage and ends the cover at <see cref="rate"/>.</summary>
    public void getTransparentPercent()
    {
        if (isEndEraser) return;
        curFate = ClearPercent(colorA, maxColorA);
        eraserProgressEvent?.Invoke(curFate);
        if (curFate < rate) return;
        isEndEraser = true;
        CancelInvoke(nameof(getTransparentPercent));
        GameObject.SetActive(false);
        eraserEndEvent?.Invoke();
    }

    /// <summary>The cleared share in percent, two decimals, at single precision; a cover with nothing to rub is all clear.</summary>
    public static double ClearPercent(float cleared, float total) =>
        total <= 0 ? 100d : (float)Math.Round(cleared / (double)total * 100d, 2);

    /// <summary>
    /// Points of the quadratic curve from <paramref name="start"/> to <paramref name="end"/> bent towards
    /// <paramref name="control"/>: the start, <paramref name="segments"/> − 1 inner points, the end.
    /// </summary>
    public static Vector2[] Beizier(Vector2 control, Vector2 start, Vector2 end, int segments)
    {
        segments = Math.Max(1, segments);
        var pts = new Vector2[segments + 1];
        pts[0] = start;
        for (var k = 1; k < segments; k++)
        {
            var t = (float)k / segments;
            var u = 1 - t;
            pts[k] = u * u * start + 2 * t * u * control + t * t * end;
        }
        pts[segments] = end;
        return pts;
    }
}
