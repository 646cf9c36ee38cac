using Bubbles.Engine.Mathematics;

namespace Bubbles.Engine.Markup;

/// <summary>A stretch of visible text in one colour, after rich-text tags were taken out.</summary>
public readonly record struct TextRun(string Text, Color Color);
