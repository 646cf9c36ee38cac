/*
 * Stands in for a real box, keeping the parameters in call order and counting the finish callbacks
 * so a test can compare them afterwards.
 */
using Bubbles.Foundation.Boxes;

namespace Bubbles.TestSupport;

/// <summary>A box that records what the framework calls on it.</summary>
internal sealed class ProbeBox : UIBoxBase
{
    public List<object?> InitArguments { get; } = [];
    public int ShowFinished { get; private set; }
    public int HideFinished { get; private set; }

    public override void InitBox(object? param) => InitArguments.Add(param);

    public override void ShowBoxFinish() => ShowFinished++;

    public override void HideBoxFinish()
    {
        // Counted before the base runs its own handling.
        HideFinished++;
        base.HideBoxFinish();
    }
}
