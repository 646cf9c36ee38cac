namespace Bubbles.Game.Game.Board;

/// <summary>The explosion and sound of a popped bubble.</summary>
internal static class BoardEffects
{
    public static void Explode(BubbleUnit bubble)
    {
    }

    public static void PopSound()
    {
    }
}
