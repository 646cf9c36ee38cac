using System.Globalization;
using System.Security.Cryptography;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Bubbles.Engine.Core;
using Bubbles.Engine.Logging;
using Bubbles.Platform.Host;

namespace Bubbles.HostStandIn;

/// <summary>
/// The host application on the desktop: the helper class's static methods, answered the way a phone's
/// host answers them — on a later frame, through "SDKGaming".SDKCallBack with the callback id, "|" and
/// the payload. Login and the coin ledger go to the local reward server off the main thread.
/// </summary>
public sealed partial class DesktopHost : IHostHelper, IDisposable
{
    public const string SdkObject = "SDKGaming";
    public const string SdkCallBack = "SDKCallBack";

    /// <summary>Preference key of this device's id when the host has no device file (and where older versions kept it).</summary>
    public const string DeviceIdKey = "host_device_id";

    private readonly World _world;
    private readonly DesktopHostOptions _options;
    private readonly HostServerClient _server;
    private readonly object _renewGate = new();
    private volatile string _authorization = "";
    private volatile string? _deviceId;
    private Task<string?>? _renewal;
    private string? _renewalOf;
    private string? _lostWith;

    public DesktopHost(World world, DesktopHostOptions options, HostServerClient? server = null)
    {
        _world = world ?? throw new ArgumentNullException(nameof(world));
        _options = options ?? throw new ArgumentNullException(nameof(options));
        _server = server ?? new HostServerClient(options);
        Ads = new HostAdPlayer(world);
        Activity = new DesktopHostActivity(world, options, Ads);
    }

    public DesktopHostActivity Activity { get; }

    public HostAdPlayer Ads { get; }

    /// <summary>Whether the last login gave a session (the value itself is never shown).</summary>
    public bool HasSession => _authorization.Length > 0;

    /// <summary>Puts this host in <see cref="HostInterop"/> under the configured class names.</summary>
    public static DesktopHost Install(World world, DesktopHostOptions options)
    {
        var host = new DesktopHost(world, options);
        HostInterop.RegisterClass(HostClassNames.UtilsClassName, host);
        HostInterop.RegisterActivityClass(HostClassNames.ActivityClassName, () => host.Activity);
        Log.Info($"desktop host ready ({options})");
        return host;
    }

    public void CallStatic(string methodName, params object?[] args)
    {
        args ??= [];
        switch (methodName)
        {
            case "copyToClipBoard":
                Expect(methodName, args, 2);
                ExpectActivity(methodName, args);
                DeviceServices.SetClipboardText(Text(args, 1));
                Log.Info("host: copied to the clipboard");
                break;
            case "sdkInit":
                Expect(methodName, args, 2);
                Login(Id(args, 1));
                break;
            case "loginAgain":
                Expect(methodName, args, 1);
                Login(Id(args, 0));
                break;
            case "playAd":
                Expect(methodName, args, 5);
                ExpectActivity(methodName, args);
                PlayAd(Text(args, 1), Text(args, 2), Id(args, 4));
                break;
            case "getCoinConfigList":
                Expect(methodName, args, 1);
                Coin(Id(args, 0), "/api/coin/config/getCoinConfigList", "{}", "configList");
                break;
            case "getUserCoinInfo":
                Expect(methodName, args, 2);
                Coin(Id(args, 1), "/api/user/coin/getUserCoinInfo", Data(("sysCode", Text(args, 0))), "userCoin");
                break;
            case "generateCoinSysCode":
                Expect(methodName, args, 2);
                Coin(Id(args, 1), "/api/coin/config/getCoinConfig", Data(("sysCode", Text(args, 0))), "coinConfig");
                break;
            case "getUserCoinInfoSysCode":
                Expect(methodName, args, 3);
                Coin(Id(args, 2), "/api/user/coin/generateCoin", Data(("sysCode", Text(args, 0)), ("coinCode", Text(args, 1))), null);
                break;
            case "addUserScore":
            case "subUserScore":
                Expect(methodName, args, 5);
                Score(methodName, args);
                break;
            case "reportEvent":
                Expect(methodName, args, 3);
                // The SDK logs every event it reports; the host only answers.
                Answer(Id(args, 2), "1");
                break;
            case "reportUserProfile":
                Expect(methodName, args, 2);
                Log.Debug($"host user profile: {Text(args, 0)}");
                Answer(Id(args, 1), "1");
                break;
            case "openWithdraw":
                Expect(methodName, args, 3);
                ExpectActivity(methodName, args);
                Log.Info($"host: withdrawal page ({Text(args, 1)})");
                Answer(Id(args, 2), "1");
                break;
            case "getLanguagesAndCountry":
                Expect(methodName, args, 1);
                Answer(Id(args, 0), LocaleName());
                break;
            case "openRateGuide":
                Expect(methodName, args, 0);
                Log.Info("host: rate-us guide");
                break;
            case "showMediationDebugger":
                Expect(methodName, args, 1);
                ExpectActivity(methodName, args);
                Log.Info("host: mediation debugger");
                break;
            case "initApplovinMax":
                Expect(methodName, args, 1);
                ExpectActivity(methodName, args);
                Log.Info("host: ad mediation ready");
                break;
            case "share":
                Expect(methodName, args, 3);
                ExpectActivity(methodName, args);
                Log.Info($"host: share {Text(args, 1)}");
                var sharing = ShareSheetText(Text(args, 1));
                _world.Dispatcher.Post(() => HostPageOverlay.Open(_world, ShareTitle, sharing));
                Answer(Id(args, 2), "1");
                break;
            default:
                throw new HostInteropException($"no static method {methodName} in {HostClassNames.UtilsClassName}");
        }
    }

    public void Dispose() => _server.Dispose();

    public const string ShareTitle = "Share";

    /// <summary>What the share sheet shows of the game's share settings: its text and the invite code.</summary>
    public static string ShareSheetText(string shareJson)
    {
        string content = "", code = "";
        try
        {
            using var doc = JsonDocument.Parse(shareJson);
            if (doc.RootElement.ValueKind == JsonValueKind.Object)
            {
                if (doc.RootElement.TryGetProperty("ShareContent", out var c) && c.ValueKind == JsonValueKind.String) content = c.GetString() ?? "";
                if (doc.RootElement.TryGetProperty("inviteCode", out var i) && i.ValueKind == JsonValueKind.String) code = i.GetString() ?? "";
            }
        }
        catch (JsonException)
        {
            // An unreadable setting still opens the sheet, with nothing to share but the offer.
        }
        var lines = new List<string> { "Here a phone's host offers the apps to send the invitation with." };
        if (content.Length > 0) lines.Add("\n" + content);
        if (code.Length > 0) lines.Add("\nInvite code: " + code);
        return string.Join("\n", lines);
    }

    /// <summary>Answers on the next frame, never inside the call.</summary>
    private void Answer(string id, string payload) =>
        _world.Dispatcher.Post(() => HostMessenger.Send(_world, SdkObject, SdkCallBack, id + "|" + payload));

    private void Login(string id)
    {
        var deviceId = DeviceId();
        if (!_server.HasSessionEndpoint)
        {
            Log.Warning("host login: no reward server");
            Answer(id, "0");
            return;
        }
        Task.Run(() => _server.LoginAsync(deviceId)).ContinueWith(t =>
        {
            var (answer, token) = t.IsCompletedSuccessfully ? t.Result : (HostServerAnswer.Failure("login failed"), "");
            _world.Dispatcher.Post(() =>
            {
                if (!answer.Ok)
                {
                    Log.Warning($"host login failed: {answer.Error}");
                    Answer(id, "0");
                    return;
                }
                _authorization = token;
                Log.Info("host login succeeded");
                Answer(id, "1|" + NoBars(answer.Json) + "|" + token);
            });
        }, TaskScheduler.Default);
    }

    private void PlayAd(string placement, string adType, string id)
    {
        // Ad types: 0 rewarded video, 1 interstitial, 2 banner, 3 offer wall.
        _world.Dispatcher.Post(() =>
        {
            switch (adType)
            {
                case "0" or "1" when _options.AdAnswer == HostAdAnswer.LoadFail:
                    Log.Info($"host ad {placement}: answered as not loaded");
                    Send(id, "loadFail");
                    break;
                case "0" or "1" when _options.AdAnswer == HostAdAnswer.WillShowFail:
                    Log.Info($"host ad {placement}: answered as not shown");
                    Send(id, "loadShow");
                    Send(id, "willShowFail");
                    break;
                case "0":
                case "1":
                    var rewarded = adType == "0";
                    var seconds = rewarded ? _options.RewardedAdSeconds : _options.InterstitialAdSeconds;
                    var started = Ads.Play(placement, seconds,
                        onShown: () =>
                        {
                            Send(id, "loadShow");
                            Send(id, "willShow");
                        },
                        onFinished: () =>
                        {
                            if (rewarded) Send(id, "rewardFinish");
                            Send(id, "playFinish");
                            Send(id, "close");
                        });
                    if (!started) Send(id, "loadFail");
                    break;
                case "2":
                    Send(id, "loadShow");
                    break;
                default:
                    Log.Warning($"host: no ad of type {adType}");
                    Send(id, "loadFail");
                    break;
            }
        });
    }

    private void Send(string id, string payload) => HostMessenger.Send(_world, SdkObject, SdkCallBack, id + "|" + payload);

    private void Coin(string id, string path, string body, string? member, bool change = false)
    {
        var authorization = _authorization;
        // A change of the ledger keeps one key through its repeats, so the server applies it once.
        var key = change ? Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16)) : null;
        Task.Run(async () =>
        {
            var answer = await _server.CoinAsync(path, body, authorization, member, key).ConfigureAwait(false);
            // A lost answer of a change: asked once more, the server answers what it applied, or applies it now.
            if (answer.Lost && key is not null) answer = await _server.CoinAsync(path, body, authorization, member, key).ConfigureAwait(false);
            if (!answer.SessionRefused) return answer;
            // A lapsed session: one login for every ledger call it refused, then this call once more.
            var renewed = await RenewAsync(authorization).ConfigureAwait(false);
            return renewed is null ? answer : await _server.CoinAsync(path, body, renewed, member, key).ConfigureAwait(false);
        }).ContinueWith(t =>
        {
            var answer = t.IsCompletedSuccessfully ? t.Result : HostServerAnswer.Failure("request failed");
            _world.Dispatcher.Post(() =>
            {
                if (!answer.Ok) Log.Warning($"host coin ledger: {answer.Error}");
                Answer(id, answer.Ok ? "1|" + NoBars(answer.Json) : "0");
            });
        }, TaskScheduler.Default);
    }

    /// <summary>
    /// A session other than <paramref name="rejected"/>: the one a login made meanwhile, or a new login's, shared by
    /// every call refused with the same session; null when the login fails. Runs off the main thread.
    /// </summary>
    private Task<string?> RenewAsync(string rejected)
    {
        lock (_renewGate)
        {
            if (_authorization.Length > 0 && _authorization != rejected) return Task.FromResult<string?>(_authorization);
            if (_renewal is { } pending && _renewalOf == rejected) return pending;
            // A login for this session failed already: the game's own login retries, and a success comes here.
            if (_deviceId is not { } deviceId || _lostWith == rejected) return Task.FromResult<string?>(null);
            Log.Warning("host coin ledger: the session was refused (401); logging in again");
            _renewalOf = rejected;
            return _renewal = RenewWithAsync(deviceId);
        }
    }

    private async Task<string?> RenewWithAsync(string deviceId)
    {
        var (answer, token) = await _server.LoginAsync(deviceId).ConfigureAwait(false);
        lock (_renewGate)
        {
            _renewal = null;
            if (!answer.Ok)
            {
                _lostWith = _renewalOf;
                Log.Warning($"host login failed: {answer.Error}");
                return null;
            }
            _authorization = token;
        }
        Log.Info("host login succeeded");
        return token;
    }

    private void Score(string methodName, object?[] args)
    {
        var id = Id(args, 4);
        var amountText = Text(args, 3);
        if (!decimal.TryParse(amountText, NumberStyles.Number, CultureInfo.InvariantCulture, out var amount))
        {
            Log.Warning($"host {methodName}: amount is not a number: {amountText}");
            Answer(id, "0");
            return;
        }
        var body = new JsonObject
        {
            ["data"] = new JsonObject
            {
                ["sysCode"] = Text(args, 0),
                ["coinCode"] = Text(args, 1),
                ["remark"] = Text(args, 2),
                ["amount"] = amount,
            },
        }.ToJsonString();
        Coin(id, methodName == "addUserScore" ? "/api/user/coin/addUserScore" : "/api/user/coin/subUserScore", body, null, change: true);
    }

    /// <summary>The device's id: from its own file when the options name one, read once per host.</summary>
    private string DeviceId()
    {
        if (_deviceId is not null) return _deviceId;
        if (_options.DeviceIdFile is { } file) return _deviceId = DeviceIdentity.Load(file, _world.Preferences, _options.ReadDeviceIdFile);
        // Without a device file (tests, hosts without a data folder) the id lives in the preferences.
        var prefs = _world.Preferences;
        var stored = prefs.GetString(DeviceIdKey, "");
        if (DeviceIdentity.IsValid(stored)) return _deviceId = stored;
        var fresh = DeviceIdentity.New();
        prefs.SetString(DeviceIdKey, fresh);
        prefs.Save();
        return _deviceId = fresh;
    }

    /// <summary>The process UI culture ("en-US"); a culture without a name reads as English.</summary>
    private static string LocaleName()
    {
        var name = CultureInfo.CurrentUICulture.Name;
        return string.IsNullOrEmpty(name) ? "en" : name;
    }

    /// <summary>A "|" can only stand inside a JSON string, where its escape means the same.</summary>
    private static string NoBars(string json) => json.Replace("|", "\\u007C", StringComparison.Ordinal);

    private static string Data(params (string Key, string Value)[] fields) =>
        new JsonObject { ["data"] = new JsonObject(fields.Select(f => KeyValuePair.Create(f.Key, (JsonNode?)f.Value))) }.ToJsonString();

    private static void Expect(string method, object?[] args, int count)
    {
        if (args.Length != count)
            throw new HostInteropException($"{method} takes {count} arguments, got {args.Length}");
    }

    /// <summary>Methods that show something need the activity as their first argument.</summary>
    private static void ExpectActivity(string method, object?[] args)
    {
        if (args[0] is not IHostActivity)
            throw new HostInteropException($"{method} needs the current activity as its first argument");
    }

    private static string Text(object?[] args, int index) => args[index] switch
    {
        string s => s,
        null => "",
        var other => Convert.ToString(other, CultureInfo.InvariantCulture) ?? "",
    };

    private static string Id(object?[] args, int index)
    {
        var id = Text(args, index);
        if (!CallbackIdPattern().IsMatch(id)) throw new HostInteropException($"callback id is not a decimal number: {id}");
        return id;
    }

    [GeneratedRegex("^[0-9]{1,10}$")]
    private static partial Regex CallbackIdPattern();
}
