using Bubbles.Engine.Logging;
using Bubbles.Foundation.Boxes;
using Bubbles.Play.Info;
using Bubbles.RewardSdk.LogConsole;
using Bubbles.RewardSdk.TestPanel;

namespace Bubbles.Desktop.DevTools.Entries;

/// <summary>
/// The information and test boxes the game's registry leaves out (about, terms, rules, prize offer, test
/// box), the SDK test and diagnostics panels and the log console.
/// </summary>
public sealed class DiagnosticsEntries : IDevEntries
{
    private TestPanels? _panels;

    public void BuildBoxes(DevContext context)
    {
        var boxes = InfoBoxes.Build(context.CanvasRoot);
        foreach (var (type, box) in boxes.All) context.Register(type, box.GameObject);
        _panels = TestPanels.Build(context.CanvasRoot);
    }

    public IEnumerable<DevEntry> Entries(DevContext context)
    {
        yield return new DevEntry("Boxes", "AboutBox", static c => c.ShowBox(BoxType.AboutBox));
        yield return new DevEntry("Boxes", "TermsService", static c => c.ShowBox(BoxType.TermsService));
        yield return new DevEntry("Boxes", "ActivityRulesBox", static c => c.ShowBox(BoxType.ActivityRulesBox));
        yield return new DevEntry("Boxes", "ToastBox", static c => c.ShowBox(BoxType.ToastBox, 2));
        yield return new DevEntry("Boxes", "TestBox", static c => c.ShowBox(BoxType.TestBox));

        if (_panels is { } panels)
        {
            yield return new DevEntry("Developer", "SdkTestPanel", _ => TestPanels.Show(panels.Controller));
            yield return new DevEntry("Developer", "JudgePanel", _ => TestPanels.Show(panels.Judge));
        }

        // Opened with its rows shown; three quick taps on "Log" close it again.
        yield return new DevEntry("Developer", "LogConsole", static _ =>
        {
            OvLog.ShowLogView();
            if (OvLog.Instance is { logRoot.ActiveSelf: false } console) console.OnSwitchClick();
            Log.Info("dev: log console open; a warning and an error follow as samples");
            Log.Warning("dev: sample warning");
            Log.Error("dev: sample error, with a secret to hide: {\"accessToken\": \"abc123secret\", \"email\": \"player@example.com\"}");
        });
    }
}
