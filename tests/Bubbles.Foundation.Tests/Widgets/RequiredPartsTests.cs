/*
 * Shows what RequiredParts does for a component whose template lacks some of its objects.
 * PartsView checks its two parts in Awake, and its Update would fail without the button, so a view
 * that kept running would be noticed. Make fills the fields while the object is inactive, then
 * activates it, which sets off the check.
 */
using Bubbles.Engine.Core;
using Bubbles.Engine.Hosting;
using Bubbles.Engine.Logging;
using Bubbles.Foundation.Widgets;

namespace Bubbles.Foundation.Tests.Widgets;

/// <summary>A view missing a part of its template says so once and stays inert.</summary>
public sealed class RequiredPartsTests : IDisposable
{
    private readonly LogCapture logs = new();
    private readonly HeadlessHost host = new(new World(), 0.05f);

    public void Dispose()
    {
        host.Dispose();
        logs.Dispose();
    }

    private sealed class PartsView : Component
    {
        public GameObject? title;
        public GameObject? button;
        public int updates;
        public bool wired;

        protected override void Awake()
        {
            // Check returns false when a part is missing and also disables the component; the
            // early return alone wouldn't stop Update.
            if (!RequiredParts.Of(this).Need(title).Need(button).Check()) return;
            wired = true;
        }

        // Would throw every frame without its parts.
        protected override void Update()
        {
            updates++;
            button!.SetActive(true);
        }
    }

    private PartsView Make(bool title, bool button, bool destroyButton = false)
    {
        var go = new GameObject("PartsView");
        // Inactive before the component is added, so Awake waits until the parts are assigned. On
        // an active object it would find both missing.
        go.SetActive(false);
        var view = go.AddComponent<PartsView>();
        if (title) view.title = new GameObject("title");
        if (button) view.button = new GameObject("button");
        // Needs button to be true as well. The field still holds a reference afterwards, but to a
        // destroyed object, which has to count as missing.
        if (destroyButton) GameObject.DestroyImmediate(view.button);
        go.SetActive(true);
        return view;
    }

    [Theory]
    [InlineData(true, false, false, "PartsView 'PartsView' is missing its part button; it stays inert")]
    [InlineData(false, false, false, "PartsView 'PartsView' is missing its parts title, button; it stays inert")]
    [InlineData(true, true, true, "PartsView 'PartsView' is missing its part button; it stays inert")]
    public void A_missing_part_is_named_in_one_error_and_the_view_gets_no_frames(bool title, bool button, bool destroyed, string error)
    {
        var view = Make(title, button, destroyed);
        // Twenty frames give a repeated error or a stray Update ample chance to appear.
        host.RunFrames(20);

        var errors = logs.Entries.Where(e => e.Level >= LogLevel.Error).Select(e => e.Message).ToArray();
        // One message names all the missing parts in the order of the Need calls, and the wording
        // turns to the plural for two.
        Assert.Equal([error], errors);
        Assert.False(view.wired);
        Assert.False(view.Enabled);
        Assert.Equal(0, view.updates);
    }

    [Fact]
    public void A_view_with_every_part_logs_nothing_and_runs()
    {
        var view = Make(true, true);
        host.RunFrames(3);

        Assert.DoesNotContain(logs.Entries, e => e.Level >= LogLevel.Warning);
        Assert.True(view.wired);
        Assert.True(view.updates > 0);
    }
}
