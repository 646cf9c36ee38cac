/*
 * Forwards ad and device operations by method name to the host's current activity, through
 * AndroidManager.Instance. The first use of that instance looks the activity up, so a call here
 * throws when there is none. IsCooperating, GetVerName and isIPhoneXSeries are not overridden and
 * keep the base class's fixed answers.
 */
namespace Bubbles.Platform.Hx;

/// <summary>Ads and device services through the host's current activity.</summary>
public sealed class ADInterfaceAndroid : ADInterface
{
    public override void OpenAd(string adName) => AndroidManager.Instance.Call("openAd", adName);

    /// <summary>
    /// Reaches a different host method from the one-argument overload; the values go over by
    /// position, name first.
    /// </summary>
    public override void OpenAd(string adName, int x, int y, int width, int height) =>
        AndroidManager.Instance.Call("openYsAd", adName, x, y, width, height);

    public override void CloseAd(string adName) => AndroidManager.Instance.Call("closeAd", adName);

    public override bool IsAdReady(string adName) => AndroidManager.Instance.Call<bool>("isAdReady", adName);

    public override bool IsAdBeOpenInLevel(string adName, int level) => AndroidManager.Instance.Call<bool>("isAdBeOpenInLevel", adName, level);

    public override string GetAdPositionParam(string adName, string paramName) =>
        AndroidManager.Instance.Call<string>("getAdPositionParam", adName, paramName);

    public override bool IsAdTypeExist(string adTypeName) => AndroidManager.Instance.Call<bool>("isAdTypeExist", adTypeName);

    public override int GetVideoLimitOpenNum() => AndroidManager.Instance.Call<int>("getVideoLimitOpenNum");

    public override void vibrate() => AndroidManager.Instance.Call("vibrate");

    public override void agreement() => AndroidManager.Instance.Call("agreement");
}
