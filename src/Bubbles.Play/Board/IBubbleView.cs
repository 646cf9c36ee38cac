using Bubbles.Engine.Core;

namespace Bubbles.Play.Board;

/// <summary>The pictures of one bubble, kept apart from its rules so the rules run without drawing.</summary>
public interface IBubbleView
{
    float BodyRadius { get; }

    GameObject? RingObject { get; }

    void ShowBubble(string spriteName);

    void ShowRing(string spriteName);

    void ShowSelected(bool selected);

    void PlayFlash();
}
