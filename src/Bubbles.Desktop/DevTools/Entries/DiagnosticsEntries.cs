using Bubbles.Game.Foundation.Boxes;
using Bubbles.Game.Game.Info;

namespace Bubbles.Desktop.DevTools.Entries;

/// <summary>
/// The information and test boxes the game's registry leaves out (about, terms, rules, prize offer, test
/// box), the SDK test and diagnostics panels and the log console.
/// </summary>
public sealed class DiagnosticsEntries : IDevEntries
{
    public void BuildBoxes(DevContext context)
    {
        var boxes = InfoBoxes.Build(context.CanvasRoot);
        foreach (var (type, box) in boxes.All) context.Register(type, box.GameObject);
    }

    public IEnumerable<DevEntry> Entries(DevContext context)
    {
        yield return new DevEntry("Boxes", "AboutBox", static c => c.ShowBox(BoxType.AboutBox));
        yield return new DevEntry("Boxes", "TermsService", static c => c.ShowBox(BoxType.TermsService));
        yield return new DevEntry("Boxes", "ActivityRulesBox", static c => c.ShowBox(BoxType.ActivityRulesBox));
        yield return new DevEntry("Boxes", "ToastBox", static c => c.ShowBox(BoxType.ToastBox, 2));
        yield return new DevEntry("Boxes", "TestBox", static c => c.ShowBox(BoxType.TestBox));
    }
}
