using Bubbles.RewardSdk.Gate;
using Bubbles.RewardSdk.Views;

namespace Bubbles.RewardSdk.SignIn;

/// <summary>Puts the sign-in scene into the SDK: its view template and its pop-up after login.</summary>
public static class SignInScene
{
    public static void Install()
    {
        SdkViewTemplates.Register(OvSignInViewBuilder.Template);
        if (SdkGate.AutoPop is not SignInAutoPop) SdkGate.AutoPop = new SignInAutoPop(SdkGate.AutoPop);
    }
}
