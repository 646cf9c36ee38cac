/*
 * Pins the contract of EventCenter: listeners are kept per name in the order added, and a
 * broadcast runs them one after another on the caller's stack. Listeners append to the shared
 * calls list, so the tests compare the exact order of calls. xUnit makes a new instance of the
 * class for each test, so bus and calls start empty.
 */
using Bubbles.Foundation.Events;

namespace Bubbles.Foundation.Tests;

public class EventCenterTests
{
    private readonly EventCenter bus = new();
    private readonly List<string> calls = [];

    [Fact]
    public void Broadcasting_a_name_nobody_subscribed_to_does_nothing()
    {
        bus.Broadcast(GameMessageNames.UPDATE_PAYPAL_VIDEO);
        Assert.False(bus.HasListeners(GameMessageNames.UPDATE_PAYPAL_VIDEO));
    }

    [Fact]
    public void Listeners_run_in_the_order_added_and_a_twice_added_one_runs_twice_until_removed_once()
    {
        EventCallback a = () => calls.Add("a");
        EventCallback b = () => calls.Add("b");
        bus.AddListener("X", a);
        bus.AddListener("X", b);
        bus.AddListener("X", a);

        bus.Broadcast("X");
        Assert.Equal(["a", "b", "a"], calls);

        calls.Clear();
        // Removal takes the last matching entry: a, b, a becomes a, b. Taking the first would
        // leave b, a.
        bus.RemoveListener("X", a);
        bus.Broadcast("X");
        Assert.Equal(["a", "b"], calls);
    }

    [Fact]
    public void Removing_the_last_listener_drops_the_name()
    {
        EventCallback a = () => calls.Add("a");
        bus.AddListener("X", a);
        bus.RemoveListener("X", a);

        bus.Broadcast("X");
        Assert.Empty(calls);
        // Once its last listener is gone the name itself is unknown, so a second removal throws
        // instead of being ignored.
        var error = Assert.Throws<EventCenterException>(() => bus.RemoveListener("X", a));
        Assert.Equal("未添加此事件的委托，委托key为：X", error.Message);
    }

    /// <summary>
    /// The two lambdas are different delegates, so nothing matches. Because the name still has a
    /// listener, this is quiet, unlike removal under an unknown name.
    /// </summary>
    [Fact]
    public void Removing_a_callback_that_is_not_in_the_list_leaves_it_unchanged()
    {
        bus.AddListener("X", () => calls.Add("a"));
        bus.RemoveListener("X", () => calls.Add("other"));
        bus.Broadcast("X");
        Assert.Equal(["a"], calls);
    }

    [Fact]
    public void A_broadcast_calls_the_list_as_it_was_when_it_began()
    {
        EventCallback late = () => calls.Add("late");
        EventCallback second = () => calls.Add("second");
        bus.AddListener("X", () =>
        {
            calls.Add("first");
            bus.AddListener("X", late);
            bus.RemoveListener("X", second);
        });
        bus.AddListener("X", second);

        // The first listener edits the list while it is being run: "second" still runs and "late"
        // waits for the next broadcast.
        bus.Broadcast("X");
        Assert.Equal(["first", "second"], calls);

        calls.Clear();
        // The first listener adds "late" once more here, but that second entry is not part of this
        // run, so "late" is heard once.
        bus.Broadcast("X");
        Assert.Equal(["first", "late"], calls);
    }

    [Fact]
    public void A_throwing_listener_ends_the_broadcast_and_reaches_the_caller()
    {
        bus.AddListener("X", () => calls.Add("before"));
        bus.AddListener("X", () => throw new InvalidDataException("boom"));
        bus.AddListener("X", () => calls.Add("after"));

        Assert.Throws<InvalidDataException>(() => bus.Broadcast("X"));
        Assert.Equal(["before"], calls);
    }

    [Fact]
    public void The_message_table_holds_the_twelve_names_each_valued_as_itself()
    {
        var fields = typeof(GameMessageNames).GetFields();
        Assert.Equal(12, fields.Length);
        // GetRawConstantValue works on const fields, so a static readonly field in the table would
        // fail here too.
        Assert.All(fields, f => Assert.Equal(f.Name, (string?)f.GetRawConstantValue()));
    }

    [Fact]
    public void The_shared_bus_is_one_instance()
    {
        using var world = new Bubbles.Engine.Core.World();
        Assert.Same(EventCenter.Instance, EventCenter.Instance);
    }
}
