using Bubbles.Engine.Core;
using Bubbles.Engine.Logging;
using Bubbles.Platform.Host;

namespace Bubbles.HostStandIn;

/// <summary>
/// Plays the desktop host's stand-in adverts, one at a time: the game's sound is muted through
/// "ADManager", the overlay shows for the ad's time, then sound comes back and the ad ends. The end
/// runs on a delayed call of the world, so it comes even when the overlay was destroyed.
/// </summary>
public sealed class HostAdPlayer
{
    public const string AdManagerObject = "ADManager";
    public const string VideoCallBack = "VideoCallBack";

    private readonly World _world;
    private AdOverlay? _overlay;

    public HostAdPlayer(World world) => _world = world;

    public bool IsShowing { get; private set; }

    /// <summary>Starts an ad now (call it on a frame after the request); false when one is already showing.</summary>
    public bool Play(string placement, float seconds, Action onShown, Action onFinished)
    {
        if (IsShowing) return false;
        IsShowing = true;
        Log.Info($"host ad start: {placement} ({seconds:0.#} s)");
        HostMessenger.Send(_world, AdManagerObject, VideoCallBack, "SoundMute");
        try
        {
            _overlay = AdOverlay.Open(_world, placement, seconds);
        }
        catch (Exception ex)
        {
            // The ad still runs its course without a picture.
            Log.Exception(ex, "host ad overlay");
        }
        onShown();
        _world.Timers.After(Math.Max(seconds, 0.05f), () => Finish(placement, onFinished), unscaled: true);
        return true;
    }

    private void Finish(string placement, Action onFinished)
    {
        _overlay?.Close();
        _overlay = null;
        IsShowing = false;
        Log.Info($"host ad end: {placement}");
        HostMessenger.Send(_world, AdManagerObject, VideoCallBack, "SoundOpen");
        onFinished();
    }
}
