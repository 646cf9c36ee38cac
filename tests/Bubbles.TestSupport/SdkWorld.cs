using System.Collections;
using System.Diagnostics;
using Bubbles.Engine.Core;
using Bubbles.Engine.Hosting;
using Bubbles.Engine.Preferences;
using Bubbles.Engine.Resources;
using Bubbles.Engine.Routines;
using Bubbles.RewardSdk.Http;
using Bubbles.RewardSdk.Session;

namespace Bubbles.TestSupport;

/// <summary>
/// A fresh world with an object that carries the SDK's routines, a clean SDK session and a log capture.
/// The session, the assets and the network are the world's own, so the next world starts clean.
/// </summary>
internal sealed class SdkWorld : GameWorld
{
    public SdkWorld(ResourceStore? resources = null)
        : base(resources: resources)
    {
        Owner = new GameObject("SdkTestRoutines").AddComponent<RoutineOwner>();
    }

    public RoutineOwner Owner { get; }

    public Coroutine Start(IEnumerator routine) => Owner.StartCoroutine(routine);

    /// <summary>Pretends a login: the session holds login info and this authorization value.</summary>
    public static void LogIn(string authorization = "token-123")
    {
        OvSdkSession.loginInfo = new OvLoginInfo { accountDto = new OvAccount(), configDto = new OvServerConfig() };
        OvSdkSession.AdHeader = authorization;
    }

    protected override void Dispose(bool disposing)
    {
        // A network a test put in is disposed with its world.
        if (disposing && World.HasCurrent && ReferenceEquals(World.Current, World)) SDKHttp.UseHandler(null);
        base.Dispose(disposing);
    }
}
