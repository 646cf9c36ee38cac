using Bubbles.Play.Startup;

namespace Bubbles.Play.Tests.Startup;

/// <summary>A login the test answers by hand (or by a script of answers given at once).</summary>
public sealed class ScriptedStartupSdk : IStartupSdk
{
    private readonly Queue<bool> script;
    private (Action<int> Ok, Action Fail)? pending;

    /// <summary>Each call takes the next scripted answer at once (true = success); with none left, it waits.</summary>
    public ScriptedStartupSdk(params bool[] answers) => script = new Queue<bool>(answers);

    public int Calls { get; private set; }
    public int BalanceSwitch { get; set; } = 1;
    public List<Action<string, double>> Listeners { get; } = [];
    public bool IsWaiting => pending is not null;

    public void SDKInit(Action<int> onSucceeded, Action onFailed, bool isAutoInitScoreInfo)
    {
        Calls++;
        if (script.TryDequeue(out var ok))
        {
            if (ok) onSucceeded(BalanceSwitch);
            else onFailed();
            return;
        }
        pending = (onSucceeded, onFailed);
    }

    public void AddScoreSyncListener(Action<string, double> listener) => Listeners.Add(listener);

    public void Succeed()
    {
        var p = pending ?? throw new InvalidOperationException("no login is waiting");
        pending = null;
        p.Ok(BalanceSwitch);
    }

    public void Fail()
    {
        var p = pending ?? throw new InvalidOperationException("no login is waiting");
        pending = null;
        p.Fail();
    }
}
