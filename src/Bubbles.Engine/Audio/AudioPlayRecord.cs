namespace Bubbles.Engine.Audio;

/// <summary>One start of a voice on the silent backend, for tests and diagnostics.</summary>
public readonly record struct AudioPlayRecord(string ClipName, float Volume, float Pitch, double Time);
