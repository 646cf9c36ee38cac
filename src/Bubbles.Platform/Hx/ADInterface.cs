/*
 * Gives ad and device operations empty or fixed answers, so a platform class overrides just those
 * it can serve and ADManager calls the rest without a check.
 */
namespace Bubbles.Platform.Hx;

/// <summary>The ad platform behind the facade; every operation has a harmless default.</summary>
public abstract class ADInterface
{
    public virtual void OpenAd(string adName) { }

    public virtual void OpenAd(string adName, int x, int y, int width, int height) { }

    public virtual void CloseAd(string adName) { }

    /// <summary>
    /// While this is false, ADManager.OpenAd returns before it stores the callback or opens the ad.
    /// </summary>
    public virtual bool IsAdReady(string adName) => false;

    public virtual bool IsCooperating() => true;

    public virtual string GetVerName() => "0";

    public virtual bool IsAdBeOpenInLevel(string adName, int level) => true;

    public virtual string GetAdPositionParam(string adName, string paramName) => "";

    public virtual bool IsAdTypeExist(string adTypeName) => true;

    public virtual int GetVideoLimitOpenNum() => 0;

    public virtual bool isIPhoneXSeries() => false;

    public virtual void vibrate() { }

    public virtual void agreement() { }
}
