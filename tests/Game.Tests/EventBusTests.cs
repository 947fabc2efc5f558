/*
 * Pins down the dispatch rules of the event bus behind Events.Inst: order, duplicates, changes
 * made by listeners, nesting, failing or destroyed listeners, and payload copying. Each test
 * registers listeners that write to a local log or counter, dispatches one event type, and
 * compares what was recorded. The bus is reached through a static, so the tests rely on
 * GameFixture to start each one with no listeners left from another.
 */
using Core;
using Engine;

namespace Game.Tests;

public class EventBusTests : GameFixture
{
    private sealed class Listener : Behaviour
    {
        public int Calls;

        public void On(object? _) => Calls++;
    }

    /// <summary>
    /// Records call order as text, so that a listener added twice shows up as two entries.
    /// </summary>
    private sealed class Counter
    {
        public readonly List<string> Log = new();

        public void A(object? _) => Log.Add("A");

        public void B(object? _) => Log.Add("B");
    }

    [Fact]
    public void Listeners_run_in_order_twice_when_added_twice_and_one_removal_removes_all()
    {
        var c = new Counter();
        Events.Inst.AddListener(EventType.CurrencyChange, c.B);
        Events.Inst.AddListener(EventType.CurrencyChange, c.A);
        Events.Inst.AddListener(EventType.CurrencyChange, c.B);
        Events.Inst.Dispatch(EventType.CurrencyChange, null);
        Assert.Equal(new[] { "B", "A", "B" }, c.Log);

        c.Log.Clear();
        // One removal takes out both registrations of B, leaving A alone; code that adds a
        // listener twice cannot undo just one of them.
        Events.Inst.RemoveListener(EventType.CurrencyChange, c.B);
        Events.Inst.Dispatch(EventType.CurrencyChange, null);
        Assert.Equal(new[] { "A" }, c.Log);
    }

    [Fact]
    public void Changes_made_during_a_dispatch_take_effect_from_the_next_one()
    {
        var log = new List<string>();
        void Late(object? a) => log.Add("late");
        void Removed(object? a) => log.Add("removed");
        // Changes the listener list from inside the dispatch that is walking it. The running
        // dispatch still calls Removed and does not call Late; the next one calls Late alone.
        void Self(object? a)
        {
            log.Add("self");
            Events.Inst.RemoveListener(EventType.ClosePanel, Self);
            Events.Inst.RemoveListener(EventType.ClosePanel, Removed);
            Events.Inst.AddListener(EventType.ClosePanel, Late);
        }

        Events.Inst.AddListener(EventType.ClosePanel, Self);
        Events.Inst.AddListener(EventType.ClosePanel, Removed);
        Events.Inst.Dispatch(EventType.ClosePanel, null);
        Assert.Equal(new[] { "self", "removed" }, log);
        log.Clear();
        Events.Inst.Dispatch(EventType.ClosePanel, null);
        Assert.Equal(new[] { "late" }, log);
    }

    [Fact]
    public void A_nested_dispatch_reaches_everyone_before_the_outer_one_goes_on()
    {
        var log = new List<string>();
        var depth = 0;
        void First(object? a)
        {
            log.Add($"first{depth}");
            // The post-increment lets only the first call dispatch again: it sees 0 and nests,
            // while the inner call sees 1 and returns, which ends the recursion.
            if (depth++ == 0)
            {
                Events.Inst.Dispatch(EventType.BattleEnd, null);
            }
        }

        void Second(object? a) => log.Add("second");
        Events.Inst.AddListener(EventType.BattleEnd, First);
        Events.Inst.AddListener(EventType.BattleEnd, Second);
        Events.Inst.Dispatch(EventType.BattleEnd, null);
        // The first "second" comes from the inner dispatch, which runs to its end before the outer
        // one reaches its own second listener.
        Assert.Equal(new[] { "first0", "first1", "second", "second" }, log);
    }

    [Fact]
    public void Listeners_of_destroyed_components_are_skipped_and_a_throwing_listener_does_not_stop_the_rest()
    {
        var dead = new GameObject("dead").AddComponent<Listener>();
        var alive = new GameObject("alive").AddComponent<Listener>();
        Events.Inst.AddListener(EventType.UserReady, dead.On);
        // Registered between the dead and the living listener, so alive.On is reached only if the
        // bus carries on after the exception.
        Events.Inst.AddListener(EventType.UserReady, _ => throw new InvalidOperationException("listener failed"));
        Events.Inst.AddListener(EventType.UserReady, alive.On);
        dead.GameObject.Destroy();
        Events.Inst.Dispatch(EventType.UserReady, null);
        Assert.Equal(0, dead.Calls);
        Assert.Equal(1, alive.Calls);
        // The dead listener is skipped but still counted: destroying a component does not
        // unregister it, and a dispatch does not prune it.
        Assert.Equal(3, Events.Inst.eventbus.ListenerCount(EventType.UserReady));
        Assert.Contains(Log.Errors, l => l.Contains("listener failed", StringComparison.Ordinal));
    }

    [Fact]
    public void Value_payloads_are_copied_and_shared_objects_are_not()
    {
        object? seen = null;
        Events.Inst.AddListener(EventType.CurrencyChange, a => seen = a);
        var payload = new GameEvent<int, int, bool>(1, 5, true);
        Events.Inst.Dispatch(EventType.CurrencyChange, payload);
        // The listener must keep the value as it was at dispatch, so it sees 5 and not 99. The
        // ThreeValue below is the same object on both sides, so its later change to 30 is seen.
        payload.Value2 = 99;
        Assert.Equal(5, ((GameEvent<int, int, bool>)seen!).Value2);

        var shared = new ThreeValue<int, int, int>(1, 2, 3);
        Events.Inst.Dispatch(EventType.CurrencyChange, shared);
        shared.Value3 = 30;
        Assert.Equal(30, ((ThreeValue<int, int, int>)seen!).Value3);
    }
}
