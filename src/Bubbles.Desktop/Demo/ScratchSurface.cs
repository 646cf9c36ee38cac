/*
 * Rubs holes into a RawImage's texture: a press and each drag step both go to EraseAt, which maps
 * the pointer to a pixel and sets alpha to 0 around it.
 */
using System.Numerics;
using Bubbles.Engine.Core;
using Bubbles.Engine.Input;
using Bubbles.Engine.Rendering;
using Bubbles.Engine.UI;

namespace Bubbles.Desktop.Demo;

/// <summary>Clears a disc of the raw image's texture under the pointer while it is pressed or dragged.</summary>
public sealed class ScratchSurface : Component, IPointerDownHandler, IDragHandler, IInitializePotentialDragHandler
{
    public int Radius { get; set; } = 22;

    public void OnPointerDown(PointerEventData eventData) => EraseAt(eventData.Position);

    public void OnInitializePotentialDrag(PointerEventData eventData) { }

    public void OnDrag(PointerEventData eventData) => EraseAt(eventData.Position);

    private void EraseAt(Vector2 screen)
    {
        var image = GetComponent<RawImage>();
        // No image, or a texture that is not a Texture2D, makes the stroke do nothing.
        if (image?.Texture is not Texture2D tex) return;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(image.RectTransform, screen, out var local)) return;
        // Local units equal texture pixels, centre at (0, 0).
        var cx = (int)(local.X + tex.Width / 2f);
        var cy = (int)(local.Y + tex.Height / 2f);
        // With radius 22, offset (22, 0) is cleared (484) and (16, 16) is kept (512).
        for (var dy = -Radius; dy <= Radius; dy++)
            for (var dx = -Radius; dx <= Radius; dx++)
                if (dx * dx + dy * dy <= Radius * Radius) tex.SetAlpha(cx + dx, cy + dy, 0);
        // Once per stroke step, after all pixels.
        tex.Apply();
    }
}
