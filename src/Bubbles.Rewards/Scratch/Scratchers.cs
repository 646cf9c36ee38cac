using System.Globalization;
using System.Numerics;
using Bubbles.Engine.Core;
using Bubbles.Engine.Input;
using Bubbles.Engine.Logging;
using Bubbles.Engine.Rendering;
using Bubbles.Engine.Tweening;
using Bubbles.Engine.UI;

namespace Bubbles.Rewards.Scratch;

/// <summary>
/// A second scratch layer that paints a mask instead of erasing the cover: strokes stamp a round brush into a
/// low-resolution mask, and the cover shows where the mask is still empty. Once half the mask is painted the
/// cover fades out and <see cref="completeAction"/> runs. Nothing in the game turns it on; the mask and the
/// shown cover are kept on the processor, since the engine draws no shaders.
/// </summary>
internal sealed class Scratchers : Component, IBeginDragHandler, IDragHandler
{
    public const int SampleStep = 4;
    public const float CompleteShare = 0.5f;

    public Texture2D? foregroundMap { get; set; }
    public float paintBrushSize { get; set; } = 60f;
    public BrushResolution ratio { get; set; } = BrushResolution._8x;
    public Action? completeAction { get; set; }
    public Action? beginAction { get; set; }
    public RawImage? paintCanvas { get; private set; }

    /// <summary>The mask: red above 0 where painted.</summary>
    public Texture2D? renderTexture { get; private set; }

    /// <summary>The cover as shown: <see cref="foregroundMap"/> with the painted parts cleared.</summary>
    public Texture2D? shownCover { get; private set; }

    public float paintCanvasWidth { get; private set; }
    public float paintCanvasHeight { get; private set; }
    public int paintBrushResolutionRatio { get; set; } = 16;
    public Vector2 currentPoint { get; private set; }
    public Vector2 lastPoint { get; private set; }
    public float paintBrushLerpIntervalSize { get; set; } = 20f;
    public float currentProgress { get; private set; }
    public float intervalTime { get; set; } = 0.1f;
    public float tempTime { get; private set; }
    public bool canDrag { get; private set; }
    public bool hasBegin { get; private set; }

    protected override void OnEnable()
    {
        paintCanvas = GetComponent<RawImage>();
        if (paintCanvas is null || Transform is not RectTransform rect || foregroundMap is null) return;
        paintCanvasWidth = rect.Rect.Width;
        paintCanvasHeight = rect.Rect.Height;
        var divisor = paintBrushResolutionRatio - (int)ratio;
        if (divisor <= 0)
        {
            Log.Error($"scratch mask: resolution {ratio} leaves no mask (divisor {divisor.ToString(CultureInfo.InvariantCulture)})");
            return;
        }
        var w = Math.Max(1, (int)paintCanvasWidth / divisor);
        var h = Math.Max(1, (int)paintCanvasHeight / divisor);
        // A new mask is empty: nothing painted yet.
        renderTexture = new Texture2D(w, h);
        shownCover = foregroundMap.Clone();
        paintCanvas.Texture = shownCover;
        paintCanvas.Color = paintCanvas.Color.WithAlpha(1f);
        currentProgress = 0;
        tempTime = 0;
    }

    protected override void OnDisable()
    {
        currentProgress = 0;
        if (paintCanvas is not null && ReferenceEquals(paintCanvas.Texture, shownCover)) paintCanvas.Texture = null;
        renderTexture = null;
        shownCover = null;
    }

    public void TurnOn() => canDrag = true;

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (!canDrag) return;
        hasBegin = true;
        beginAction?.Invoke();
        lastPoint = currentPoint = eventData.Position;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!canDrag || !hasBegin) return;
        lastPoint = eventData.Position;
        PaintLine(lastPoint);
        if (renderTexture is null || GetProgress(renderTexture) < CompleteShare) return;
        canDrag = hasBegin = false;
        paintCanvas?.FadeTo(0f, 0.5f).SetTarget(this).OnComplete(OnFadeOut);
        completeAction?.Invoke();
    }

    /// <summary>Paints at <paramref name="p"/> and at even steps back along the stroke, so a fast stroke leaves no gaps.</summary>
    public void PaintLine(Vector2 p)
    {
        PaintAt(p);
        var d = Vector2.Distance(currentPoint, lastPoint);
        if (d > paintBrushLerpIntervalSize)
        {
            var u = Vector2.Normalize(lastPoint - currentPoint);
            var n = (int)(d / paintBrushLerpIntervalSize);
            for (var k = 1; k <= n; k++) PaintAt(currentPoint + u * (k * paintBrushLerpIntervalSize));
        }
        currentPoint = lastPoint;
    }

    /// <summary>Stamps the brush into the mask under a screen point and clears the cover there.</summary>
    public void PaintAt(Vector2 screenPoint)
    {
        var mask = renderTexture;
        if (mask is null || Transform is not RectTransform rect) return;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(rect, screenPoint, out var local)) return;
        var size = rect.Rect.Size * PixelAdaptation();
        if (size.X <= 0 || size.Y <= 0) return;
        var u = local.X / size.X + 0.5f;
        var v = local.Y / size.Y + 0.5f;
        if (u < 0 || u > 1 || v < 0 || v > 1) return;

        var cx = u * mask.Width;
        var cy = v * mask.Height;
        var r = paintBrushSize / 2f * mask.Width / size.X;
        var data = mask.RawData;
        var x0 = Math.Max(0, (int)MathF.Floor(cx - r));
        var x1 = Math.Min(mask.Width - 1, (int)MathF.Ceiling(cx + r));
        var y0 = Math.Max(0, (int)MathF.Floor(cy - r));
        var y1 = Math.Min(mask.Height - 1, (int)MathF.Ceiling(cy + r));
        for (var y = y0; y <= y1; y++)
        {
            for (var x = x0; x <= x1; x++)
            {
                var dx = x + 0.5f - cx;
                var dy = y + 0.5f - cy;
                if (dx * dx + dy * dy > r * r) continue;
                var i = (y * mask.Width + x) * 4;
                data[i] = 255;
                data[i + 3] = 255;
            }
        }
        mask.Apply();
        ShowMask(mask, x0, x1, y0, y1);
    }

    /// <summary>The painted share of the mask, sampled on every 4th pixel each way, read at most every <see cref="intervalTime"/>.</summary>
    public float GetProgress(Texture2D texture)
    {
        tempTime += World.Time.FixedDeltaTime;
        if (tempTime <= intervalTime) return currentProgress;
        tempTime = 0;
        var samples = 0;
        var painted = 0;
        var data = texture.RawData;
        for (var y = 0; y < texture.Height; y += SampleStep)
        {
            for (var x = 0; x < texture.Width; x += SampleStep)
            {
                samples++;
                if (data[(y * texture.Width + x) * 4] != 0) painted++;
            }
        }
        currentProgress = samples == 0 ? 0 : MathF.Round((float)painted / samples, 2);
        return currentProgress;
    }

    /// <summary>
    /// Canvas units per layout unit: 1, since the game's canvases keep one reference size and are letterboxed
    /// into the window (there is no canvas scaler to follow).
    /// </summary>
    public float PixelAdaptation() => 1f;

    public void OnFadeOut()
    {
        GameObject.SetActive(false);
        if (paintCanvas is not null)
        {
            Tweens.Kill(this);
            paintCanvas.Color = paintCanvas.Color.WithAlpha(1f);
        }
    }

    // The cover shows where the mask is empty; only the stamped block of mask pixels is redrawn.
    private void ShowMask(Texture2D mask, int x0, int x1, int y0, int y1)
    {
        if (shownCover is null || foregroundMap is null) return;
        var cover = shownCover.RawData;
        var source = foregroundMap.RawData;
        var m = mask.RawData;
        int W = shownCover.Width, H = shownCover.Height;
        var fromY = y0 * H / mask.Height;
        var toY = Math.Min(H, (y1 + 1) * H / mask.Height + 1);
        var fromX = x0 * W / mask.Width;
        var toX = Math.Min(W, (x1 + 1) * W / mask.Width + 1);
        for (var y = fromY; y < toY; y++)
        {
            var my = Math.Min(mask.Height - 1, y * mask.Height / H);
            for (var x = fromX; x < toX; x++)
            {
                var mx = Math.Min(mask.Width - 1, x * mask.Width / W);
                var i = (y * W + x) * 4 + 3;
                cover[i] = m[(my * mask.Width + mx) * 4] != 0 ? (byte)0 : source[i];
            }
        }
        shownCover.Apply();
    }
}
