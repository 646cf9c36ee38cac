namespace Bubbles.Rewards.Scratch;

/// <summary>
/// Resolution of a painted scratch mask: the canvas size divided by (16 − value), so <c>_1x</c> gives a
/// sixteenth and <c>_8x</c> a half. <c>_16x</c> would divide by zero and is refused.
/// </summary>
internal enum BrushResolution
{
    _1x = 0,
    _2x = 8,
    _4x = 12,
    _8x = 14,
    _16x = 16,
}
