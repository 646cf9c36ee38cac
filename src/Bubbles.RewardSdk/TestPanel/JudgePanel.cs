using System.Reflection;
using Bubbles.Engine.Core;
using Bubbles.Engine.UI;
using Bubbles.RewardSdk.Gate;
using Bubbles.RewardSdk.Session;

namespace Bubbles.RewardSdk.TestPanel;

/// <summary>
/// The read-only diagnostics panel: when shown it logs in again and fills in the product, the player's
/// country, the app version, the account's creation time and the server's switches; when hidden it
/// empties itself. A failed login leaves it as it was.
/// </summary>
public sealed class JudgePanel : Component
{
    public const string ProductName = "Bubbles";

    /// <summary>Five objects whose first child holds a text: product, country, (empty), app version, creation time.</summary>
    public List<GameObject> texts = [];

    /// <summary>Nine objects with a toggle and a text: login status, "Checkin", "LuckyScratch", "LuckyWheel", "Slot", pop-up box, bubble box, offline box, "Balance".</summary>
    public List<GameObject> selects = [];

    public static string AppVersion =>
        typeof(JudgePanel).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion.Split('+')[0]
        ?? typeof(JudgePanel).Assembly.GetName().Version?.ToString() ?? "";

    protected override void OnEnable() => SdkGate.LoginAgain(Fill, null);

    protected override void OnDisable()
    {
        foreach (var holder in texts) SetText(holder, "");
        foreach (var holder in selects) SetSelect(holder, false, "");
    }

    /// <summary>Shows one login's details; the panel must still be shown when the answer comes.</summary>
    public void Fill(OvLoginInfo info)
    {
        if (!IsAlive || !GameObject.ActiveInHierarchy) return;
        var account = info.accountDto;
        string[] values = [ProductName, account?.countryCode ?? "", "", AppVersion, account?.ctime ?? ""];
        for (var i = 0; i < texts.Count && i < values.Length; i++) SetText(texts[i], values[i]);

        var rows = Rows(info.configDto);
        for (var i = 0; i < selects.Count && i < rows.Length; i++)
            SetSelect(selects[i], rows[i].Value is 1 or 2, rows[i].Text);
    }

    /// <summary>The nine switches in panel order: their value and the text shown.</summary>
    public static (int Value, string Text)[] Rows(OvServerConfig? config)
    {
        var map = config?.gameScenesMap ?? new OvSceneSwitches();
        var login = config?.mstatus == true ? 1 : 0;
        return
        [
            (login, login == 1 ? "开启" : "关闭"),
            Game(map.Checkin), Game(map.LuckyScratch), Game(map.LuckyWheel), Game(map.Slot),
            Game(map.Openbox__popup), Game(map.Openbox__bubble), Game(map.Openbox__offline),
            (map.Balance, map.Balance switch { 1 => "可展示", 0 => "关闭,不展示", _ => "不可点击" }),
        ];
    }

    private static (int, string) Game(int value) => (value, value == 1 ? "是" : "否");

    private static void SetText(GameObject holder, string value)
    {
        if (holder.Transform.ChildCount > 0 && holder.Transform.GetChild(0).GameObject.GetComponent<Text>() is { } text) text.Value = value;
    }

    private static void SetSelect(GameObject holder, bool on, string value)
    {
        if (holder.GetComponentInChildren<Toggle>(true) is { } toggle)
        {
            toggle.Interactable = false;
            toggle.SetIsOnWithoutNotify(on);
        }
        if (holder.GetComponentInChildren<Text>(true) is { } text) text.Value = value;
    }
}
