using System.Security.Cryptography;

namespace Bubbles.Game.RewardSdk.Http;

/// <summary>
/// The "Idempotency-Key" of a paying request (a finish, a double). A key stays with its request until the
/// server has answered it, so a retry after a lost answer (a time-out, a broken connection) repeats the same
/// request and the server answers it with the result it already applied instead of paying or refusing again.
/// </summary>
public static class RepeatKeys
{
    public const string Header = "Idempotency-Key";

    private static readonly Dictionary<string, string> Pending = new(StringComparer.Ordinal);

    /// <summary>The key of the request for <paramref name="slot"/> (an endpoint and its game code); new after an answer.</summary>
    public static string For(string slot)
    {
        lock (Pending)
        {
            if (!Pending.TryGetValue(slot, out var key)) Pending[slot] = key = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));
            return key;
        }
    }

    /// <summary>The server answered (applied or refused): the next request of the slot is a new one.</summary>
    public static void Answered(string slot)
    {
        lock (Pending) Pending.Remove(slot);
    }

    /// <summary>Forgets every pending key (tests).</summary>
    internal static void Reset()
    {
        lock (Pending) Pending.Clear();
    }
}
