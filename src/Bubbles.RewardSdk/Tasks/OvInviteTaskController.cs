using System.Text.Json;
using Bubbles.RewardSdk.Http;
using Bubbles.RewardSdk.Scenes;
using Bubbles.RewardSdk.Session;
using Bubbles.RewardSdk.Views;

namespace Bubbles.RewardSdk.Tasks;

/// <summary>The invite task's session: "/api/invitation" gives the invite data the view shows.</summary>
public sealed class OvInviteTaskController : OvExtendsSceneController<OvInviteTaskController>
{
    public const string InvitationPath = "/api/invitation";

    /// <summary>The invite data of the last opening.</summary>
    public OvInviteInfo? InviteInfo => commonData as OvInviteInfo;

    /// <summary>Does nothing while the invite view shows; the scene switch is the entrances' business.</summary>
    public override void Open(SdkSceneListener? listener)
    {
        if (IsShowing(OvExtendsSceneType.InviteTask)) return;
        Begin(OvExtendsSceneType.InviteTask, listener);
        StartSession(null, null);
    }

    public override void StartSession(Action? success, Action? fail)
    {
        SetCallbacks(success, fail);
        ShowLoading();
        SendStart(InvitationPath, static () => { }, Opened);
    }

    private string? Opened(JsonElement data)
    {
        if (!SdkJson.TryRead<OvInviteInfo>(data, out var info, out var error, TasksJsonContext.Sdk)) return "the server's data is not readable: " + error;
        HideLoading();
        commonData = info;
        OpenView();
        InvokeSuccess();
        return null;
    }
}
