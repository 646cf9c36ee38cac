using System.Diagnostics;
using System.Net;
using Bubbles.RewardServer.Settings;

namespace Bubbles.RewardServer.Http;

/// <summary>
/// A token bucket per caller address, on the real clock (the server's own clock may be a test's or moved by days).
/// Refusals are told in the log once per address and <see cref="LogEvery"/>, with how many there were, so a
/// flood does not flood the log too.
/// </summary>
internal sealed class RequestRateLimiter(Action<string> log)
{
    public static readonly TimeSpan LogEvery = TimeSpan.FromSeconds(10);
    private const int MaxAddresses = 4096;

    private sealed class Bucket
    {
        public double Tokens;
        public long Stamp;
        public long LastLog = long.MinValue;
        public int Refused;
    }

    private readonly Dictionary<IPAddress, Bucket> _buckets = [];
    private readonly object _gate = new();

    /// <summary>Takes one request from the address's bucket; false when it is empty.</summary>
    public bool TryTake(IPAddress? address, LimitSettings limits)
    {
        address ??= IPAddress.None;
        var now = Stopwatch.GetTimestamp();
        string? line = null;
        bool taken;
        lock (_gate)
        {
            if (!_buckets.TryGetValue(address, out var bucket))
            {
                if (_buckets.Count >= MaxAddresses) Prune(now, limits);
                bucket = new Bucket { Tokens = limits.RequestBurst, Stamp = now };
                _buckets[address] = bucket;
            }
            var seconds = (double)(now - bucket.Stamp) / Stopwatch.Frequency;
            bucket.Tokens = Math.Min(limits.RequestBurst, bucket.Tokens + seconds * limits.RequestsPerSecond);
            bucket.Stamp = now;
            taken = bucket.Tokens >= 1;
            if (taken)
            {
                bucket.Tokens -= 1;
            }
            else
            {
                bucket.Refused++;
                if (bucket.LastLog == long.MinValue || now - bucket.LastLog >= LogEvery.TotalSeconds * Stopwatch.Frequency)
                {
                    line = $"requests from {address} over the rate limit ({limits.RequestsPerSecond} a second, {limits.RequestBurst} at once): "
                        + $"{bucket.Refused} refused with 429 since the last such line";
                    bucket.LastLog = now;
                    bucket.Refused = 0;
                }
            }
        }
        if (line is not null) log(line);
        return taken;
    }

    /// <summary>Forgets the addresses whose buckets have filled up again: they would start full anyway.</summary>
    private void Prune(long now, LimitSettings limits)
    {
        var full = (double)limits.RequestBurst / Math.Max(1, limits.RequestsPerSecond) * Stopwatch.Frequency;
        foreach (var (address, bucket) in _buckets.ToList())
            if (now - bucket.Stamp >= full && (bucket.LastLog == long.MinValue || now - bucket.LastLog >= LogEvery.TotalSeconds * Stopwatch.Frequency)) _buckets.Remove(address);
        // Too many callers at once keep their buckets only as long as there is room.
        if (_buckets.Count >= MaxAddresses) _buckets.Clear();
    }
}
