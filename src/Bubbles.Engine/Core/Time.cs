/*
 * Reads pass straight through to World.Current, which throws when it finds no world.
 */
namespace Bubbles.Engine.Core;

/// <summary>Shorthand for the current world's timing.</summary>
public static class Time
{
    public static float DeltaTime => World.Current.Time.DeltaTime;
    public static float UnscaledDeltaTime => World.Current.Time.UnscaledDeltaTime;
    /// <summary>
    /// Narrowed from a double total, so fine steps fade as it grows.
    /// </summary>
    public static float TimeSinceStart => (float)World.Current.Time.Time;
    public static float RealtimeSinceStartup => (float)World.Current.Time.UnscaledTime;
    public static long FrameCount => World.Current.Time.FrameCount;
}
