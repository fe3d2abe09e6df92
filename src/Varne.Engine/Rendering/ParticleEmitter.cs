using System.Numerics;

namespace Varne.Engine;

/// <summary>What an emitter does once it has finished.</summary>
public enum ParticleStopAction { None, Disable }

/// <summary>One live particle, in the emitter's local space.</summary>
public struct Particle
{
    public Vector2 Position;
    public Vector2 Velocity;
    public float Age;
    public float Lifetime;
    public float Progress => Lifetime > 0f ? Math.Clamp(Age / Lifetime, 0f, 1f) : 1f;
}

/// <summary>
/// A small emitter: a burst when it plays, then an optional steady rate for its duration (again and again when
/// it loops). Particles move in the object's local space, fade from the start colour to the end colour and
/// shrink or grow between the two sizes. It keeps its own random sequence so it never draws from the game's.
/// Simulated to a time, it is paused: it follows the caller's clock (match time) until it plays again.
/// </summary>
public sealed class ParticleEmitter : Renderer
{
    Particle[] particles = new Particle[64];
    int live;
    float elapsed;
    float rateDebt;
    bool emitting;
    uint seed = StartSeed;
    bool paused;
    bool finishedRun;
    float simulatedTime = -1f;

    const uint StartSeed = 0x2545F491u;
    const float SimulationSlice = 1f / 60f;

    public string? Sprite { get; set; } = "circle";
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);
    public float StartSize { get; set; } = 0.2f;
    public float EndSize { get; set; } = 0.05f;
    public float Duration { get; set; } = 1f;
    public bool Loop { get; set; }
    public bool PlayOnEnable { get; set; } = true;
    public int Burst { get; set; } = 12;
    public float RatePerSecond { get; set; }
    public float LifetimeMin { get; set; } = 0.4f;
    public float LifetimeMax { get; set; } = 0.8f;
    public float SpeedMin { get; set; } = 1f;
    public float SpeedMax { get; set; } = 2.5f;
    /// <summary>Direction of emission in degrees (0 is +x, 90 is up) and the spread around it.</summary>
    public float Direction { get; set; } = 90f;
    public float Spread { get; set; } = 360f;
    /// <summary>Acceleration along y in local units per second squared (negative falls).</summary>
    public float Gravity { get; set; }
    public float SimulationSpeed { get; set; } = 1f;
    public bool UseUnscaledTime { get; set; }
    /// <summary>What happens once a run that does not loop has finished and its last particle is gone.</summary>
    public ParticleStopAction StopAction { get; set; }

    public int MaxParticles
    {
        get => particles.Length;
        set
        {
            value = Math.Max(1, value);
            Array.Resize(ref particles, value);
            live = Math.Min(live, value);
        }
    }

    public bool IsEmitting => emitting;
    /// <summary>Held by <see cref="Simulate"/>: its own update does not advance it until it plays again.</summary>
    public bool IsPaused => paused;
    /// <summary>Emitting, or particles still alive.</summary>
    public bool IsPlaying => emitting || live > 0;
    public int ParticleCount => live;
    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, live);

    /// <summary>Starts over: clears, bursts and emits for the duration; a paused emitter runs on its own again.</summary>
    public void Play()
    {
        paused = false;
        simulatedTime = -1f;
        Restart();
    }

    void Restart()
    {
        Clear();
        finishedRun = false;
        emitting = true;
        elapsed = 0f;
        rateDebt = 0f;
        Emit(Burst);
    }

    /// <summary>Stops emitting; live particles finish unless cleared.</summary>
    public void Stop(bool clear = false)
    {
        emitting = false;
        if (clear) Clear();
    }

    public void Clear() => live = 0;

    /// <summary>
    /// With restart, shows the state at this time after a fresh start (its random sequence restarted too); asked
    /// again with a later time, it only runs on by the difference, so following a growing clock costs one frame's
    /// work and gives the particles of a fresh run up to the 1/60 s slicing. Without restart, runs on by this
    /// time. Either way the emitter is then paused until <see cref="Play"/>.
    /// </summary>
    public void Simulate(float seconds, bool restart = true)
    {
        if (!float.IsFinite(seconds) || seconds < 0f) seconds = 0f;
        float step;
        if (!restart) step = seconds;
        else if (paused && simulatedTime >= 0f && seconds >= simulatedTime) step = seconds - simulatedTime;
        else
        {
            seed = StartSeed;
            Restart();
            step = seconds;
        }
        paused = true;
        if (restart) simulatedTime = seconds;
        else if (simulatedTime >= 0f) simulatedTime += seconds;
        while (step > 0f)
        {
            float dt = Math.Min(SimulationSlice, step);
            Advance(dt);
            step -= dt;
        }
        CheckStopAction();
    }

    public override Bounds Bounds
    {
        get
        {
            if (live == 0) return new Bounds(transform.Position, Vector3.Zero);
            var min = particles[0].Position;
            var max = min;
            for (int i = 1; i < live; i++)
            {
                min = Vector2.Min(min, particles[i].Position);
                max = Vector2.Max(max, particles[i].Position);
            }
            float pad = Math.Max(StartSize, EndSize) * 0.5f;
            var m = transform.WorldMatrix;
            var a = Vector2.Transform(min - new Vector2(pad), m);
            var b = Vector2.Transform(max + new Vector2(pad), m);
            float z = transform.WorldZ;
            return Bounds.FromMinMax(new Vector3(Vector2.Min(a, b), z), new Vector3(Vector2.Max(a, b), z));
        }
    }

    protected override void OnEnabled()
    {
        if (PlayOnEnable) Play();
    }

    protected override void OnDisabled()
    {
        Stop(clear: true);
        paused = false;
        simulatedTime = -1f;
    }

    protected override void OnUpdate()
    {
        if (paused) return;
        var time = gameObject.Engine.Time;
        Advance((UseUnscaledTime ? time.UnscaledDeltaTime : time.DeltaTime) * Math.Max(0f, SimulationSpeed));
        CheckStopAction();
    }

    // A finished run that does not loop switches its object off, so a pooled effect goes back to its pool.
    void CheckStopAction()
    {
        if (StopAction != ParticleStopAction.Disable || Loop || !finishedRun || IsPlaying || Owner == null) return;
        finishedRun = false;
        gameObject.SetActive(false);
    }

    void Advance(float dt)
    {
        if (dt <= 0f) return;
        for (int i = live - 1; i >= 0; i--)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                particles[i] = particles[--live];
                continue;
            }
            p.Velocity.Y += Gravity * dt;
            p.Position += p.Velocity * dt;
        }
        if (!emitting) return;
        elapsed += dt;
        if (RatePerSecond > 0f)
        {
            rateDebt += RatePerSecond * dt;
            int n = (int)rateDebt;
            rateDebt -= n;
            Emit(n);
        }
        if (elapsed < Duration) return;
        if (Loop)
        {
            elapsed -= Duration;
            Emit(Burst);
        }
        else
        {
            emitting = false;
            finishedRun = true;
        }
    }

    void Emit(int count)
    {
        for (int i = 0; i < count && live < particles.Length; i++)
        {
            float angle = (Direction + (Next() - 0.5f) * Spread) * (MathF.PI / 180f);
            float speed = SpeedMin + (SpeedMax - SpeedMin) * Next();
            var (s, c) = MathF.SinCos(angle);
            particles[live++] = new Particle
            {
                Position = Vector2.Zero,
                Velocity = new Vector2(c * speed, s * speed),
                Age = 0f,
                Lifetime = Math.Max(0.01f, LifetimeMin + (LifetimeMax - LifetimeMin) * Next()),
            };
        }
    }

    float Next()
    {
        seed ^= seed << 13;
        seed ^= seed >> 17;
        seed ^= seed << 5;
        return (seed & 0xFFFFFF) / (float)0x1000000;
    }
}
