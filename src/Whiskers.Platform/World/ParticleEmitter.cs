using System.Numerics;
using Whiskers.Platform.Graphics;

namespace Whiskers.Platform.World;

/// <summary>One live particle, in world space.</summary>
public struct Particle
{
    public Vector2 Position;
    public Vector2 Velocity;
    public float Size;
    public Color StartColor;
    public float Age;
    public float Lifetime;

    /// <summary>0 when born, 1 when it dies.</summary>
    public readonly float Life01 => Lifetime <= 0 ? 1 : Math.Clamp(Age / Lifetime, 0, 1);
}

/// <summary>
/// A simple particle emitter: particles leave the object's position (within <see cref="ShapeRadius"/>)
/// in a cone around <see cref="Direction"/>, fall with <see cref="Gravity"/> and die after their
/// lifetime; colour and size blend towards <see cref="EndColor"/> and <see cref="EndSizeFactor"/> over
/// their life. Every random draw comes from the engine's seeded random, and the particles live in a
/// fixed pool of <see cref="MaxParticles"/>, so a frame allocates nothing.
/// </summary>
public sealed class ParticleEmitter : WorldDrawable
{
    [SceneField] private int _capacity = 100;
    private Particle[] _particles = [];
    private int _count;
    private float _emitDebt;
    private float _time;

    [field: SceneField]
    public Sprite? Sprite { get; set; }

    /// <summary>Pool size; resizing clears the live particles.</summary>
    public int MaxParticles
    {
        get => _capacity;
        set
        {
            if (value < 1) throw new ArgumentOutOfRangeException(nameof(value), "An emitter needs room for at least one particle.");
            _capacity = value;
            _particles = new Particle[value];
            _count = 0;
        }
    }

    /// <summary>Particles per second while playing.</summary>
    [field: SceneField]
    public float RateOverTime { get; set; } = 10;

    /// <summary>Particles emitted at once when it starts playing.</summary>
    [field: SceneField]
    public int Burst { get; set; }

    [field: SceneField]
    public float LifetimeMin { get; set; } = 1;
    [field: SceneField]
    public float LifetimeMax { get; set; } = 1;
    [field: SceneField]
    public float SpeedMin { get; set; } = 1;
    [field: SceneField]
    public float SpeedMax { get; set; } = 1;

    /// <summary>Particle size in world units.</summary>
    [field: SceneField]
    public float SizeMin { get; set; } = 0.2f;
    [field: SceneField]
    public float SizeMax { get; set; } = 0.2f;

    [field: SceneField]
    public Color StartColorMin { get; set; } = Color.White;
    [field: SceneField]
    public Color StartColorMax { get; set; } = Color.White;
    [field: SceneField]
    public Color EndColor { get; set; } = Color.White;
    [field: SceneField]
    public float EndSizeFactor { get; set; } = 1;

    /// <summary>World units per second squared.</summary>
    [field: SceneField]
    public Vector2 Gravity { get; set; }

    /// <summary>Direction of emission in degrees (90 is up) and the full width of the cone around it.</summary>
    [field: SceneField]
    public float Direction { get; set; } = 90;
    [field: SceneField]
    public float Spread { get; set; } = 30;

    [field: SceneField]
    public float ShapeRadius { get; set; }

    /// <summary>Seconds of emission for one play when not looping.</summary>
    [field: SceneField]
    public float Duration { get; set; } = 1;
    [field: SceneField]
    public bool Looping { get; set; } = true;
    [field: SceneField]
    public bool PlayOnEnable { get; set; } = true;
    [field: SceneField]
    public bool UseUnscaledTime { get; set; }

    public bool IsEmitting { get; private set; }

    /// <summary>Emitting, or particles still alive.</summary>
    public bool IsAlive => IsEmitting || _count > 0;

    public int ParticleCount => _count;

    public ref readonly Particle GetParticle(int index)
    {
        if ((uint)index >= (uint)_count) throw new ArgumentOutOfRangeException(nameof(index));
        return ref _particles[index];
    }

    /// <summary>The drawn colour of a live particle.</summary>
    public Color ColorOf(in Particle p) => p.StartColor * Color.Lerp(Color.White, EndColor, p.Life01);

    /// <summary>The drawn size of a live particle.</summary>
    public float SizeOf(in Particle p) => p.Size * (1 + (EndSizeFactor - 1) * p.Life01);

    public void Play()
    {
        IsEmitting = true;
        _time = 0;
        _emitDebt = 0;
        Emit(Burst);
    }

    /// <summary>Stops emitting; live particles run out their lives.</summary>
    public void Stop() => IsEmitting = false;

    public void Clear() => _count = 0;

    /// <summary>Emits particles now (as many as the pool has room for).</summary>
    public void Emit(int count)
    {
        if (_particles.Length != _capacity) _particles = new Particle[_capacity];
        var random = Engine.Random;
        var origin = Transform.Position;
        for (int i = 0; i < count && _count < _particles.Length; i++)
        {
            float angle = (Direction + random.Range(-Spread / 2, Spread / 2)) * (MathF.PI / 180f);
            var dir = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            float r = ShapeRadius * MathF.Sqrt(random.Value);
            float a = random.Range(0f, MathF.Tau);
            _particles[_count++] = new Particle
            {
                Position = new Vector2(origin.X, origin.Y) + r * new Vector2(MathF.Cos(a), MathF.Sin(a)),
                Velocity = dir * random.Range(SpeedMin, SpeedMax),
                Size = random.Range(SizeMin, SizeMax),
                StartColor = Color.Lerp(StartColorMin, StartColorMax, random.Value),
                Lifetime = random.Range(LifetimeMin, LifetimeMax),
            };
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (PlayOnEnable) Play();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        IsEmitting = false;
        _count = 0;
    }

    protected override void Update() => Simulate(UseUnscaledTime ? Engine.Time.UnscaledDeltaTime : Engine.Time.DeltaTime);

    /// <summary>Moves the emitter on by dt seconds.</summary>
    public void Simulate(float dt)
    {
        if (dt <= 0) return;
        for (int i = _count - 1; i >= 0; i--)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                _particles[i] = _particles[--_count];
                continue;
            }
            p.Velocity += Gravity * dt;
            p.Position += p.Velocity * dt;
        }
        if (!IsEmitting) return;
        _emitDebt += RateOverTime * dt;
        int n = (int)_emitDebt;
        _emitDebt -= n;
        Emit(n);
        _time += dt;
        if (!Looping && _time >= Duration) IsEmitting = false;
    }
}
