using System.Collections;
using System.Diagnostics;
using Bubbles.Engine.Core;
using Bubbles.Engine.Hosting;
using Bubbles.Engine.Preferences;
using Bubbles.Engine.Resources;
using Bubbles.Engine.Routines;
using Bubbles.Game.RewardSdk.Http;
using Bubbles.Game.RewardSdk.Session;
using Bubbles.Game.Tests.Foundation.Support;

namespace Bubbles.Game.Tests.RewardSdk.Support;

/// <summary>
/// A fresh world with an object that carries the SDK's routines, a clean SDK session and a log capture.
/// The session, the assets and the network are the world's own, so the next world starts clean.
/// </summary>
internal sealed class SdkWorld : IDisposable
{
    public SdkWorld(ResourceStore? resources = null)
    {
        Logs = new LogCapture();
        Host = new HeadlessHost(new World(new MemoryPreferences(), resources));
        Owner = new GameObject("SdkTestRoutines").AddComponent<RoutineOwner>();
    }

    public LogCapture Logs { get; }
    public HeadlessHost Host { get; }
    public World World => Host.World;
    public RoutineOwner Owner { get; }

    /// <summary>Frames stepped so far by <see cref="RunUntil"/>.</summary>
    public int Frames { get; private set; }

    public Coroutine Start(IEnumerator routine) => Owner.StartCoroutine(routine);

    /// <summary>Steps frames until the condition holds, waiting for real time to pass (network work runs outside the frame).</summary>
    public bool RunUntil(Func<bool> condition, double realSeconds = 10)
    {
        var watch = Stopwatch.StartNew();
        while (!condition())
        {
            if (watch.Elapsed.TotalSeconds > realSeconds) return false;
            Host.Step();
            Frames++;
            Thread.Sleep(1);
        }
        return true;
    }

    /// <summary>Pretends a login: the session holds login info and this authorization value.</summary>
    public static void LogIn(string authorization = "token-123")
    {
        OvSdkSession.loginInfo = new OvLoginInfo { accountDto = new OvAccount(), configDto = new OvServerConfig() };
        OvSdkSession.AdHeader = authorization;
    }

    public void Dispose()
    {
        // A network a test put in is disposed with its world.
        if (World.HasCurrent && ReferenceEquals(World.Current, World)) SDKHttp.UseHandler(null);
        Host.Dispose();
        Logs.Dispose();
    }
}
