using System.Numerics;

namespace ThreeKeys.Platform.Rendering;

public enum ParticleShape { Box, Cone, Sphere }

/// <summary>How the renderer draws the particles.</summary>
public enum ParticleKind { Generic, Rain, Snow, Fire, Sparks, Burst }

/// <summary>
/// Emits and moves particles on the CPU, deterministically from its seed. While playing with emission
/// on it emits <see cref="emissionRate"/> particles a second; particles live <see cref="startLifetime"/>
/// seconds. Box and cone shapes emit along the object's +Z, the sphere outward. Time runs on the
/// world's scaled time times <see cref="simulationSpeed"/>.
/// </summary>
public sealed class ParticleSystem : Component
{
    private static readonly Vector3 Gravity = new(0f, -9.81f, 0f);

    public ParticleKind kind = ParticleKind.Generic;
    public bool playOnAwake = true;
    public bool emissionEnabled = true;
    /// <summary>Particles a second.</summary>
    public float emissionRate = 10f;
    public Color startColor = Color.white;
    public float startSize = 1f;
    public float startSpeed = 5f;
    public float startLifetime = 5f;
    public float simulationSpeed = 1f;
    public float gravityModifier;
    public int maxParticles = 1000;
    public ParticleShape shape = ParticleShape.Cone;
    /// <summary>Box: full size; sphere: radius in X; cone: base radius in X.</summary>
    public Vector3 shapeScale = Vector3.One;
    public float coneAngle = 25f;
    /// <summary>Random spread of size and speed, 0 to 1.</summary>
    public float variation = 0.3f;
    public uint randomSeed = 1;

    private Particle[] _particles = [];
    private int _count;
    private float _emitDebt;
    private uint _state;
    private bool _seeded;

    public bool isPlaying { get; private set; }
    public bool isEmitting => isPlaying && emissionEnabled;
    public int particleCount => _count;
    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, _count);

    public void Play()
    {
        isPlaying = true;
        EnsureBuffer();
    }

    /// <summary>Stops emitting; the live particles run out their lives.</summary>
    public void Stop() => isPlaying = false;

    /// <summary>Removes every live particle.</summary>
    public void Clear()
    {
        _count = 0;
        _emitDebt = 0f;
    }

    /// <summary>Emits at once, playing or not, up to the particle limit.</summary>
    public void Emit(int count)
    {
        EnsureBuffer();
        for (var i = 0; i < count && _count < _particles.Length; i++) Spawn();
    }

    /// <summary>Advances by scaled seconds; called by the world each frame.</summary>
    internal void Simulate(float deltaTime)
    {
        var dt = deltaTime * MathF.Max(0f, simulationSpeed);
        if (dt <= 0f) return;
        var pull = Gravity * (gravityModifier * dt);
        for (var i = 0; i < _count;)
        {
            ref var p = ref _particles[i];
            p.age += dt;
            if (p.age >= p.lifetime)
            {
                _particles[i] = _particles[--_count];
                continue;
            }
            p.velocity += pull;
            p.position += p.velocity * dt;
            i++;
        }
        if (!isEmitting) return;
        _emitDebt += MathF.Max(0f, emissionRate) * dt;
        var due = (int)_emitDebt;
        _emitDebt -= due;
        Emit(due);
    }

    private void Spawn()
    {
        Vector3 local;
        var direction = Vector3.UnitZ;
        switch (shape)
        {
            case ParticleShape.Box:
                local = new Vector3(Signed() * 0.5f * shapeScale.X, Signed() * 0.5f * shapeScale.Y, Signed() * 0.5f * shapeScale.Z);
                break;
            case ParticleShape.Sphere:
                direction = RandomDirection();
                local = direction * (shapeScale.X * Next());
                break;
            default:
                var angle = Next() * MathF.Tau;
                var spread = MathF.Sqrt(Next());
                var (sin, cos) = MathF.SinCos(angle);
                local = new Vector3(cos * spread * shapeScale.X, sin * spread * shapeScale.X, 0f);
                var tilt = MathF.Tan(coneAngle * Mathf.Deg2Rad) * spread;
                direction = Vector3.Normalize(new Vector3(cos * tilt, sin * tilt, 1f));
                break;
        }
        var t = transform;
        var speed = startSpeed * (1f + variation * Signed());
        _particles[_count++] = new Particle
        {
            position = t.TransformPoint(local),
            velocity = t.TransformDirection(direction) * speed,
            lifetime = MathF.Max(1e-3f, startLifetime * (1f + 0.5f * variation * Signed())),
            size = startSize * (1f + variation * Signed()),
            color = startColor,
        };
    }

    private void EnsureBuffer()
    {
        var capacity = Math.Max(0, maxParticles);
        if (_particles.Length == capacity) return;
        var resized = new Particle[capacity];
        _count = Math.Min(_count, capacity);
        _particles.AsSpan(0, _count).CopyTo(resized);
        _particles = resized;
    }

    private Vector3 RandomDirection()
    {
        var z = Signed();
        var angle = Next() * MathF.Tau;
        var r = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
        var (sin, cos) = MathF.SinCos(angle);
        return new Vector3(r * cos, r * sin, z);
    }

    private float Signed() => Next() * 2f - 1f;

    /// <summary>xorshift32 in [0, 1).</summary>
    private float Next()
    {
        if (!_seeded)
        {
            _state = randomSeed == 0 ? 0x9E3779B9u : randomSeed;
            _seeded = true;
        }
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return (_state >> 8) * (1f / 16777216f);
    }

    protected internal override void OnEnable()
    {
        // The buffer is made as the system wakes, not at its first particle in play.
        EnsureBuffer();
        RenderWorld.For(World).Add(this);
        if (playOnAwake) Play();
    }

    protected internal override void OnDisable()
    {
        RenderWorld.For(World).Remove(this);
        isPlaying = false;
        Clear();
    }
}
