using System.Globalization;
using Bubbles.Engine.Core;
using Bubbles.Engine.Logging;
using Bubbles.Engine.Rendering;
using Bubbles.Engine.UI;
using Bubbles.Foundation.Boxes;
using Bubbles.Foundation.Effects;
using Bubbles.Foundation.Localisation;
using Bubbles.Foundation.Tables;
using Bubbles.Rewards.Gifts;

namespace Bubbles.Rewards.CashOut;

/// <summary>Small helpers the cash-out and shop screens share.</summary>
internal static class CashOutScreens
{
    public const string NotEnoughMoney = "Not enough money to cash out!";
    public const string NotEnoughCoins = "Not enough coins to exchange!";

    /// <summary>Shown when a record list on disk cannot be read, so nothing is charged (in the player's language).</summary>
    public const string RecordsUnreadable = "Records cannot be read; nothing was charged";

    public static string RecordsUnreadableText => TableText.Of("RecordsUnreadable", RecordsUnreadable);

    /// <summary>
    /// Whether a box may open with <paramref name="param"/>: only with a <typeparamref name="T"/>. Any other
    /// argument is logged and the box stays shut, so it never shows or acts on the tier of an earlier opening.
    /// </summary>
    public static bool Opens<T>(UIBoxBase box, object? param, string what) where T : class
    {
        if (param is T) return true;
        Log.Error($"{box.GameObject.Name} not opened: it needs {what}, not {(param is null ? "nothing" : param.GetType().Name)}");
        return false;
    }

    public static string Number(long n) => n.ToString(CultureInfo.InvariantCulture);

    public static void Set(Text? label, string text)
    {
        if (label is not null) label.Value = text;
    }

    public static void Fill(Image? bar, float amount)
    {
        if (bar is not null) bar.FillAmount = amount;
    }

    public static void Show(GameObject? node, bool on) => node?.SetActive(on);

    public static void SetSprite(Image? image, string? name)
    {
        if (image is null) return;
        image.Sprite = SpriteManager.Instance?.GetSprite(name) ?? (name is null ? null : SpriteStore.Of(image.World).Get(name));
    }

    public static long Now(World world) => GameFormula.GetUnixTime(false, world.Clock);

    public static void Tip(string text) => MgrTips.Instance.ShowTip(text, 1, 120);

    /// <summary>
    /// Local date and time of a Unix time in ms, "2024-03-07 09:05:00"; empty for a time no calendar holds
    /// (a stored value altered by hand).
    /// </summary>
    public static string FormatTime(long ms, TimeZoneInfo zone)
    {
        if (ms < DateTimeOffset.MinValue.ToUnixTimeMilliseconds() || ms > DateTimeOffset.MaxValue.ToUnixTimeMilliseconds()) return "";
        var local = TimeZoneInfo.ConvertTime(DateTimeOffset.FromUnixTimeMilliseconds(ms), zone);
        return local.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
    }

    /// <summary>Starts the countdown carried by <paramref name="holder"/> (on itself or its child "TimeLabel").</summary>
    public static void Countdown(GameObject? holder, long ms, Action<CountDownTime>? onEnd)
    {
        if (holder is null) return;
        holder.SetActive(true);
        var countdown = holder.GetComponent<CountDownTime>() ?? holder.Transform.Find("TimeLabel")?.GameObject.GetComponent<CountDownTime>();
        countdown?.StartTime(ms, onEnd);
    }

    /// <summary>Hides a countdown holder, so no stale time shows where there is nothing to count.</summary>
    public static void NoCountdown(GameObject? holder) => holder?.SetActive(false);
}
