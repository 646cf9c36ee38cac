/*
 * Answers the game's calls by method name, as a phone's activity would. Both Call overloads go
 * through Invoke, which checks the argument count before it acts, then logs, returns a fixed or
 * configured value, or posts work to the world's dispatcher. An ad request returns before its ad
 * starts; the outcome comes later through HostMessenger, once HostAdPlayer has finished or refused
 * the ad.
 */
using System.Globalization;
using Bubbles.Engine.Core;
using Bubbles.Engine.Logging;
using Bubbles.Platform.Host;

namespace Bubbles.HostStandIn;

/// <summary>
/// The desktop host's current activity: the game's own ads and a few device services. An ad's outcome
/// reaches "ADManager".VideoCallBack as the ad name, "#" and "true" or "false" after the ad.
/// </summary>
public sealed class DesktopHostActivity : IHostActivity
{
    private readonly World _world;
    private readonly DesktopHostOptions _options;
    private readonly HostAdPlayer _ads;

    public DesktopHostActivity(World world, DesktopHostOptions options, HostAdPlayer ads)
    {
        _world = world;
        _options = options;
        _ads = ads;
    }

    public void Call(string methodName, params object?[] args) => Invoke(methodName, args ?? []);

    public T Call<T>(string methodName, params object?[] args)
    {
        var result = Invoke(methodName, args ?? []);
        // No conversion is tried: getVideoLimitOpenNum gives an int, so Call<long> throws. A null
        // result never matches, so asking a value of openAd throws too, after the ad has already
        // been posted.
        if (result is T typed) return typed;
        throw new HostInteropException($"{methodName} gives {result?.GetType().Name ?? "nothing"}, not {typeof(T).Name}");
    }

    private object? Invoke(string method, object?[] args)
    {
        switch (method)
        {
            case "openAd":
                Expect(method, args, 1);
                OpenAd(Text(args, 0));
                return null;
            case "openYsAd":
                Expect(method, args, 5);
                Log.Info($"host: banner {Text(args, 0)} at {Text(args, 1)},{Text(args, 2)} size {Text(args, 3)}x{Text(args, 4)}");
                return null;
            case "closeAd":
                Expect(method, args, 1);
                Log.Info($"host: close ad {Text(args, 0)}");
                return null;
            case "isAdReady":
                Expect(method, args, 1);
                // Turns false only once the posted ad has started, so it can still be true just
                // after openAd.
                return !_ads.IsShowing;
            case "isAdBeOpenInLevel":
                Expect(method, args, 2);
                return true;
            case "getAdPositionParam":
                Expect(method, args, 2);
                return "";
            case "isAdTypeExist":
                Expect(method, args, 1);
                return true;
            case "getVideoLimitOpenNum":
                Expect(method, args, 0);
                return _options.VideoLimitOpenNum;
            case "vibrate":
                Expect(method, args, 0);
                Log.Debug("host: vibrate");
                return null;
            case "agreement":
                Expect(method, args, 0);
                Log.Info("host: agreement page");
                _world.Dispatcher.Post(() => HostPageOverlay.Open(_world, AgreementTitle, AgreementText));
                return null;
            default:
                throw new HostInteropException($"no method {method} in the current activity");
        }
    }

    public const string AgreementTitle = "User agreement";

    public const string AgreementText =
        "Here a phone's host opens the game's user agreement and privacy policy.\n\n" +
        "On the desktop every amount is play money and nothing leaves this computer.";

    /// <summary>The game's ad shows on the next frame; a second ad while one shows fails at once (next frame).</summary>
    private void OpenAd(string name)
    {
        _world.Dispatcher.Post(() =>
        {
            // Read when the posted action runs, not at the request. LoadFail and WillShowFail both
            // end as "name#false" here.
            if (_options.AdAnswer != HostAdAnswer.Play)
            {
                Result(name, false);
                return;
            }
            // The player clears IsShowing and sends "SoundOpen" before onFinished, so the game
            // hears "true" with sound back and may open another ad from there. A refused Play
            // never calls onFinished, so the two results exclude each other.
            var started = _ads.Play(name, _options.InterstitialAdSeconds, onShown: static () => { }, onFinished: () => Result(name, true));
            if (!started) Result(name, false);
        });
    }

    /// <summary>
    /// Send's return value is dropped: with no "ADManager" object the outcome is only logged as a
    /// warning.
    /// </summary>
    private void Result(string name, bool watched) =>
        HostMessenger.Send(_world, HostAdPlayer.AdManagerObject, HostAdPlayer.VideoCallBack, name + "#" + (watched ? "true" : "false"));

    /// <summary>
    /// Must come before Text, which indexes args unchecked.
    /// </summary>
    private static void Expect(string method, object?[] args, int count)
    {
        if (args.Length != count)
            throw new HostInteropException($"{method} takes {count} arguments, got {args.Length}");
    }

    /// <summary>
    /// Invariant culture keeps 1.5 as "1.5" on every desktop locale; a null argument becomes "".
    /// </summary>
    private static string Text(object?[] args, int index) =>
        Convert.ToString(args[index], CultureInfo.InvariantCulture) ?? "";
}
