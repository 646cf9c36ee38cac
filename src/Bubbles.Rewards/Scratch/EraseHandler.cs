using System.Globalization;
using System.Numerics;
using Bubbles.Engine.Core;
using Bubbles.Engine.Input;
using Bubbles.Engine.Logging;
using Bubbles.Engine.Rendering;
using Bubbles.Engine.UI;

namespace Bubbles.Rewards.Scratch;

/// <summary>
/// The scratch-off cover of the game's scratch card: a raw image over a working copy of its texture, erased
/// in discs on the processor. Once the erased pixels reach <see cref="finishPercent"/> of all its pixels the
/// cover vanishes and <see cref="eraseFinishEvent"/> runs, once. Pixels that were clear from the start do not count.
/// </summary>
internal sealed class EraseHandler : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    public Action? eraseFinishEvent { get; set; }
    public int brushRadius { get; set; } = 50;
    public float finishPercent { get; set; } = 0.9f;
    public float drawOffset { get; set; } = 10f;
    public Texture2D? foregroundMap { get; set; }
    public bool isFinish { get; private set; }
    public RawImage? eraseImage { get; private set; }
    public Texture2D? eraseTexture { get; private set; }
    public int textureWidth { get; private set; }
    public int textureHeight { get; private set; }
    public float textureLength { get; private set; }
    public float eraseLength { get; private set; }
    public bool canDrag { get; private set; }
    public Vector2 tempLastPoint { get; private set; }
    public float tempPercent { get; private set; }

    private float _reported = -1f;

    protected override void Awake() => eraseImage = GetComponent<RawImage>();

    /// <summary>A fresh cover from the raw image's texture (copied: the texture itself is never written).</summary>
    public void Init()
    {
        eraseImage ??= GetComponent<RawImage>();
        if (eraseImage is null) return;
        eraseImage.Enabled = true;
        eraseLength = 0;
        tempPercent = 0;
        _reported = -1f;
        isFinish = false;
        // The working copy is shown in the image, so the texture to copy is the one set last by the card.
        var source = foregroundMap ?? eraseImage.Texture as Texture2D;
        if (source is null)
        {
            Log.Error("scratch cover: the image has no plain texture to erase");
            return;
        }
        if (eraseTexture is null || eraseTexture.Width != source.Width || eraseTexture.Height != source.Height)
            eraseTexture = new Texture2D(source.Width, source.Height);
        source.RawData.CopyTo(eraseTexture.RawData);
        eraseTexture.Apply();
        textureWidth = eraseTexture.Width;
        textureHeight = eraseTexture.Height;
        Log.Info(textureWidth.ToString(CultureInfo.InvariantCulture) + " - " + textureHeight.ToString(CultureInfo.InvariantCulture));
        eraseImage.Texture = eraseTexture;
        textureLength = textureWidth * textureHeight;
    }

    /// <summary>Sets the cover the next <see cref="Init"/> copies.</summary>
    public void SetCover(Texture2D? cover) => foregroundMap = cover;

    public void TurnOn() => canDrag = true;

    /// <summary>Lets go of the working texture: the image shows nothing until the next <see cref="Init"/>.</summary>
    public void Release()
    {
        canDrag = false;
        if (eraseImage is not null && ReferenceEquals(eraseImage.Texture, eraseTexture)) eraseImage.Texture = null;
        eraseTexture = null;
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (isFinish) return;
        tempLastPoint = eventData.Position;
        EraseAt(eventData.Position);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (isFinish || !canDrag) return;
        var p = eventData.Position;
        if (Vector2.DistanceSquared(p, tempLastPoint) < drawOffset * drawOffset) return;
        EraseLine(p);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (!isFinish && canDrag) EraseAt(eventData.Position);
    }

    /// <summary>Erases at <paramref name="p"/> and at brush-radius steps back toward the last point, so a fast stroke leaves no gaps.</summary>
    public void EraseLine(Vector2 p)
    {
        EraseAt(p);
        var d = Vector2.Distance(tempLastPoint, p);
        if (d > brushRadius)
        {
            var u = Vector2.Normalize(tempLastPoint - p);
            var n = (int)(d / brushRadius);
            for (var k = 1; k <= n; k++) EraseAt(p + u * (k * brushRadius));
        }
        tempLastPoint = p;
    }

    /// <summary>Clears the disc of <see cref="brushRadius"/> pixels under a screen point.</summary>
    public void EraseAt(Vector2 screenPoint)
    {
        var texture = eraseTexture;
        if (texture is null || isFinish || Transform is not RectTransform rect) return;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(rect, screenPoint, out var local)) return;
        // Local units map onto texture pixels across the image's rectangle (one to one at native size).
        var size = rect.Rect.Size;
        var sx = size.X > 0 ? textureWidth / size.X : 1f;
        var sy = size.Y > 0 ? textureHeight / size.Y : 1f;
        var cx = (int)(local.X * sx) + textureWidth / 2;
        var cy = (int)(local.Y * sy) + textureHeight / 2;
        if (cx < 0 || cy < 0 || cx >= textureWidth || cy >= textureHeight) return;

        var r = brushRadius;
        var data = texture.RawData;
        for (var i = -r; i <= r; i++)
        {
            var x = cx + i;
            if ((uint)x >= (uint)textureWidth) continue;
            for (var j = -r; j <= r; j++)
            {
                if (i * i + j * j > r * r) continue;
                var y = cy + j;
                if ((uint)y >= (uint)textureHeight) continue;
                var a = (y * textureWidth + x) * 4 + 3;
                if (data[a] == 0) continue;
                data[a] = 0;
                eraseLength += 1;
            }
        }
        texture.Apply();
        CheckProgress();
    }

    public void CheckProgress()
    {
        if (isFinish) return;
        tempPercent = textureLength <= 0 ? 1f : MathF.Round(eraseLength / textureLength, 2);
        if (tempPercent != _reported)
        {
            // Once per change of the rounded share, not once per touch.
            _reported = tempPercent;
            Log.Info("擦除百分比 : " + tempPercent.ToString(CultureInfo.InvariantCulture));
        }
        if (tempPercent < finishPercent) return;
        isFinish = true;
        if (eraseImage is not null) eraseImage.Enabled = false;
        canDrag = false;
        eraseFinishEvent?.Invoke();
    }
}
