using System.Numerics;

namespace Bubbles.Engine.Animation;

/// <summary>The known clips by name; the game's built-in ones ("light", "bubbleIdle", "idle", "cardAward") come first.</summary>
public static class ClipLibrary
{
    private const float Tau = MathF.PI * 2f;
    private static readonly Lock Gate = new();
    private static readonly Dictionary<string, LegacyClip> Clips = new(StringComparer.Ordinal);

    static ClipLibrary()
    {
        // The wheel's highlight ring flashes while it waits.
        Add(new LegacyClip("light", 1.2f, true, (p, t) =>
        {
            p.Alpha = 0.55f + 0.45f * MathF.Cos(t * Tau / 0.6f);
            p.ScaleFactor = new Vector2(1f + 0.015f * MathF.Sin(t * Tau / 1.2f));
        }));
        // The bubble box floats gently.
        Add(new LegacyClip("bubbleIdle", 2f, true, (p, t) =>
        {
            p.Offset = new Vector2(0f, 8f * MathF.Sin(t * Tau / 2f));
            p.ScaleFactor = new Vector2(1f + 0.03f * MathF.Sin(t * Tau), 1f - 0.03f * MathF.Sin(t * Tau));
        }));
        // A waiting gift box wobbles and hops now and then.
        Add(new LegacyClip("idle", 1.6f, true, (p, t) =>
        {
            p.Turn = t < 0.8f ? 4f * MathF.Sin(t * Tau / 0.4f) : 0f;
            p.Offset = new Vector2(0f, t is >= 0.9f and < 1.3f ? 12f * MathF.Sin((t - 0.9f) * MathF.PI / 0.4f) : 0f);
        }));
        // The winning cells of a scratch card pulse.
        Add(new LegacyClip("cardAward", 0.6f, true, (p, t) =>
            p.ScaleFactor = new Vector2(1f + 0.1f * MathF.Sin(t * MathF.PI / 0.6f))));
    }

    public static void Add(LegacyClip clip)
    {
        lock (Gate) Clips[clip.Name] = clip;
    }

    public static LegacyClip? Find(string? name)
    {
        if (string.IsNullOrEmpty(name)) return null;
        lock (Gate) return Clips.GetValueOrDefault(name);
    }
}
