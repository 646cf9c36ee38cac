using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Bubbles.RewardSdk.Http;
using Bubbles.RewardSdk.Scenes;
using Bubbles.RewardSdk.Session;
using Bubbles.RewardSdk.Views;
using Bubbles.RewardSdk.Views.Common;

namespace Bubbles.RewardSdk.Tasks;

/// <summary>
/// The daily task's session: "/api/game/daily_task/start" gives the tasks and withdraw steps the view
/// shows. The small guide view opens without a request.
/// </summary>
public sealed class OvDailyTaskController : OvExtendsSceneController<OvDailyTaskController>
{
    public const string StartPath = "/api/game/daily_task/start";

    /// <summary>The daily-task data of the last opening.</summary>
    public OvDailyTaskInfo? TaskInfo => commonData as OvDailyTaskInfo;

    public override void Open(SdkSceneListener? listener)
    {
        if (IsShowing(OvExtendsSceneType.DailyTask)) return;
        Begin(OvExtendsSceneType.DailyTask, listener);
        StartSession(null, null);
    }

    public override void StartSession(Action? success, Action? fail)
    {
        SetCallbacks(success, fail);
        ShowLoading();
        SendStart(StartPath, HideLoading, Opened);
    }

    /// <summary>The guide in front of the daily task; only while the daily task is switched on.</summary>
    public void ShowGuide(SdkSceneListener? listener)
    {
        if (!SDKExtendsHelper.IsExtendsOpen(OvExtendsSceneType.DailyTaskGuide) || IsShowing(OvExtendsSceneType.DailyTaskGuide)) return;
        Begin(OvExtendsSceneType.DailyTaskGuide, listener);
        OpenView();
    }

    private string? Opened(JsonElement data)
    {
        if (!TryReadInfo(data, out var info, out var error)) return error;
        commonData = info;
        OpenView();
        InvokeSuccess();
        return null;
    }

    /// <summary>
    /// Reads the data with its score made a double first: the server may send it as a number or as a
    /// quoted text. A missing or unreadable score is an error, not an exception.
    /// </summary>
    public static bool TryReadInfo(JsonElement data, out OvDailyTaskInfo? info, out string error)
    {
        info = null;
        if (data.ValueKind != JsonValueKind.Object)
        {
            error = "the server's data is not a daily task";
            return false;
        }
        var node = JsonNode.Parse(data.GetRawText())!.AsObject();
        if (!TryScore(node["totalScore"], out var score))
        {
            error = "the server's data has no readable \"totalScore\"";
            return false;
        }
        node["totalScore"] = score;
        using var doc = JsonDocument.Parse(node.ToJsonString());
        if (!SdkJson.TryRead(doc.RootElement, out info, out var reason, TasksJsonContext.Sdk))
        {
            error = "the server's data is not readable: " + reason;
            return false;
        }
        error = "";
        return true;
    }

    private static bool TryScore(JsonNode? value, out double score)
    {
        score = 0;
        if (value is not JsonValue v) return false;
        var text = v.GetValueKind() switch
        {
            JsonValueKind.Number => v.ToJsonString(),
            JsonValueKind.String => v.GetValue<string>().Trim(),
            _ => null,
        };
        return text is not null && double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out score) && double.IsFinite(score);
    }
}
