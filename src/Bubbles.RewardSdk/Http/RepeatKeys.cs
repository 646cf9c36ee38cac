using System.Security.Cryptography;
using Bubbles.Foundation.Context;

namespace Bubbles.RewardSdk.Http;

/// <summary>
/// The "Idempotency-Key" of a paying request (a finish, a double). A key stays with its request until the
/// server has answered it, so a retry after a lost answer (a time-out, a broken connection) repeats the same
/// request and the server answers it with the result it already applied instead of paying or refusing again.
/// </summary>
internal static class RepeatKeys
{
    public const string Header = "Idempotency-Key";

    private sealed class State
    {
        public readonly Dictionary<string, string> Pending = new(StringComparer.Ordinal);
    }

    private static Dictionary<string, string> Pending => GameContext.Part<State>().Pending;

    /// <summary>The key of the request for <paramref name="slot"/> (an endpoint and its game code); new after an answer.</summary>
    public static string For(string slot)
    {
        var pending = Pending;
        lock (pending)
        {
            if (!pending.TryGetValue(slot, out var key)) pending[slot] = key = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));
            return key;
        }
    }

    /// <summary>The server answered (applied or refused): the next request of the slot is a new one.</summary>
    public static void Answered(string slot)
    {
        var pending = Pending;
        lock (pending) pending.Remove(slot);
    }
}
