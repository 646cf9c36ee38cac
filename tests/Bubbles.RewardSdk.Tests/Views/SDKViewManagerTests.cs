/*
 * Drives the view manager through a fresh ViewsWorld per test and checks both what is left in the
 * scene and what the listeners heard. The tests open, hide and destroy views by scene type, and
 * the listeners made by the world write entries such as "a:Show" into one shared journal.
 * Comparing that journal as a whole list pins the order of the calls as well as their number.
 * Object identity from GetView tells a reused view from a newly built one. xUnit creates a new
 * instance of the class for every test case, so views and journal entries do not carry over, and
 * Dispose tears the world down.
 */
using Bubbles.Engine.Core;
using Bubbles.Engine.Logging;
using Bubbles.Engine.UI;
using Bubbles.RewardSdk.Session;
using Bubbles.RewardSdk.Views;
using Bubbles.TestSupport.Views;

namespace Bubbles.RewardSdk.Tests.Views;

/// <summary>The view manager's lifecycle: one object per type, hidden views kept, listener calls in their order.</summary>
public sealed class SDKViewManagerTests : IDisposable
{
    private readonly ViewsWorld w = new();

    public void Dispose() => w.Dispose();

    [Theory]
    [InlineData(SceneType.ScratchCard, "ScratchCard 打开失败，请检查 OvSDK->资源配置")] // no entry
    [InlineData(SceneType.Turntable, "Turntable 打开失败，请检查 OvSDK->资源配置")] // entry names an unknown template
    public void A_missing_template_fails_once_and_creates_nothing(SceneType type, string redLog)
    {
        // The root may already have children, so the test compares with a count taken beforehand
        // instead of expecting zero.
        var before = w.Root.Transform.Children.Count;

        w.Views.OpenView(type, w.Listener("a"));
        w.Views.OpenView(type, null);

        // Both openings fail, but the second has no listener to tell. That gives one journal entry
        // against two error logs, and shows that a null listener is accepted on the failure path.
        Assert.Equal(["a:Failed config is null"], w.Journal);
        Assert.Null(w.Views.GetView(type));
        Assert.Equal(before, w.Root.Transform.Children.Count);
        Assert.Equal(2, w.Sdk.Logs.Count(LogLevel.Error, redLog));
    }

    [Fact]
    public void A_missing_extends_template_names_the_extends_configuration()
    {
        w.Views.OpenView(OvExtendsSceneType.DailyTask, w.Listener("a"));

        Assert.Equal(["a:Failed config is null"], w.Journal);
        // The extends types are set up under a different configuration heading, so their log line
        // must point there and not to the one used for SceneType.
        Assert.Equal(1, w.Sdk.Logs.Count(LogLevel.Error, "DailyTask 打开失败，请检查 OvSDK->拓展资源配置"));
    }

    [Fact]
    public void A_scene_view_lives_once_and_its_listeners_hear_show_open_hide_and_destroy_in_order()
    {
        w.Views.OpenView(SceneType.Slot, w.Listener("first"));
        var view = w.Views.GetView(SceneType.Slot)!;
        w.Views.OpenView(SceneType.Slot, w.Listener("second"));
        w.Views.HideView(SceneType.Slot);
        var hiddenShowing = w.Views.IsShowing(SceneType.Slot);
        var hiddenView = w.Views.GetView(SceneType.Slot);
        w.Views.HideView(SceneType.Slot);
        w.Views.OpenView(SceneType.Slot, w.Listener("third"));
        var reopened = w.Views.GetView(SceneType.Slot);
        w.Views.DestroyView(SceneType.Slot);
        w.Views.HideView(SceneType.Slot);
        w.Views.DestroyView(SceneType.Slot);

        // Show belongs to the creation of the object, so "second" and "third" hear just Open. A
        // new opening replaces the listener, which is why "first" hears nothing more. Hiding a
        // view that is already hidden still reports Hide, whereas the HideView and DestroyView
        // after the destruction find no view and add nothing.
        Assert.Equal(
            ["first:Show", "first:Open", "second:Open", "second:Hide", "second:Hide", "third:Open", "third:Destroy"],
            w.Journal);
        Assert.False(hiddenShowing);
        Assert.Same(view, hiddenView);
        Assert.Same(view, reopened);
        Assert.Null(w.Views.GetView(SceneType.Slot));
        Assert.False(w.Views.IsShowing(SceneType.Slot));
        // Looks at IsAlive and not at the child count, so a destroyed object that is still listed
        // under the root does not fail the test.
        Assert.DoesNotContain(w.Root.Transform.Children, c => c.GameObject.IsAlive);
    }

    [Fact]
    public void A_new_view_carries_the_template_name_the_type_the_sorting_and_a_reset_placement()
    {
        var listener = w.Listener("a");
        w.Views.OpenView(SceneType.Slot, listener);

        var go = w.Views.GetView(SceneType.Slot)!;
        var view = go.GetComponent<TestSceneView>()!;
        var canvas = go.GetComponent<Canvas>()!;
        Assert.Equal("TestSlotView", go.Name);
        Assert.Same(w.Root.Transform, go.Transform.Parent);
        Assert.Equal((SceneType.Slot, (SdkSceneListener)listener), (view.sceneType, view.listener!));
        Assert.Equal(("UI", 110), (canvas.SortingLayerName, canvas.SortingOrder));
        Assert.Equal(System.Numerics.Vector3.Zero, go.Transform.LocalPosition);
        Assert.Equal(0.01f, go.Transform.LocalScale.X, 5);
        Assert.True(go.ActiveSelf);
        Assert.True(w.Views.IsShowing(SceneType.Slot));
    }

    [Fact]
    public void Reopening_a_hidden_common_view_reactivates_it_with_the_new_listener()
    {
        // For a common type OpenView hands back the object itself, so the test can compare the two
        // openings without GetView.
        var first = w.Views.OpenView(SceneCommonType.Withdraw, w.Listener("first"));
        w.Views.HideView(SceneCommonType.Withdraw);
        var hiddenActive = first!.ActiveSelf;
        var second = w.Listener("second");

        var again = w.Views.OpenView(SceneCommonType.Withdraw, second);

        Assert.False(hiddenActive);
        Assert.Same(first, again);
        Assert.True(again!.ActiveSelf);
        Assert.Same(second, again.GetComponent<TestCommonView>()!.listener);
        Assert.Equal(["first:Show", "first:Open", "first:Hide", "second:Open"], w.Journal);
    }

    [Fact]
    public void Reopening_without_a_listener_drops_the_old_one_so_later_closes_are_silent()
    {
        w.Views.OpenView(OvExtendsSceneType.InviteTask, w.Listener("a"));
        // The null listener replaces "a" instead of leaving it in place. The hide and the destroy
        // below therefore add nothing to the journal.
        w.Views.OpenView(OvExtendsSceneType.InviteTask, null);
        w.Views.HideView(OvExtendsSceneType.InviteTask);
        w.Views.DestroyView(OvExtendsSceneType.InviteTask);

        Assert.Equal(["a:Show", "a:Open"], w.Journal);
        Assert.False(w.Views.IsShowing(OvExtendsSceneType.InviteTask));
    }

    [Fact]
    public void Destroy_on_a_locked_view_unlocks_it_and_the_next_opening_makes_a_new_object()
    {
        w.Views.OpenView(SceneType.Slot, w.Listener("a"));
        var first = w.Views.GetView(SceneType.Slot)!;
        var view = first.GetComponent<TestSceneView>()!;
        view.isLockView = true;

        // Destroy is called on the view and not on the manager, with the lock still set. It has to
        // clear the lock, report to the listener and make the manager forget the object, or the
        // next opening would bring back the old one.
        view.Destroy();
        w.Views.OpenView(SceneType.Slot, w.Listener("b"));
        // Runs a frame before IsAlive is read, so a destruction that is put off to the end of the
        // frame has taken place.
        w.Sdk.Host.Step();

        Assert.False(view.isLockView);
        Assert.False(first.IsAlive);
        Assert.NotSame(first, w.Views.GetView(SceneType.Slot));
        Assert.Equal(["a:Show", "a:Open", "a:Destroy", "b:Show", "b:Open"], w.Journal);
    }

    [Fact]
    public void The_view_bases_hide_through_the_manager()
    {
        w.Views.OpenView(SceneType.Slot, w.Listener("a"));

        // Calls the view's own Hide. If it merely deactivated the object without going through the
        // manager, the listener would miss its Hide entry.
        w.Views.GetView(SceneType.Slot)!.GetComponent<TestSceneView>()!.Hide();

        Assert.False(w.Views.IsShowing(SceneType.Slot));
        Assert.Equal("a:Hide", w.Journal[^1]);
    }

    [Fact]
    public void A_listener_reopening_its_type_from_OnShow_sees_it_not_yet_registered()
    {
        GameObject? seen = null;
        // The callback runs inside OnShow and records what GetView returns at that moment. Null
        // there and an object after OpenView returns means that registration follows OnShow, so
        // code in OnShow cannot look up its own view.
        var listener = new RecordingListener("a", w.Journal) { WhenShown = () => seen = w.Views.GetView(SceneType.Slot) };

        w.Views.OpenView(SceneType.Slot, listener);

        Assert.Null(seen);
        Assert.NotNull(w.Views.GetView(SceneType.Slot));
    }

    [Fact]
    public void Show_counts_start_at_one_per_type_and_are_not_touched_by_opening()
    {
        // This opening must leave the counter alone: the first AddShowTimes below still returns 1.
        w.Views.OpenView(SceneType.Slot, null);

        var slot = new[] { w.Views.AddShowTimes(SceneType.Slot), w.Views.AddShowTimes(SceneType.Slot), w.Views.AddShowTimes(SceneType.Slot) };
        var popup = w.Views.AddShowTimes(SceneType.PopupBox);

        Assert.Equal([1, 2, 3], slot);
        Assert.Equal(1, popup);
    }

    [Fact]
    public void A_view_destroyed_behind_the_manager_counts_as_absent()
    {
        w.Views.OpenView(SceneType.Slot, w.Listener("a"));
        // Bypasses the manager, so "a" hears no Destroy. The manager has to notice the dead object
        // by itself and build a new one, which the second Show entry proves.
        GameObject.DestroyImmediate(w.Views.GetView(SceneType.Slot));

        w.Views.OpenView(SceneType.Slot, w.Listener("b"));

        Assert.Equal(["a:Show", "a:Open", "b:Show", "b:Open"], w.Journal);
    }

    [Fact]
    public void The_opening_animation_grows_the_view_from_85_percent_on_every_activation()
    {
        // Registers a template of the same name that adds the opening animation to the plain test
        // view. This has to happen before the first opening, which instantiates the template.
        SdkViewTemplates.Register(new Prefab("TestSlotView", parent =>
        {
            var go = TestViews.Template<TestSceneView>("TestSlotView").Instantiate(parent);
            go.AddComponent<OvViewAni>().viewType = ViewAniType.Scale_Outback;
            return go;
        }));
        // At 0.05 seconds a frame, the 0.6 seconds below are about twelve frames, enough for the
        // scale to come to rest.
        w.Sdk.Host.FrameSeconds = 0.05f;

        w.Views.OpenView(SceneType.Slot, null);
        var t = w.Views.GetView(SceneType.Slot)!.Transform;
        var start = t.LocalScale.X;
        w.Sdk.Host.RunSeconds(0.6);
        var rest = t.LocalScale.X;
        w.Views.HideView(SceneType.Slot);
        w.Views.OpenView(SceneType.Slot, null);
        var again = t.LocalScale.X;

        // The resting scale is 0.01, so 85 percent of it is 0.0085. The last check reads the same
        // object after hide and reopen, which shows that the animation restarts on activation and
        // not just on creation.
        Assert.Equal(0.0085f, start, 5);
        Assert.Equal(0.01f, rest, 5);
        Assert.Equal(0.0085f, again, 5);
    }

    [Fact]
    public void A_failing_listener_does_not_leave_a_second_object_or_a_view_that_cannot_be_destroyed()
    {
        // The journal gets "a:Show" before the callback throws. The manager must catch and log the
        // exception, go on to Open and still register the view.
        var listener = new RecordingListener("a", w.Journal) { WhenShown = () => throw new InvalidOperationException("listener fault") };

        w.Views.OpenView(SceneType.Slot, listener);
        var first = w.Views.GetView(SceneType.Slot);
        // Opens without a listener, so the journal shows neither this opening nor the destruction.
        // A second object would remain hidden from it, but DestroyView followed by a null GetView
        // shows that the type can still be cleared.
        w.Views.OpenView(SceneType.Slot, null);
        w.Views.DestroyView(SceneType.Slot);

        Assert.NotNull(first);
        Assert.Equal(["a:Show", "a:Open"], w.Journal);
        Assert.Null(w.Views.GetView(SceneType.Slot));
        Assert.Equal(1, w.Sdk.Logs.Count(LogLevel.Exception, "listener fault"));
    }
}
