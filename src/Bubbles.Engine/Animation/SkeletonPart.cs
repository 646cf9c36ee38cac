using System.Numerics;
using Bubbles.Engine.Mathematics;

namespace Bubbles.Engine.Animation;

/// <summary>
/// One drawn piece of a skeleton: a sprite at a pose relative to the object, with a pivot (0..1 of the
/// sprite, (0.5, 0.5) its centre). Animations move it away from its setup pose; every frame starts from it.
/// </summary>
public sealed class SkeletonPart
{
    public SkeletonPart(string name, string? sprite, Vector2 position = default, float scale = 1f)
    {
        Name = name;
        SetupSprite = sprite;
        SetupPosition = position;
        SetupScale = new Vector2(scale);
        Reset();
    }

    public string Name { get; }

    /// <summary>Sprite names an animation can switch between (frames of a flip-book).</summary>
    public string[] Frames { get; init; } = [];

    public string? SetupSprite { get; }
    public Vector2 SetupPosition { get; }
    public Vector2 SetupScale { get; init; }
    public float SetupRotation { get; init; }
    public Color SetupColor { get; init; } = Color.White;
    public bool SetupVisible { get; init; } = true;

    /// <summary>The point of the sprite that sits on the position, in fractions of its size.</summary>
    public Vector2 Pivot { get; init; } = new(0.5f, 0.5f);

    /// <summary>Drawn size in local units; zero means the sprite's own size.</summary>
    public Vector2 Size { get; init; }

    /// <summary>Draw order inside the skeleton; higher is on top.</summary>
    public int Order { get; init; }

    public string? Sprite { get; internal set; }
    public Vector2 Position { get; internal set; }
    public float Rotation { get; internal set; }
    public Vector2 Scale { get; internal set; }
    public Color Color { get; internal set; }
    public bool Visible { get; internal set; }

    internal void Reset()
    {
        Sprite = SetupSprite;
        Position = SetupPosition;
        Rotation = SetupRotation;
        Scale = SetupScale;
        Color = SetupColor;
        Visible = SetupVisible;
    }

    public override string ToString() => $"{Name}: {Sprite} at {Position} rot {Rotation} scale {Scale} a {Color.A}";
}
