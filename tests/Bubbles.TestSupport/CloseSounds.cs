using Bubbles.Foundation.Widgets;

namespace Bubbles.TestSupport;

/// <summary>Counts the close sounds the SDK's close buttons ask for (the hook the SDK sound player fills with its cancel).</summary>
internal sealed class CloseSounds
{
    public int Count { get; private set; }

    public static CloseSounds Listen()
    {
        var sounds = new CloseSounds();
        ButtonCustom.PlayCloseSound = () => sounds.Count++;
        return sounds;
    }
}
