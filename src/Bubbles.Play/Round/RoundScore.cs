namespace Bubbles.Play.Round;

/// <summary>
/// A round's running score as an observed value: whoever shows it follows <see cref="Changed"/> instead of
/// being told by the round.
/// </summary>
public sealed class RoundScore
{
    public int Value { get; private set; }

    /// <summary>Runs with the new score, and whether it should show at once (a round's start) rather than count up.</summary>
    public event Action<int, bool>? Changed;

    /// <summary>A new score that counts up on the label.</summary>
    public void Set(int value)
    {
        Value = value;
        Changed?.Invoke(value, false);
    }

    /// <summary>A round's starting score, shown at once rather than counted from the last one.</summary>
    public void Restart(int value)
    {
        Value = value;
        Changed?.Invoke(value, true);
    }
}
