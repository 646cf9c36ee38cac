/*
 * Checks which sprite and which ring a bubble shows for a given identifier. The constructor builds
 * a headless game world with a fixed random seed, opens the game box and lets it run for half a
 * second, so the test starts from a filled board. The test then gives the first bubble a new
 * identifier and reads the two image names from its view. The cash switch is a second input,
 * because it changes the picture of some identifiers.
 */
using Bubbles.Composition;
using Bubbles.Engine.Chance;
using Bubbles.Engine.Core;
using Bubbles.Engine.Hosting;
using Bubbles.Engine.Logging;
using Bubbles.Engine.Preferences;
using Bubbles.Foundation.Boxes;
using Bubbles.Play.Board;
using Bubbles.Play.Links;
using Bubbles.Play.Round;
using Bubbles.Play.Scene;

namespace Bubbles.Play.Tests;

/// <summary>What a bubble on the game's own board draws for its identifier.</summary>
public sealed class BubbleViewSpriteTests : IDisposable
{
    private readonly GameWorld w;
    private readonly HeadlessHost host;
    private readonly GameScene scene;

    public BubbleViewSpriteTests()
    {
        var preferences = new MemoryPreferences();
        preferences.SetInt("BubbleGuide", 0);
        w = new GameWorld(preferences, random: new SystemRandomSource(3));
        host = w.Host;
        scene = w.Install(startAtEntry: false).Scene;
        // The boxes register on the first frame, so this step has to come before ShowBox.
        host.Step();
        scene.Manager.ShowBox(BoxType.GameUIBox);
        host.RunSeconds(0.5);
    }

    public void Dispose() => w.Dispose();

    [Theory]
    [InlineData(11, false, "bubble_yellow", "SelectBubble")]
    [InlineData(12, false, "bubble_orange", "SelectBubble")]
    [InlineData(13, false, "bubble_blue", "SelectBubble")]
    [InlineData(14, false, "bubble_red", "SelectBubble")]
    [InlineData(14, true, "ui_p", "SelectBubble")]
    [InlineData(15, true, "bubble_green", "SelectBubble")]
    [InlineData(31, false, "bubble_yellow", "ChainBubble")]
    [InlineData(34, true, "ui_p", "ChainBubble")]
    [InlineData(21, true, "bubble_prop_row", "SelectBubble")]
    [InlineData(24, true, "bubble_prop_bomb", "SelectBubble")]
    [InlineData(27, false, "bubble_prop_refresh", "SelectBubble")]
    public void A_bubble_draws_the_sprite_its_table_row_names_and_the_ring_of_its_kind(int id, bool cashOn, string sprite, string ring)
    {
        // Set before SetData, so the bubble is drawn with the wanted switch: 14 gives bubble_red
        // with it off and ui_p with it on, while 15 stays bubble_green even with it on.
        GameConfig.Instance.bOpen = cashOn;
        var bubble = scene.Board.bubbleList[0];
        bubble.SetData(id);
        var view = bubble.GetComponent<BubbleView>()!;
        Assert.Equal(sprite, view.bubbleImage!.Sprite?.Name);
        Assert.Equal(ring, view.bubbleBg!.Sprite?.Name);
    }
}
