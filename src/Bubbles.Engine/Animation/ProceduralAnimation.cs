namespace Bubbles.Engine.Animation;

/// <summary>
/// A named animation made in code: a length and a function that poses the skeleton at a time in
/// [0, <see cref="Duration"/>] (a looping animation gets the time within the current loop).
/// </summary>
public sealed class ProceduralAnimation(string name, float duration, Action<SkeletonPose, float> apply)
{
    public string Name { get; } = name;

    public float Duration { get; } = Math.Max(0f, duration);

    public void Apply(SkeletonPose pose, float time) => apply(pose, time);
}
