using Bubbles.Engine.Core;
using Bubbles.Engine.Logging;
using Bubbles.Foundation.Context;
using Bubbles.RewardSdk.Gate;
using Bubbles.RewardSdk.Session;

namespace Bubbles.RewardSdk.Http;

/// <summary>
/// A session the reward services refuse (401: its token expired, or newer logins of the device ended it) is
/// renewed by one login through the host, after which the refused request is sent once more. Every request
/// refused with the same authorization waits for that one login instead of starting its own; a request refused
/// with an authorization that has been replaced meanwhile is simply sent again with the new one. When the login
/// fails the refusal stands and the start-up screen's login, which retries until it succeeds, takes over;
/// until then further refusals start no logins of their own.
/// </summary>
public static class SessionRenewal
{
    /// <summary>Real seconds a renewal's login may go unanswered before it counts as failed.</summary>
    public const float LoginTimeoutSeconds = 15f;

    private sealed class State
    {
        public TaskCompletionSource<bool>? Pending;
        public string? Rejected;
        // The authorization whose renewal failed: refusals of it wait for the start-up screen's login.
        public string? Lost;
        public Action? LoginFailed;
        public int Logins;
    }

    private static State S => GameContext.Part<State>();

    /// <summary>Runs when a renewal's login failed; the composition puts the start-up screen's retry here.</summary>
    public static Action? LoginFailed { get => S.LoginFailed; set => S.LoginFailed = value; }

    /// <summary>Logins this world's renewals started.</summary>
    public static int Logins => S.Logins;

    /// <summary>Whether the answer says the session is not (or no longer) taken: HTTP 401, or the envelope's code 401.</summary>
    internal static bool IsRefused(HttpOutcome outcome)
    {
        if (outcome.ResponseCode == 401) return true;
        return outcome.Ok && outcome.Text.Contains("401", StringComparison.Ordinal)
            && OvEnvelope.TryRead(outcome.Text, out var envelope, out _) && envelope.code == 401;
    }

    /// <summary>
    /// Completes on the main thread with true when an authorization other than <paramref name="rejected"/> is there
    /// to send the request again with, false when none could be had. Called on the main thread.
    /// </summary>
    internal static Task<bool> Renew(string? rejected)
    {
        var state = S;
        if (OvSdkSession.AdHeader is { Length: > 0 } current && current != rejected) return Task.FromResult(true);
        if (state.Pending is { } pending && state.Rejected == rejected) return pending.Task;
        if (rejected is not null && state.Lost == rejected) return Task.FromResult(false);

        var renewal = new TaskCompletionSource<bool>(TaskCreationOptions.RunContinuationsAsynchronously);
        state.Pending = renewal;
        state.Rejected = rejected;
        state.Logins++;
        Log.Warning("reward services refused the session (401); logging in again through the host");
        void Finish(bool renewed)
        {
            if (renewal.Task.IsCompleted) return;
            if (state.Pending == renewal) state.Pending = null;
            if (renewed)
            {
                Log.Info("logged in again; the refused requests are sent once more");
            }
            else
            {
                state.Lost = rejected;
                Log.Warning("logging in again failed; the refused requests fail and the start-up login retries");
            }
            renewal.TrySetResult(renewed);
            if (!renewed) state.LoginFailed?.Invoke();
        }
        World.Current.Timers.After(LoginTimeoutSeconds, () => Finish(false), unscaled: true);
        try
        {
            SdkGate.RenewSession(Finish);
        }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            Log.Exception(ex, "logging in again");
            Finish(false);
        }
        return renewal.Task;
    }
}
