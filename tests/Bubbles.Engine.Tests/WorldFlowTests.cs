/*
 * Pins down how the current world and the log follow threads and async work. OnFreshThread runs
 * each scenario on a thread that inherits no execution context, and the parallel tests use a
 * Barrier so that their worlds really exist at the same time. Worlds are made inside that thread,
 * stepped there and compared by reference with World.Current. Log lines are collected by a Sink or
 * a listener registered on the same thread.
 */
using Bubbles.Engine.Core;
using Bubbles.Engine.Logging;

namespace Bubbles.Engine.Tests;

/// <summary>Worlds on different threads live side by side: each thread sees its own world and its own log lines.</summary>
[Collection("World")]
public class WorldFlowTests
{
    /// <summary>
    /// Keeps the message texts in arrival order; the lock keeps concurrent writers from corrupting
    /// the list.
    /// </summary>
    private sealed class Sink : ILogSink
    {
        public List<string> Lines { get; } = [];
        public void Write(LogEntry entry) { lock (Lines) Lines.Add(entry.Message); }
    }

    /// <summary>Runs the work on a thread of its own that starts with no world and no log scope.</summary>
    private static T OnFreshThread<T>(Func<T> work)
    {
        T result = default!;
        Exception? failure = null;
        Thread thread;
        // A new thread normally captures its creator's execution context, and with it any
        // async-local values. Suppressing the flow around Start is what makes the thread begin
        // without them.
        using (ExecutionContext.SuppressFlow())
        {
            thread = new Thread(() =>
            {
                try { result = work(); }
                catch (Exception ex) { failure = ex; }
            });
            thread.Start();
        }
        thread.Join();
        if (failure is not null) throw new InvalidOperationException("the thread failed", failure);
        return result;
    }

    [Fact]
    public async Task Each_thread_sees_the_world_it_made_while_the_others_run()
    {
        // Four participants, one for each task: no thread begins stepping until all four worlds
        // have been made.
        using var ready = new Barrier(4);
        // Every task blocks in Join while its thread runs, so LongRunning asks for dedicated
        // threads instead of tying up the pool.
        var seen = Enumerable.Range(0, 4).Select(i => Task.Factory.StartNew(() => OnFreshThread(() =>
        {
            using var world = new World();
            ready.SignalAndWait();
            var same = 0;
            for (var frame = 0; frame < 200; frame++)
            {
                world.Step(1f / 60f);
                var made = new GameObject("probe" + i);
                // Checks both the current world and the owner of a new object. One frame that saw
                // another thread's world would bring the count below 200.
                if (ReferenceEquals(World.Current, world) && ReferenceEquals(made.World, world)) same++;
            }
            return same;
        }), TaskCreationOptions.LongRunning)).ToArray();
        Assert.All(await Task.WhenAll(seen), same => Assert.Equal(200, same));
    }

    [Fact]
    public async Task A_thread_without_a_world_of_its_own_gets_the_world_made_last_and_async_work_keeps_its_flow()
    {
        using var world = new World();
        // The fresh thread has no world in its context, so Current falls back to the one made
        // last.
        var elsewhere = OnFreshThread(() => World.Current);
        Assert.Same(world, elsewhere);

        // Task.Run carries the context along and Yield forces a continuation, so the world must
        // survive both hops.
        var inTask = await Task.Run(async () =>
        {
            await Task.Yield();
            return World.Current;
        });
        Assert.Same(world, inTask);
    }

    [Fact]
    public void A_disposed_world_stays_current_on_its_thread_and_is_no_longer_running()
    {
        var other = new World();
        OnFreshThread(() =>
        {
            var mine = new World();
            mine.Dispose();
            // HasCurrent asks for a running world, whereas Current still returns the disposed one
            // instead of falling back to the other world.
            Assert.False(World.HasCurrent);
            Assert.Same(mine, World.Current);
            return 0;
        });
        // Making and disposing a world on the other thread leaves this thread's current world
        // alone.
        Assert.Same(other, World.Current);
        other.Dispose();
    }

    [Fact]
    public async Task A_sink_gets_the_lines_of_its_own_thread_and_its_workers_only()
    {
        // Both threads have their sink and world in place before either logs, so lines that
        // crossed over would show up.
        using var ready = new Barrier(2);
        var results = new[] { "left", "right" }.Select(name => Task.Factory.StartNew(() => OnFreshThread(() =>
        {
            var sink = new Sink();
            Log.AddSink(sink);
            using var world = new World();
            ready.SignalAndWait();
            for (var i = 0; i < 50; i++) Log.Info(name + i);
            // A line from a worker of this thread waits for the world's next frame, on this thread.
            Task.Run(() => Log.Warning(name + " worker")).Wait();
            // Read before the step, to show that the worker's line is held back until the world's
            // frame delivers it.
            var beforeStep = sink.Lines.Contains(name + " worker");
            world.Step(1f / 60f);
            return (Name: name, sink.Lines, beforeStep);
        }), TaskCreationOptions.LongRunning)).ToArray();
        foreach (var (name, lines, beforeStep) in await Task.WhenAll(results))
        {
            // 50 lines from the loop and one from the worker; a line from the other thread would
            // also break the prefix check.
            Assert.Equal(51, lines.Count);
            Assert.All(lines, l => Assert.StartsWith(name, l, StringComparison.Ordinal));
            Assert.False(beforeStep);
            Assert.Equal(name + " worker", lines[^1]);
        }
    }

    [Fact]
    public void A_subscriber_that_leaves_stops_getting_lines()
    {
        OnFreshThread(() =>
        {
            var got = new List<string>();
            // Held in a variable so that the same delegate is passed to both += and -=.
            Action<LogEntry> listener = e => got.Add(e.Message);
            Log.MessageReceived += listener;
            Log.Info("one");
            Log.MessageReceived -= listener;
            Log.Info("two");
            Assert.Equal(["one"], got);
            return 0;
        });
    }
}
