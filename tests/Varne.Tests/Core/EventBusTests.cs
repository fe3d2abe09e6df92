/*
 * Checks the contract of EventBus: who hears a raise, in which order, and what happens when
 * handlers raise events, throw, or add and remove listeners in the middle of a dispatch. Most
 * tests register Probe objects through Listen, raise with Round and compare the shared calls list
 * with the expected sequence. Listeners are kept per event type in EventBus.listeners, and a type
 * with nobody left has no entry. Further tests cover components that register while enabled,
 * allocation during a raise, references left behind after one, and the cached listener count.
 */
using Varne.Engine;

namespace Varne.Tests.Core;

public class EventBusTests : GameTest
{
    /// <summary>
    /// Shared by the probes of a test, so one list shows the order of calls across listeners and
    /// event types.
    /// </summary>
    readonly List<string> calls = new();

    /// <summary>A listener of several types that records each call and can run an extra step.</summary>
    sealed class Probe : IEventListener<OnNewRoundStart>, IEventListener<OnGameEnd>, IEventListener<int>, IEventListener<GameResult>
    {
        readonly string label;
        readonly List<string> calls;
        /// <summary>
        /// Runs after the call is recorded, so a handler that changes the bus or throws still
        /// leaves its own label in the list.
        /// </summary>
        public Action? onRound;
        public Action? onEnd;

        public Probe(string label, List<string> calls)
        {
            this.label = label;
            this.calls = calls;
        }

        public void OnEvent(OnNewRoundStart newEvent)
        {
            // Adds the existing label without building a string; the allocation test relies on
            // this handler being free of garbage.
            calls.Add(label);
            onRound?.Invoke();
        }

        public void OnEvent(OnGameEnd newEvent)
        {
            calls.Add(label + ":" + newEvent.gameResult);
            onEnd?.Invoke();
        }

        public void OnEvent(int newEvent) => calls.Add(label + ":int " + newEvent);
        public void OnEvent(GameResult newEvent) => calls.Add(label + ":enum " + newEvent);
    }

    /// <summary>
    /// Registers for the round event only. A probe that should hear another type is built with new
    /// and started for that type.
    /// </summary>
    Probe Listen(string label)
    {
        var p = new Probe(label, calls);
        p.StartEventListener<OnNewRoundStart>();
        return p;
    }

    /// <summary>
    /// Clears the list first, so each comparison covers one raise only, including whatever that
    /// raise nests.
    /// </summary>
    void Round()
    {
        calls.Clear();
        EventBus.TriggerEvent(new OnNewRoundStart());
    }

    /// <summary>
    /// Looks at the bus's own table, because an empty list left behind would not show in the
    /// recorded calls.
    /// </summary>
    static bool HasEntry<T>() => EventBus.listeners.ContainsKey(typeof(T));

    [Fact]
    public void A_type_without_listeners_is_a_no_op_and_gets_no_entry()
    {
        EventBus.TriggerEvent(new OnGameEnd { gameResult = GameResult.Win });
        Assert.False(HasEntry<OnGameEnd>());
    }

    /// <summary>
    /// Order is the order of registration. Stopping gives up the place, so B comes back behind C,
    /// while starting A again when it is already registered changes nothing.
    /// </summary>
    [Fact]
    public void Listeners_run_in_registration_order_and_a_re_added_one_goes_last()
    {
        var a = Listen("A");
        var b = Listen("B");
        Listen("C");
        Round();
        Assert.Equal(new[] { "A", "B", "C" }, calls);

        b.StopEventListener<OnNewRoundStart>();
        b.StartEventListener<OnNewRoundStart>();
        Round();
        Assert.Equal(new[] { "A", "C", "B" }, calls);

        a.StartEventListener<OnNewRoundStart>(); // already registered: no second call, no move
        Round();
        Assert.Equal(new[] { "A", "C", "B" }, calls);
    }

    /// <summary>
    /// Registration is not counted: two starts are undone by one stop.
    /// </summary>
    [Fact]
    public void Adding_twice_and_removing_once_unregisters_and_the_empty_type_is_dropped()
    {
        var a = Listen("A");
        a.StartEventListener<OnNewRoundStart>();
        a.StopEventListener<OnNewRoundStart>();
        Round();
        Assert.Empty(calls);
        Assert.False(HasEntry<OnNewRoundStart>());

        a.StopEventListener<OnNewRoundStart>(); // not registered, type without a list: nothing happens
        a.StartEventListener<OnNewRoundStart>();
        Round();
        Assert.Equal(new[] { "A" }, calls);
    }

    /// <summary>
    /// Identity decides, not the class or the label, so both probes are called although they look
    /// alike.
    /// </summary>
    [Fact]
    public void Two_instances_of_one_class_are_two_listeners()
    {
        Listen("same");
        Listen("same");
        Round();
        Assert.Equal(2, calls.Count);
    }

    /// <summary>
    /// Raises are synchronous and not queued. The outer A raises the end event and then a second
    /// round, which runs A and B in full; only then does the outer walk reach its own B, hence the
    /// two B entries at the end.
    /// </summary>
    [Fact]
    public void A_nested_raise_completes_inside_the_handler_before_the_outer_walk_goes_on()
    {
        var a = Listen("A");
        Listen("B");
        var end = new Probe("E", calls);
        end.StartEventListener<OnGameEnd>();
        bool nestedSameType = false;
        a.onRound = () =>
        {
            EventBus.TriggerEvent(new OnGameEnd { gameResult = GameResult.Lose });
            calls.Add("A continues");
            // Without this guard the second raise would call A again and recurse without end.
            if (nestedSameType) return;
            nestedSameType = true;
            EventBus.TriggerEvent(new OnNewRoundStart());
        };
        Round();
        Assert.Equal(new[] { "A", "E:Lose", "A continues", "A", "E:Lose", "A continues", "B", "B" }, calls);
    }

    /// <summary>
    /// Dispatch goes by the exact event type. An enum value is a type of its own and is not
    /// delivered as an integer, nor the other way round.
    /// </summary>
    [Fact]
    public void The_integer_event_reaches_only_int_listeners()
    {
        var p = new Probe("P", calls);
        p.StartEventListener<int>();
        p.StartEventListener<GameResult>();
        EventBus.TriggerEvent(103);
        Assert.Equal(new[] { "P:int 103" }, calls);
        calls.Clear();
        EventBus.TriggerEvent(GameResult.Win);
        Assert.Equal(new[] { "P:enum Win" }, calls);
    }

    /// <summary>
    /// The exception reaches the caller of TriggerEvent and B is not called. The next raise must
    /// work as usual, so no state of the broken dispatch may stay behind.
    /// </summary>
    [Fact]
    public void A_handler_that_throws_stops_that_raise_and_leaves_the_lists_as_they_were()
    {
        var a = Listen("A");
        Listen("B");
        a.onRound = () => throw new InvalidOperationException("boom");
        calls.Clear();
        var error = Assert.Throws<InvalidOperationException>(() => EventBus.TriggerEvent(new OnNewRoundStart()));
        Assert.Equal("boom", error.Message);
        Assert.Equal(new[] { "A" }, calls);

        a.onRound = null;
        Round();
        Assert.Equal(new[] { "A", "B" }, calls);
    }

    // The walk runs over the listeners registered when the raise began.

    [Fact]
    public void A_handler_removing_itself_does_not_end_the_dispatch()
    {
        // If the walk ran by index over the live list, removing A would move B into the slot
        // already passed and B would be missed.
        var a = Listen("A");
        Listen("B");
        a.onRound = () => a.StopEventListener<OnNewRoundStart>();
        Round();
        Assert.Equal(new[] { "A", "B" }, calls);
        Round();
        Assert.Equal(new[] { "B" }, calls);
    }

    /// <summary>
    /// B is registered again by the time the walk gets to its old place, yet it must stay silent: a
    /// new registration counts from the next raise, even for a listener that was in the list when
    /// this one began.
    /// </summary>
    [Fact]
    public void A_listener_removed_before_its_turn_is_skipped_and_one_added_waits_for_the_next_raise()
    {
        var a = Listen("A");
        var b = Listen("B");
        Listen("C");
        var late = new Probe("late", calls);
        a.onRound = () =>
        {
            b.StopEventListener<OnNewRoundStart>();
            late.StartEventListener<OnNewRoundStart>();
            b.StartEventListener<OnNewRoundStart>(); // back at the end: not called again in this raise
        };
        Round();
        Assert.Equal(new[] { "A", "C" }, calls);
        a.onRound = null;
        Round();
        Assert.Equal(new[] { "A", "C", "late", "B" }, calls);
    }

    /// <summary>
    /// The entry disappears while its own dispatch is still running, and the new listener then
    /// creates another one. The running walk must neither fail on the missing entry nor pick up the
    /// new listener.
    /// </summary>
    [Fact]
    public void Removing_the_last_listener_during_its_own_dispatch_drops_the_type_and_a_new_one_starts_fresh()
    {
        var a = Listen("A");
        var fresh = new Probe("fresh", calls);
        a.onRound = () =>
        {
            a.StopEventListener<OnNewRoundStart>();
            Assert.False(HasEntry<OnNewRoundStart>());
            fresh.StartEventListener<OnNewRoundStart>();
        };
        Round();
        Assert.Equal(new[] { "A" }, calls);
        Round();
        Assert.Equal(new[] { "fresh" }, calls);
    }

    /// <summary>
    /// The outer A starts an inner raise that still finds A, B and C. The end event then removes B,
    /// so the outer walk goes from A straight to C. E prints None because the record was raised
    /// without a result.
    /// </summary>
    [Fact]
    public void A_nested_raise_that_removes_a_listener_is_seen_by_the_outer_walk()
    {
        var a = Listen("A");
        var b = Listen("B");
        Listen("C");
        var end = new Probe("E", calls);
        end.StartEventListener<OnGameEnd>();
        end.onEnd = () => b.StopEventListener<OnNewRoundStart>();
        bool once = false;
        a.onRound = () =>
        {
            if (once) return;
            once = true;
            EventBus.TriggerEvent(new OnNewRoundStart()); // inner: A, B, C
            EventBus.TriggerEvent(new OnGameEnd());       // takes B out before the outer walk reaches it
        };
        Round();
        Assert.Equal(new[] { "A", "A", "B", "C", "E:None", "C" }, calls);
    }

    sealed class ListeningComponent : Behaviour, IEventListener<OnNewRoundStart>
    {
        /// <summary>
        /// Static, so it outlives a single test; clear it before use.
        /// </summary>
        public static readonly List<ListeningComponent> heard = new();
        public GameObject? disableOnEvent;

        /// <summary>
        /// Registration follows the enabled state, so switching the game object off takes the
        /// listener off the bus at once, even in the middle of a dispatch.
        /// </summary>
        protected override void OnEnabled() => this.StartEventListener<OnNewRoundStart>();
        protected override void OnDisabled() => this.StopEventListener<OnNewRoundStart>();

        public void OnEvent(OnNewRoundStart newEvent)
        {
            heard.Add(this);
            disableOnEvent?.SetActive(false);
        }
    }

    /// <summary>
    /// No frame is run between AddComponent and the raise, so the components must already be
    /// registered when AddComponent returns.
    /// </summary>
    [Fact]
    public void A_component_disabling_another_listener_during_the_dispatch_skips_it()
    {
        ListeningComponent.heard.Clear();
        var first = new GameObject("first").AddComponent<ListeningComponent>();
        var second = new GameObject("second").AddComponent<ListeningComponent>();
        var third = new GameObject("third").AddComponent<ListeningComponent>();
        first.disableOnEvent = second.gameObject;
        EventBus.TriggerEvent(new OnNewRoundStart());
        Assert.Equal(new[] { first, third }, ListeningComponent.heard);
    }

    /// <summary>
    /// The first round and trigger come before the measurement, so one-time costs such as compiling
    /// the handlers are not counted. The capacity of 64 lets the eight entries of each round fit
    /// without growing the list.
    /// </summary>
    [Fact]
    public void A_raise_allocates_nothing()
    {
        for (int i = 0; i < 8; i++) Listen("L" + i);
        var gold = new GoldCounter();
        gold.StartEventListener<OnIngameGoldUpdated>();
        Round();
        OnIngameGoldUpdated.trigger(1f, default);
        calls.Capacity = 64;
        calls.Clear();

        // The counter covers the current thread only, so work on other threads cannot disturb the
        // result.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 20; i++)
        {
            calls.Clear();
            EventBus.TriggerEvent(new OnNewRoundStart());
            OnIngameGoldUpdated.trigger(i, new System.Numerics.Vector3(i, 0, 0));
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // The loop's last value is 19, which proves that the handlers really ran during the
        // measurement.
        Assert.Equal(19f, gold.last);
    }

    /// <summary>
    /// The weak reference can lose its target only if neither the event record nor the bus still
    /// holds the asset. The listener keeps just the name, so it does not hold the asset either.
    /// </summary>
    [Fact]
    public void A_shared_record_keeps_nothing_it_carried_once_raised()
    {
        var heard = new BonusNames();
        heard.StartEventListener<OnBonusAssetAddedEvent>();
        var carried = raiseBonus("wave bonus", heard);
        heard.StopEventListener<OnBonusAssetAddedEvent>();
        // What a record carried (an enemy, a room, a hero) would otherwise outlive the match that raised it.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(carried.TryGetTarget(out _));
        Assert.Equal(new[] { "wave bonus" }, heard.names);
    }

    /// <summary>
    /// Must stay a separate call: inlined, the local asset could remain alive in the caller's frame
    /// and the collection would not free it.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    static WeakReference<WaveBonusAsset> raiseBonus(string name, BonusNames heard)
    {
        var asset = new WaveBonusAsset { displayName = name };
        OnBonusAssetAddedEvent.trigger(asset);
        return new WeakReference<WaveBonusAsset>(asset);
    }

    sealed class BonusNames : IEventListener<OnBonusAssetAddedEvent>
    {
        public readonly List<string> names = new();
        public void OnEvent(OnBonusAssetAddedEvent newEvent) => names.Add(newEvent.asset.displayName);
    }

    /// <summary>
    /// A second listener class for the same event, so the count by class has something to leave
    /// out.
    /// </summary>
    sealed class Other : IEventListener<OnNewRoundStart>
    {
        public void OnEvent(OnNewRoundStart newEvent) { }
    }

    /// <summary>
    /// Compares the cached count with a fresh one after each of 400 random changes. The fixed seed
    /// repeats the same sequence, so a failing step can be reproduced.
    /// </summary>
    [Fact]
    public void A_kept_listener_count_follows_every_add_removal_and_emptied_list()
    {
        var random = new Random(7);
        var held = new List<object>();
        // Lives across all steps and is passed by reference; a new one per step would never be out
        // of date and would test nothing.
        var kept = new EventBus.ListenerCount();
        for (int step = 0; step < 400; step++)
        {
            // Swaps of one kind for another keep the total; an emptied list is dropped and later made anew.
            int roll = random.Next(10);
            // Four rolls in ten add, five remove one and one removes all. With nothing held it
            // adds whatever the roll, since random.Next(0) gives 0 and the index would be out of
            // range.
            if (roll < 4 || held.Count == 0)
            {
                object listener = random.Next(2) == 0 ? new Probe("p", calls) : new Other();
                EventBus.AddListener((IEventListener<OnNewRoundStart>)listener);
                held.Add(listener);
            }
            else if (roll < 9)
            {
                int i = random.Next(held.Count);
                EventBus.RemoveListener((IEventListener<OnNewRoundStart>)held[i]);
                held.RemoveAt(i);
            }
            else
            {
                foreach (var listener in held) EventBus.RemoveListener((IEventListener<OnNewRoundStart>)listener);
                held.Clear();
            }
            Assert.Equal(EventBus.countListeners<OnNewRoundStart, Probe>(), EventBus.countListeners<OnNewRoundStart, Probe>(ref kept));
        }
    }

    /// <summary>
    /// Stores a float and nothing else, so it adds no allocation of its own to the measured loop.
    /// </summary>
    sealed class GoldCounter : IEventListener<OnIngameGoldUpdated>
    {
        public float last;
        public void OnEvent(OnIngameGoldUpdated newEvent) => last = newEvent.gold;
    }
}
