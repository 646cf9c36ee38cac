namespace Bubbles.RewardSdk.Views.Common;

/// <summary>The SDK's "please wait" cover shown while a request runs; opened once and then only hidden.</summary>
internal sealed class OvLoadingView : OvView;
