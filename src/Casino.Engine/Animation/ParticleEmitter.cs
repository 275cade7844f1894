using System.Numerics;

namespace Casino.Engine;

/// <summary>
/// A particle emitter stand-in: emits at a rate over time (changeable while running) and in
/// bursts, over cycles of <see cref="Duration"/> seconds; each particle flies off with a speed and a
/// direction within a spread, falls with gravity and changes size and colour over its life. Its
/// particles are plain state (<see cref="Particles"/>) in the emitter's local space.
/// </summary>
public sealed class ParticleEmitter : Component
{
    private readonly List<ParticleBurst> _bursts = [];
    private int _maxParticles = 500;

    // Simulation state; cleared on Awake so clones start empty.
    private Particle[] _particles = [];
    private int _count;
    private double _pendingEmission;
    private float _cycleTime;
    private int _burstsDone;
    private bool _emitting;
    private uint _random = 0x9E3779B9u;

    /// <summary>Seconds of one emission cycle; bursts repeat each cycle.</summary>
    public float Duration { get; set; } = 5f;

    /// <summary>Starts a new cycle when one ends; otherwise emission stops.</summary>
    public bool Looping { get; set; } = true;

    public bool PlayOnAwake { get; set; } = true;

    /// <summary>Particles per second.</summary>
    public float RateOverTime { get; set; } = 10f;

    public float StartLifetime { get; set; } = 1f;

    /// <summary>Units per second at birth.</summary>
    public float StartSpeed { get; set; } = 100f;

    /// <summary>Direction of emission in degrees (0 = +x, 90 = +y).</summary>
    public float Direction { get; set; } = 90f;

    /// <summary>Full width in degrees of the cone particles leave in.</summary>
    public float Spread { get; set; } = 30f;

    /// <summary>Acceleration, units per second squared.</summary>
    public Vector2 Gravity { get; set; } = new(0f, -200f);

    public float StartSize { get; set; } = 10f;

    public float EndSize { get; set; } = 10f;

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White;

    /// <summary>The sprite each particle is drawn with.</summary>
    public object? Sprite { get; set; }

    public bool UseUnscaledTime { get; set; }

    /// <summary>Seed of the spread's random directions (0: a fixed default), so runs repeat.</summary>
    public uint Seed { get; set; }

    /// <summary>Most particles alive at once; further ones are not emitted.</summary>
    public int MaxParticles
    {
        get => _maxParticles;
        set => _maxParticles = Math.Clamp(value, 0, 100_000);
    }

    public IReadOnlyList<ParticleBurst> Bursts => _bursts;

    public bool IsEmitting => _emitting;

    /// <summary>Emitting, or with particles still alive.</summary>
    public bool IsAlive => _emitting || _count > 0;

    public int ParticleCount => _count;

    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, _count);

    /// <summary>Seconds into the current cycle.</summary>
    public float CycleTime => _cycleTime;

    public ParticleEmitter AddBurst(float time, int count)
    {
        _bursts.Add(new ParticleBurst(Math.Max(time, 0f), Math.Max(count, 0)));
        _bursts.Sort((a, b) => a.Time.CompareTo(b.Time));
        return this;
    }

    public void ClearBursts() => _bursts.Clear();

    public void SetRateOverTime(float rate) => RateOverTime = float.IsFinite(rate) ? Math.Max(rate, 0f) : 0f;

    /// <summary>Starts emitting from the start of a cycle (bursts at time 0 go off on the next update).</summary>
    public void Play()
    {
        _emitting = true;
        _cycleTime = 0f;
        _burstsDone = 0;
        _pendingEmission = 0;
    }

    /// <summary>Stops emitting; live particles play out unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        _emitting = false;
        if (clear)
        {
            Clear();
        }
    }

    public void Clear() => _count = 0;

    /// <summary>Emits <paramref name="count"/> particles at once.</summary>
    public void Emit(int count)
    {
        for (var i = 0; i < count && _count < _maxParticles; i++)
        {
            Spawn();
        }
    }

    /// <summary>Moves the simulation on by <paramref name="seconds"/>; the component's update does this each frame.</summary>
    public void Simulate(float seconds)
    {
        if (!(seconds > 0f))
        {
            return;
        }

        Age(seconds);
        if (!_emitting)
        {
            return;
        }

        var remaining = seconds;
        while (remaining > 0f && _emitting)
        {
            // Emit within the current cycle, then wrap to the next one.
            var cycle = Duration > 0f ? Duration : float.PositiveInfinity;
            var step = MathF.Min(remaining, cycle - _cycleTime);
            var end = _cycleTime + step;
            while (_burstsDone < _bursts.Count && _bursts[_burstsDone].Time <= end)
            {
                Emit(_bursts[_burstsDone].Count);
                _burstsDone++;
            }

            _pendingEmission += RateOverTime * (double)step;
            var whole = (int)Math.Floor(_pendingEmission + 1e-6);
            if (whole > 0)
            {
                _pendingEmission -= whole;
                Emit(whole);
            }

            _cycleTime = end;
            remaining -= step;
            if (_cycleTime >= cycle - 1e-6f)
            {
                if (Looping)
                {
                    _cycleTime = 0f;
                    _burstsDone = 0;
                }
                else
                {
                    _emitting = false;
                }
            }
        }
    }

    protected internal override void Awake()
    {
        _particles = [];
        _count = 0;
        _emitting = false;
        _random = Seed == 0 ? 0x9E3779B9u : Seed;
        if (PlayOnAwake)
        {
            Play();
        }
    }

    protected internal override void Update() => Simulate(UseUnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime);

    private void Age(float seconds)
    {
        for (var i = _count - 1; i >= 0; i--)
        {
            ref var p = ref _particles[i];
            p.Age += seconds;
            if (p.Age >= p.Lifetime)
            {
                _particles[i] = _particles[--_count];
                continue;
            }

            p.Velocity += Gravity * seconds;
            p.Position += p.Velocity * seconds;
            var t = p.NormalizedAge;
            p.Size = StartSize + ((EndSize - StartSize) * t);
            p.Color = Color.Lerp(StartColor, EndColor, t);
        }
    }

    private void Spawn()
    {
        if (_count == _particles.Length)
        {
            Array.Resize(ref _particles, Math.Min(Math.Max(16, _particles.Length * 2), Math.Max(_maxParticles, 1)));
        }

        var angle = (Direction + ((NextRandom() - 0.5f) * Spread)) * MathUtil.Deg2Rad;
        _particles[_count++] = new Particle
        {
            Position = Vector2.Zero,
            Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * StartSpeed,
            Age = 0f,
            Lifetime = MathF.Max(StartLifetime, 0.0001f),
            Size = StartSize,
            Color = StartColor,
        };
    }

    private float NextRandom()
    {
        _random ^= _random << 13;
        _random ^= _random >> 17;
        _random ^= _random << 5;
        return (_random & 0xFFFFFF) / 16777216f;
    }
}
