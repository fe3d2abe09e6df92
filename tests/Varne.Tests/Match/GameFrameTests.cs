/*
 * Pins down the rules of GameFrameAction, the list of steps run on each game frame: a step is held
 * once, keeps its place in the order, may add or remove steps during the walk, and cannot stop the
 * others by throwing. The small tests record calls in a list or counter and invoke the walk by
 * hand. The last one loads a real match with subscribers and effect holders and requires its
 * steady frames to allocate no memory.
 */
using Varne.Engine;

namespace Varne.Tests.Match;

public class GameFrameTests : MatchTest
{
    [Fact]
    public void AStepRemovedDuringTheWalkIsSkippedAndOneAddedRunsInIt()
    {
        var calls = new List<string>();
        var frame = new GameFrameAction();
        // Declared ahead of its value because a captures it; the lambda reads the variable when it
        // runs, by which time b is assigned.
        Action? b = null;
        Action c = () => calls.Add("c");
        Action a = () => { calls.Add("a"); frame.remove(b); frame.add(c); };
        b = () => calls.Add("b");
        frame.add(a);
        frame.add(b);
        frame.add(a); // held once
        frame.invoke();
        Assert.Equal(new[] { "a", "c" }, calls);
        calls.Clear();
        // The same result comes about differently here: b is already gone, and c is already held,
        // so adding it again changes nothing and the count stays at 2.
        frame.invoke();
        Assert.Equal(new[] { "a", "c" }, calls);
        Assert.Equal(2, frame.Count);
    }

    [Fact]
    public void AHeldStepIsHeldOnceAndOneRemovedDuringTheWalkIsSkipped()
    {
        // The same rules for steps wrapped in GameFrameStep, with a removing b each time it runs.
        var calls = new List<string>();
        var frame = new GameFrameAction();
        GameFrameStep? b = null;
        var a = new GameFrameStep(() => { calls.Add("a"); frame.remove(b); });
        b = new GameFrameStep(() => calls.Add("b"));
        var c = new GameFrameStep(() => calls.Add("c"));
        frame.add(a);
        frame.add(b);
        frame.add(c);
        frame.add(a); // held once
        frame.invoke();
        Assert.Equal(new[] { "a", "c" }, calls);
        // Back at the end of the walk, after the steps that stayed.
        frame.add(b);
        // Although b is held again, a runs first and removes it before the walk gets there.
        calls.Clear();
        frame.invoke();
        Assert.Equal(new[] { "a", "c" }, calls);
        // With a gone nothing removes b any more, and since it was added again it runs after c.
        frame.remove(a);
        frame.add(b);
        calls.Clear();
        frame.invoke();
        Assert.Equal(new[] { "c", "b" }, calls);
        Assert.Equal(2, frame.Count);
    }

    [Fact]
    public void AFailingStepIsLoggedAndTheOthersStillRun()
    {
        int after = 0;
        var frame = new GameFrameAction();
        frame.add(() => throw new InvalidOperationException("broken step"));
        frame.add(() => after++);
        frame.invoke();
        Assert.Equal(1, after);
        Assert.True(LogLines.Contains(LogLevel.Exception, "broken step"));
    }

    [Fact]
    public void AMethodGroupUnsubscribesAsTheSameStep()
    {
        var counter = new StepCounter();
        var frame = new GameFrameAction();
        frame.add(counter.step);
        // Each use of the method group creates a new delegate, so removal must match by target and
        // method, not by reference.
        frame.remove(counter.step);
        frame.invoke();
        Assert.Equal(0, counter.count);
    }

    sealed class StepCounter
    {
        public int count;
        /// <summary>
        /// Keeps one delegate for the counter's lifetime, so subscribing does not need a new one.
        /// </summary>
        public readonly Action stepAction;
        public StepCounter() => stepAction = step;
        public void step() => count++;
    }

    [Fact]
    public void ASteadyMatchFrameWithManySubscribersAndEffectHoldersAllocatesNothing()
    {
        Start();
        var counters = new StepCounter[300];
        for (int i = 0; i < counters.Length; i++)
        {
            counters[i] = new StepCounter();
            Controller.onGameFrame.add(counters[i].stepAction);
        }
        for (int i = 0; i < 100; i++)
        {
            var enemy = new GameObject("enemy " + i).AddComponent<EffectBehaviourEnemy>();
            var skill = enemy.initEffectData(EnemyEffectType.Frenzy);
            skill.setEffectStat(new EffectStat(EffectStackType.StackTime, 0.2f, 0.5f, 0.3f), true).setLocalValidator(() => true);
            enemy.applyEffect(EnemyEffectType.Slow, 0.3f, 0.2f);
            enemy.applyEffectStackedValue(EnemyEffectType.Stun, 0.1f, -1f);
            // Each enemy contributes its own step, so the frame walks 300 counters and 100 effect
            // holders besides the match's own steps.
            Action step = enemy.onGameFrame;
            Controller.onGameFrame.add(step);
        }
        // Warm-up: first-time work, such as compiling methods and growing lists, happens here and
        // stays out of the measurement.
        Frames(120);
        // A collection started meanwhile by another thread can blur the thread's count: keep it out of the window.
        bool noCollections = GC.TryStartNoGCRegion(16 * 1024 * 1024);
        long before = GC.GetAllocatedBytesForCurrentThread();
        Frames(120);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        // Ending a region that is no longer active throws, and the runtime may have left it
        // already, so the mode is checked as well as the successful start.
        if (noCollections && System.Runtime.GCSettings.LatencyMode == System.Runtime.GCLatencyMode.NoGCRegion) GC.EndNoGCRegion();
        Assert.Equal(0, allocated);
        // 120 warm-up and 120 measured frames make 240 calls, which proves the subscribers ran
        // while nothing was allocated.
        Assert.True(counters[0].count >= 240);
    }
}
