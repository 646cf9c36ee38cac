using Bubbles.Foundation.Tables;

namespace Bubbles.RewardSdk.Views.Common;

/// <summary>Amounts written short in the reward views, by the rule the main page's balance uses too.</summary>
internal static class SDKNumberFormat
{
    public static string FormatAmount(double value) => AmountFormat.Short(value);
}
