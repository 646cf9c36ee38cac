using System.Numerics;

namespace Bubbles.Engine.Animation;

/// <summary>What a clip writes: changes of the object's transform from where it stood when the clip started.</summary>
public sealed class ClipPose
{
    internal Vector3 BasePosition;
    internal float BaseRotation;
    internal Vector3 BaseScale = Vector3.One;

    public Vector2 Offset { get; set; }

    public float Turn { get; set; }

    public Vector2 ScaleFactor { get; set; } = Vector2.One;

    /// <summary>Opacity the clip asks for, 1 when it does not fade.</summary>
    public float Alpha { get; set; } = 1f;

    internal void Clear()
    {
        Offset = Vector2.Zero;
        Turn = 0f;
        ScaleFactor = Vector2.One;
        Alpha = 1f;
    }
}
