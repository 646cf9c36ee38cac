using System.Numerics;
using Bubbles.Engine.Core;
using Bubbles.Engine.Rendering;
using Bubbles.Engine.UI;
using Bubbles.RewardSdk.Plays;
using Bubbles.RewardSdk.Scenes;

namespace Bubbles.RewardSdk.Slot;

/// <summary>One cell of a slot reel: the award it stands for and its picture.</summary>
public sealed class MachineItem : Component
{
    public OvAward? data;

    /// <summary>The local position at the start of the current spin.</summary>
    public Vector3 startPos;

    public Image? image;

    public void Layout(OvAward data, Sprite? picture)
    {
        this.data = data;
        image ??= GetComponent<Image>();
        if (image is not null) image.Sprite = picture;
    }
}
