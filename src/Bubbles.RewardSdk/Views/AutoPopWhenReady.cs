using System.Collections;
using Bubbles.Engine.Core;
using Bubbles.Platform.Bridge;
using Bubbles.RewardSdk.Gate;
using Bubbles.RewardSdk.Session;

namespace Bubbles.RewardSdk.Views;

/// <summary>
/// Holds the after-login pop-ups until the screen they belong to is up (<paramref name="screenReady"/>,
/// the main page after start-up) and no modal reward view is open or on its way, then opens them one at a
/// time: the sign-in waits until the offline box and its settlement are closed.
/// </summary>
public sealed class AutoPopWhenReady(IAutoPopScenes inner, Func<bool> screenReady) : IAutoPopScenes
{
    private readonly Queue<Action> waiting = new();
    private GameObject? runningOn;

    public void OpenOfflineBoxDirect() => Enqueue(inner.OpenOfflineBoxDirect);

    public void OpenSignInDirect() => Enqueue(inner.OpenSignInDirect);

    private void Enqueue(Action open)
    {
        waiting.Enqueue(open);
        if (runningOn is { IsAlive: true }) return;
        var root = SDKGaming.instance;
        if (root is null || !root.IsAlive)
        {
            // Nothing to wait on: open in order now.
            while (waiting.Count > 0) waiting.Dequeue()();
            return;
        }
        runningOn = root.GameObject;
        root.StartCoroutine(Pump());
    }

    private IEnumerator Pump()
    {
        while (waiting.Count > 0)
        {
            while (!Ready()) yield return null;
            waiting.Dequeue()();
            // Its start request is on its way now and holds the next one back until its view has come and gone.
            yield return null;
        }
        runningOn = null;
    }

    private bool Ready()
    {
        var views = SDKViewManager.Instance;
        return screenReady() && !views.IsModalShowing() && !views.IsModalStartPending();
    }
}
