namespace Bubbles.Foundation.Boxes;

/// <summary>
/// What a reward pop-up is asked to grant: the amount, its kind, whether a video triples it, and who to tell
/// afterwards. Kinds: 1 to 4 props, 5 to 9 coins, 12 cash.
/// </summary>
public sealed class RewardRequest
{
    /// <summary>Base amount: coins, a prop count or cash in dollars.</summary>
    public float Num { get; set; }

    /// <summary>Reward kind: 1 to 4 props, 5 to 9 coins, 12 cash; any other kind credits nothing.</summary>
    public int Type { get; set; }

    /// <summary>True: the video triples the prize and closing still pays the base; false: the video pays the base and closing pays nothing.</summary>
    public bool Double { get; set; }

    /// <summary>A sign-in prize: no video is offered.</summary>
    public bool bSignIn { get; set; }

    /// <summary>Name of the source; the key of its video counter.</summary>
    public string Fname { get; set; } = "";

    /// <summary>Runs after the pop-up closed when the prize was taken through a video.</summary>
    public Action? GetSuccess { get; set; }

    /// <summary>Runs after the pop-up closed in every other case.</summary>
    public Action? GetFail { get; set; }
}
