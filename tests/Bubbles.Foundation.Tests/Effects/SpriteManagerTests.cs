/*
 * Checks that SpriteManager builds a name table from its sprites and answers lookups from it, with
 * null for a name it lacks. One test fills the table from the sprites shipped in the world's
 * SpriteStore, the other from a hand-made list holding a duplicate name.
 */
using Bubbles.Engine.Core;
using Bubbles.Engine.Hosting;
using Bubbles.Engine.Logging;
using Bubbles.Engine.Rendering;
using Bubbles.Foundation.Effects;

namespace Bubbles.Foundation.Tests.Effects;

public sealed class SpriteManagerTests : IDisposable
{
    private readonly LogCapture logs = new();
    private readonly HeadlessHost host = new(new World());

    public void Dispose()
    {
        host.Dispose();
        logs.Dispose();
    }

    [Fact]
    public void Every_shipped_sprite_is_found_by_name_and_an_unknown_name_gives_none()
    {
        // Adding the component to an active object also makes it SpriteManager.Instance, which is
        // checked below.
        var manager = new GameObject("SpriteManager").AddComponent<SpriteManager>();
        manager.LoadStoreSprites();
        var names = SpriteStore.Of(host.World).ManifestNames.ToList();

        Assert.NotEmpty(names);
        Assert.All(names, n => Assert.Equal(n, manager.GetSprite(n)!.Name));
        Assert.Null(manager.GetSprite("no_such_sprite"));
        Assert.Null(manager.GetSprite(null));
        Assert.Same(manager, SpriteManager.Instance);
        Assert.Contains("ui_p", names);
    }

    [Fact]
    public void Two_sprites_of_one_name_keep_the_first_in_the_table_and_are_reported()
    {
        var first = Sprite.FromFile("ui_white", "a.png", 4, 4);
        var second = Sprite.FromFile("ui_white", "b.png", 8, 8);
        var holder = new GameObject("SpriteManager");
        // The object stays inactive until spriteList is assigned, so the list is in place when
        // activation starts the component.
        holder.SetActive(false);
        var manager = holder.AddComponent<SpriteManager>();
        manager.spriteList = [first, second];
        holder.SetActive(true);

        Assert.Same(first, manager.GetSprite("ui_white"));
        Assert.Same(first, manager.GetSpriteInEditor("ui_white"));
        // The count is taken after both lookups, so neither of them may repeat the warning.
        Assert.Equal(1, logs.Count(LogLevel.Warning, "two sprites are named \"ui_white\""));
    }
}
