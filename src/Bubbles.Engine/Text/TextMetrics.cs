namespace Bubbles.Engine.Text;

/// <summary>The size of laid-out text: the widest line, the height of all lines, and how many there are.</summary>
public readonly record struct TextMetrics(float Width, float Height, int LineCount);
