using Bubbles.Engine.Logging;
using Bubbles.Foundation.Context;
using Bubbles.Foundation.Data;
using Bubbles.Platform.Hx.Extend;

namespace Bubbles.Platform.Hx;

/// <summary>
/// The game's facade over the host's ads and a few device services, on the scene object "ADManager".
/// The host reports an ad's outcome through <see cref="VideoCallBack"/>: the ad name, "#" and
/// "true" or "false"; or "SoundMute" and "SoundOpen" around an ad. Main thread only.
/// </summary>
public sealed class ADManager : MonoSingleton<ADManager, ADInterface>, IInit
{
    private readonly Dictionary<string, List<Action<bool>>> callFunDt = new(StringComparer.Ordinal);
    private Action<string>? adClickFun;

    private sealed class State
    {
        public Func<ADInterface> InterfaceFactory = static () => new ADInterfaceAndroid();
    }

    private static State S => GameContext.Part<State>();

    /// <summary>Makes the platform object; the device build uses the host's activity.</summary>
    public static Func<ADInterface> InterfaceFactory { get => S.InterfaceFactory; set => S.InterfaceFactory = value; }

    /// <summary>Ad names with callbacks waiting for their answer.</summary>
    public int PendingAdCount => callFunDt.Count;

    public void init()
    {
        mInterface ??= InterfaceFactory();
    }

    public void OpenAd(string adName, Action<bool>? callBackFun)
    {
        Log.Info("ADManger OpenAd : " + adName);
        if (!Platform.IsAdReady(adName)) return;
        if (callBackFun is not null) AddCallBackFun(adName, callBackFun);
        Platform.OpenAd(adName);
    }

    public void OpenAd(string adName, int x, int y, int width, int height) => Platform.OpenAd(adName, x, y, width, height);

    public void CloseAd(string adName)
    {
        Log.Info("ADManger CloseAd : " + adName);
        Platform.CloseAd(adName);
    }

    public bool IsAdReady(string adName) => Platform.IsAdReady(adName);

    public bool IsAdBeOpenInLevel(string adName, int level) => Platform.IsAdBeOpenInLevel(adName, level);

    public string GetAdPositionParam(string adName, string paramName) => Platform.GetAdPositionParam(adName, paramName);

    public bool IsAdTypeExist(string adTypeName) => Platform.IsAdTypeExist(adTypeName);

    public int GetVideoLimitOpenNum() => Platform.GetVideoLimitOpenNum();

    public bool isIPhoneXSeries() => Platform.isIPhoneXSeries();

    public string GetVerName() => Platform.GetVerName();

    public void agreement() => Platform.agreement();

    public bool IsCooperating()
    {
        var cooperating = Platform.IsCooperating();
        Log.Info("ADManger IsCooperating : " + (cooperating ? "True" : "False"));
        return cooperating;
    }

    /// <summary>Vibrates only while the player's vibration switch is on.</summary>
    public void vibrate()
    {
        if (PlayerData.Instance.GetShockPlay()) Platform.vibrate();
    }

    /// <summary>Adds a callback for the ad's next answer; several for one name are called together.</summary>
    public void AddCallBackFun(string adName, Action<bool> callBackFun)
    {
        if (callBackFun is null) throw new ArgumentNullException(nameof(callBackFun), "AddCallBackFun callBackFun is null !");
        if (!callFunDt.TryGetValue(adName, out var list)) callFunDt[adName] = list = [];
        list.Add(callBackFun);
    }

    /// <summary>The host's answer about an ad, or "SoundMute" / "SoundOpen" around one.</summary>
    public void VideoCallBack(string param)
    {
        param ??= "";
        Log.Info("VideoCallBack param: " + param);
        if (param == "SoundMute")
        {
            AudioMuter.MuteAll();
            return;
        }
        if (param == "SoundOpen")
        {
            AudioMuter.RestoreAll();
            return;
        }
        var fields = param.Split('#');
        var adName = fields[0];
        var result = fields.Length > 1 && bool.TryParse(fields[1], out var parsed) && parsed;
        Log.Info("adName : " + adName + " result: " + (result ? "True" : "False"));
        // Taken out before the calls, so a callback that opens the same ad again waits for the next answer.
        if (!callFunDt.Remove(adName, out var callbacks)) return;
        foreach (var callback in callbacks)
        {
            try { callback(result); }
            catch (Exception ex) { Log.Exception(ex, "ad callback " + adName); }
        }
    }

    public void RegisterAdClickedCallFun(Action<string> callBackFun) => adClickFun = callBackFun;

    public void UnRegisterAdClickedCallFun() => adClickFun = null;

    /// <summary>The host tells that the player clicked an ad.</summary>
    public void AdClicked(string adName) => adClickFun?.Invoke(adName);

    private ADInterface Platform => mInterface ??= InterfaceFactory();
}
