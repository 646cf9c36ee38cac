/*
 * Builds the surroundings the sign-in view tests share. The constructor prepares the SDK world,
 * the UI root, the view template and a two-scene config, then hands the scripted session to the
 * view class. Open gives that session a calendar and returns the opened view, while Toast and
 * Journal let a test read what the player and the listener would have seen.
 */
using Bubbles.Engine.Core;
using Bubbles.Foundation.Localisation;
using Bubbles.RewardSdk.Config;
using Bubbles.RewardSdk.Session;
using Bubbles.RewardSdk.SignIn;
using Bubbles.RewardSdk.Views;
using Bubbles.RewardSdk.Views.Common;
using Bubbles.TestSupport.Views;

namespace Bubbles.RewardSdk.Tests.SignIn;

/// <summary>An SDK world with the root object, the sign-in template configured, English texts and a scripted session.</summary>
internal sealed class SignInWorld : IDisposable
{
    public SignInWorld()
    {
        Sdk = new SdkWorld();
        CountryLocalization.Instance.SetCountry(CountryCode.EN);
        Root = new GameObject(SDKViewManager.UIRootName);
        SdkViewTemplates.Register(OvSignInViewBuilder.Template);
        SDKResConfig.Use(new SDKResConfig
        {
            uiConfig =
            [
                new SDKUIConfig { type = SceneType.SignIn, view = OvSignInViewBuilder.TemplateName, sortingOrder = 110 },
                new SDKUIConfig { type = SceneType.Toast, view = CommonViewTemplates.ToastName, sortingOrder = 150 },
            ],
        });
        // The session is a static member of the view class, so it has to be set before a view is
        // opened.
        OvSignInView.Session = Session;
    }

    public SdkWorld Sdk { get; }
    public GameObject Root { get; }
    public ScriptedSignInSession Session { get; } = new();

    /// <summary>The text of the toast on screen, or null when none shows.</summary>
    public string? Toast => OvToastView.Instance is { IsAlive: true } t && t.GameObject.ActiveInHierarchy ? t.contentText?.Value : null;
    public List<string> Journal { get; } = [];

    public OvSignInView Open(SignInState state, string listener = "signin")
    {
        // The state goes in before the view opens, because the view draws from the session. The
        // one frame run afterwards lets the opening finish before the test looks at the view.
        Session.State = state;
        SDKViewManager.Instance.OpenView(SceneType.SignIn, new RecordingListener(listener, Journal));
        var go = SDKViewManager.Instance.GetView(SceneType.SignIn) ?? throw new InvalidOperationException("the sign-in view did not open");
        Sdk.Host.Step();
        return go.GetComponent<OvSignInView>()!;
    }

    public void Dispose()
    {
        Sdk.Dispose();
    }
}
