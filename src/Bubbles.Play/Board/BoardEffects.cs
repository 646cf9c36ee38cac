using Bubbles.Foundation.Audio;
using Bubbles.Foundation.Effects;

namespace Bubbles.Play.Board;

/// <summary>The explosion and sound of a popped bubble.</summary>
internal static class BoardEffects
{
    /// <summary>The burst of the bubble's colour at its place, under its board.</summary>
    public static void Explode(BubbleUnit bubble) =>
        EffectPool.Instance?.PlayBubbleExplode(bubble.Color, bubble.Transform.Position, bubble.Transform.Parent);

    public static void PopSound() => MyAudioManager.Instance?.PlayBubble();
}
