/*
 * Gives the Linux sound probe made-up card lists, device-node flags and server addresses, and
 * checks whether it would try the sound library.
 */
using Bubbles.Engine.Raylib.Audio;

namespace Bubbles.Engine.Raylib.Tests.Audio;

public sealed class SoundCardProbeTests
{
    /// <summary>
    /// A null card list leaves the decision to the device nodes; an empty one means no card, even
    /// with nodes.
    /// </summary>
    [Theory]
    [InlineData(" 0 [PCH            ]: HDA-Intel - HDA Intel PCH\n", false, null, true)]
    [InlineData("--- no soundcards ---\n", false, null, false)]
    [InlineData("--- no soundcards ---\n", false, "unix:/run/user/1000/pulse/native", true)]
    [InlineData(null, false, null, false)]
    [InlineData(null, true, null, true)]
    [InlineData("", true, null, false)]
    public void The_sound_library_is_tried_only_where_a_card_or_a_sound_server_is_seen(string? cards, bool deviceNodes, string? server, bool tried) =>
        Assert.Equal(tried, SoundCardProbe.LinuxMayHaveDevice(cards, deviceNodes, server));
}
