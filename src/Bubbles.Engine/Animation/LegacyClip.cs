namespace Bubbles.Engine.Animation;

/// <summary>A named clip made in code: a length, whether it loops, and how it poses the object at a time.</summary>
public sealed class LegacyClip(string name, float duration, bool loop, Action<ClipPose, float> apply)
{
    public string Name { get; } = name;

    public float Duration { get; } = Math.Max(0.0001f, duration);

    public bool Loop { get; } = loop;

    public void Apply(ClipPose pose, float time) => apply(pose, time);
}
