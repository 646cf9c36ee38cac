namespace Bubbles.Engine.Animation;

/// <summary>
/// A kind of skeleton ("npc", "logo", "line"...): how to make its parts for a skin, and its animations by name.
/// The skin picks colour variants of the same look ("BubbleExplodeRed", "prop_bomb").
/// </summary>
public sealed class SkeletonDefinition(string name, Func<string?, SkeletonPart[]> createParts)
{
    private readonly Dictionary<string, ProceduralAnimation> _animations = new(StringComparer.Ordinal);

    public string Name { get; } = name;

    /// <summary>Skin used when the animator names none.</summary>
    public string? DefaultSkin { get; init; }

    public IReadOnlyCollection<string> AnimationNames => _animations.Keys;

    public SkeletonDefinition Add(ProceduralAnimation animation)
    {
        _animations[animation.Name] = animation;
        return this;
    }

    public SkeletonDefinition Add(string name, float duration, Action<SkeletonPose, float> apply) => Add(new ProceduralAnimation(name, duration, apply));

    public ProceduralAnimation? Find(string name) => _animations.GetValueOrDefault(name);

    public SkeletonPart[] CreateParts(string? skin) => createParts(skin ?? DefaultSkin);
}
