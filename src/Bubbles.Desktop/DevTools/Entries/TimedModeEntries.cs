using Bubbles.Foundation.Boxes;
using Bubbles.Rewards.RoundEnd;

namespace Bubbles.Desktop.DevTools.Entries;

/// <summary>The timed mode's game-over box, which the game's registry leaves out: nothing starts the timed mode.</summary>
public sealed class TimedModeEntries : IDevEntries
{
    public void BuildBoxes(DevContext context) =>
        context.Register(BoxType.GameEndBox, RoundEndBoxes.BuildGameEnd(context.CanvasRoot).GameObject);

    public IEnumerable<DevEntry> Entries(DevContext context)
    {
        yield return new DevEntry("Boxes", "GameEndBox", static c => c.ShowBox(BoxType.GameEndBox));
    }
}
