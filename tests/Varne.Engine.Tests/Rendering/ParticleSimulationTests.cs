/*
 * Checks that a particle emitter can be driven to a chosen time with Simulate as well as by
 * running frames. Explosion builds the emitter under test, and Positions turns its particles into
 * a sorted array so that two emitters can be compared. Simulate leaves the emitter paused at the
 * time reached until Play is called. The last test follows the stop action through both ways of
 * advancing time.
 */
using System.Numerics;

namespace Varne.Engine.Tests.Rendering;

public class ParticleSimulationTests : EngineTest
{
    ParticleEmitter Explosion(string name = "explosion")
    {
        var go = new GameObject(name);
        // The object is off while the emitter is set up, because an emitter plays on enable and
        // would otherwise burst with its default settings.
        go.SetActive(false);
        var fx = go.AddComponent<ParticleEmitter>();
        fx.Burst = 8;
        fx.RatePerSecond = 30f;
        fx.Duration = 0.5f;
        fx.LifetimeMin = 0.2f;
        fx.LifetimeMax = 0.6f;
        fx.Gravity = -2f;
        go.SetActive(true);
        return fx;
    }

    static Vector2[] Positions(ParticleEmitter fx)
    {
        var list = new List<Vector2>();
        foreach (var p in fx.Particles) list.Add(p.Position);
        // Sorting by X and then Y makes the comparison independent of the order in which the
        // emitter stores its particles.
        list.Sort((a, b) => a.X != b.X ? a.X.CompareTo(b.X) : a.Y.CompareTo(b.Y));
        return list.ToArray();
    }

    [Fact]
    public void Simulating_to_a_growing_time_matches_a_fresh_run_and_holds_between_calls()
    {
        var followed = Explosion();
        var fresh = Explosion("fresh");
        Frames(5); // both have run on their own for a while: the restart must forget it
        // Frame steps that are whole slices of 1/60 s, so both runs cut time the same way.
        for (int frame = 0; frame <= 40; frame++)
        {
            float t = frame * 2f / 60f;
            followed.Simulate(t);
            // A frame passes between the two calls, so the paused emitter would drift away from
            // the other if it still ran by itself.
            Frame();
            fresh.Simulate(t);
            Assert.True(followed.IsPaused);
            var a = Positions(followed);
            var b = Positions(fresh);
            Assert.Equal(b.Length, a.Length);
            for (int i = 0; i < a.Length; i++) Assert.True(Vector2.Distance(a[i], b[i]) < 1e-3f, $"t {t}: particle {i} {a[i]} against {b[i]}");
        }
        // The last time is 80 / 60 = 1.33 s, past the 0.5 s duration plus the longest lifetime of
        // 0.6 s, so the run is over.
        Assert.False(followed.IsPlaying);
    }

    [Fact]
    public void A_simulated_emitter_stays_paused_until_it_plays_and_an_earlier_time_starts_over()
    {
        var fx = Explosion();
        fx.Simulate(0.1f);
        int count = fx.ParticleCount;
        float age = fx.Particles[0].Age;
        Frames(10);
        Assert.Equal((count, age), (fx.ParticleCount, fx.Particles[0].Age));

        fx.Simulate(0.05f); // an earlier time: a fresh start to it
        Assert.True(fx.Particles[0].Age <= 0.05f + 1e-4f);
        // Without a restart the argument is a step and not a target: 0.05 s is added to the 0.05 s
        // already reached, giving an age of 0.1.
        fx.Simulate(0.05f, restart: false); // runs on by the time given
        Assert.Equal(0.1f, fx.Particles[0].Age, 3);

        fx.Play();
        Assert.False(fx.IsPaused);
        Frames(3);
        Assert.True(fx.Particles[0].Age > 0f);
    }

    [Fact]
    public void The_stop_action_switches_the_object_off_once_a_run_that_does_not_loop_has_finished()
    {
        var pool = new GameObject("pool");
        var fx = Explosion();
        fx.transform.SetParent(pool.Transform);
        fx.StopAction = ParticleStopAction.Disable;
        Host.RunSeconds(0.5f);
        Assert.True(fx.gameObject.ActiveSelf); // still emitting
        // This brings the total to 1.3 s. Particles emitted just before 0.5 s can live until 1.1
        // s, and the object goes off only after they are gone.
        Host.RunSeconds(0.8f);
        Assert.False(fx.gameObject.ActiveSelf);

        fx.gameObject.SetActive(true);
        fx.Loop = true;
        // Two seconds cover four durations of 0.5 s, so a looping run gets past its end several
        // times without switching the object off.
        Host.RunSeconds(2f);
        Assert.True(fx.gameObject.ActiveSelf);

        var simulated = Explosion("simulated");
        simulated.StopAction = ParticleStopAction.Disable;
        simulated.Simulate(0.5f);
        Assert.True(simulated.gameObject.ActiveSelf);
        // The stop action also fires inside Simulate, with no frame run: 1.2 s is past the latest
        // death at 1.1 s.
        simulated.Simulate(1.2f);
        Assert.False(simulated.gameObject.ActiveSelf);
    }
}
