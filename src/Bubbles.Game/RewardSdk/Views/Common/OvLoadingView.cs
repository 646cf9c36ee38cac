namespace Bubbles.Game.RewardSdk.Views.Common;

/// <summary>The SDK's "please wait" cover shown while a request runs; opened once and then only hidden.</summary>
public sealed class OvLoadingView : OvView;
