using System.Numerics;
using PandaPipes.Engine.Physics;
using PandaPipes.Engine.Platform;
using PandaPipes.Engine.Rendering;
using PandaPipes.Engine.Timing;

namespace PandaPipes.Engine.Particles;

/// <summary>
/// Emits sprite particles from its object and draws them like sprites, sorted by its layer and order.
/// A run lasts <see cref="startDelay"/> then cycles of <see cref="duration"/> seconds (one when not looping), each
/// emitting <see cref="rateOverTime"/> particles per second and its <see cref="bursts"/>. Particles live in a
/// fixed array of <see cref="maxParticles"/>; emission past it is dropped. Random values come from <see cref="Rand"/>.
/// </summary>
public sealed class ParticleSystem : Renderer
{
    /// <summary>Seconds one emission cycle lasts.</summary>
    public float duration = 5f;
    public bool loop = true;
    /// <summary>Seconds between Play and the first emission.</summary>
    public float startDelay;
    /// <summary>Seconds each particle lives.</summary>
    public FloatRange startLifetime = 5f;
    /// <summary>World units per second at emission.</summary>
    public FloatRange startSpeed = 5f;
    /// <summary>Width of a particle in world units (the sprite's proportions are kept).</summary>
    public FloatRange startSize = 1f;
    public Color startColor = Color.white;
    /// <summary>When set, a particle's colour is multiplied by a blend from white to <see cref="endColor"/> over its life.</summary>
    public bool colorOverLifetime;
    /// <summary>The multiplier at the end of life; (1, 1, 1, 0) fades the particles out.</summary>
    public Color endColor = new(1f, 1f, 1f, 0f);
    /// <summary>Multiplies the world gravity (9.81 down).</summary>
    public float gravityModifier;
    /// <summary>Particles per second while emitting.</summary>
    public float rateOverTime = 10f;
    public readonly List<ParticleBurst> bursts = new();
    public ParticleShape shape = ParticleShape.Circle(0f);
    public Sprite sprite;
    public ParticleSimulationSpace simulationSpace = ParticleSimulationSpace.Local;
    public bool playOnAwake = true;
    /// <summary>Capacity of the particle array.</summary>
    public int maxParticles = 256;

    Particle[] _particles = Array.Empty<Particle>();
    int _count;
    bool _playing, _emitting;
    float _delayLeft;
    float _cycleTime;
    float _rateCarry;
    int _nextBurst;

    static readonly Comparison<ParticleBurst> _byTime = (a, b) => a.time.CompareTo(b.time);

    public int particleCount => _count;

    /// <summary>Play was called and neither Stop nor the end of a non-looping run (with its last particle gone) has come since.</summary>
    public bool isPlaying => _playing;

    public bool isEmitting => _emitting;

    /// <summary>Seconds into the current cycle.</summary>
    public float time => _cycleTime;

    public bool IsAlive() => _emitting || _count > 0;

    protected internal override void Awake()
    {
        EnsureCapacity();
        if (playOnAwake) Play();
        else updating = false;
    }

    /// <summary>Starts a run from its beginning; does nothing while emitting.</summary>
    public void Play()
    {
        if (_emitting) return;
        EnsureCapacity();
        bursts.Sort(_byTime);
        _playing = _emitting = true;
        _delayLeft = startDelay;
        _cycleTime = 0f;
        _rateCarry = 0f;
        _nextBurst = 0;
        updating = true;
    }

    /// <summary>Stops emitting; the particles alive finish their lives.</summary>
    public void Stop()
    {
        _playing = _emitting = false;
    }

    /// <summary>Removes every particle at once.</summary>
    public void Clear() => _count = 0;

    /// <summary>Emits <paramref name="count"/> particles now, playing or not.</summary>
    public void Emit(int count)
    {
        EnsureCapacity();
        for (int i = 0; i < count; i++) EmitOne();
        if (_count > 0) updating = true;
    }

    void EnsureCapacity()
    {
        int capacity = Math.Max(0, maxParticles);
        if (_particles.Length == capacity) return;
        var grown = new Particle[capacity];
        _count = Math.Min(_count, capacity);
        Array.Copy(_particles, grown, _count);
        _particles = grown;
    }

    protected internal override void Update()
    {
        float dt = Time.deltaTime;
        Simulate(dt);
        if (_emitting) AdvanceEmission(dt);
        if (!_emitting && _count == 0)
        {
            if (!loop) _playing = false;
            updating = false;
        }
    }

    void Simulate(float dt)
    {
        var g = Rigidbody2D.gravity * gravityModifier;
        if (simulationSpace == ParticleSimulationSpace.Local && g != Vector2.Zero)
        {
            var local = transform.InverseTransformDirection(new Vector3(g, 0f));
            g = new Vector2(local.X, local.Y);
        }
        var gdt = g * dt;
        for (int i = 0; i < _count; i++)
        {
            ref var p = ref _particles[i];
            p.age += dt;
            if (p.age >= p.lifetime)
            {
                _particles[i] = _particles[--_count];
                i--;
                continue;
            }
            p.velocity += gdt;
            p.position += p.velocity * dt;
        }
    }

    void AdvanceEmission(float dt)
    {
        if (_delayLeft > 0f)
        {
            _delayLeft -= dt;
            if (_delayLeft > 0f) return;
            dt = -_delayLeft;
            _delayLeft = 0f;
        }
        while (true)
        {
            float end = _cycleTime + dt;
            float segmentEnd = MathF.Min(end, duration);
            while (_nextBurst < bursts.Count && bursts[_nextBurst].time <= segmentEnd)
            {
                int n = bursts[_nextBurst++].count;
                for (int i = 0; i < n; i++) EmitOne();
            }
            _rateCarry += rateOverTime * (segmentEnd - _cycleTime);
            while (_rateCarry >= 1f)
            {
                _rateCarry -= 1f;
                EmitOne();
            }
            _cycleTime = segmentEnd;
            if (end < duration) return;
            if (!loop)
            {
                _emitting = false;
                return;
            }
            dt = end - duration;
            _cycleTime = 0f;
            _nextBurst = 0;
            if (dt <= 0f || duration <= 0f) return;
        }
    }

    void EmitOne()
    {
        if (_count >= _particles.Length) return;
        Vector2 position, direction;
        if (shape.type == ParticleShapeType.Cone)
        {
            float a = (shape.direction + Rand.Range(-shape.angle, shape.angle)) * (MathF.PI / 180f);
            direction = new Vector2(MathF.Cos(a), MathF.Sin(a));
            float mean = shape.direction * (MathF.PI / 180f);
            var across = new Vector2(-MathF.Sin(mean), MathF.Cos(mean));
            position = shape.radius > 0f ? across * Rand.Range(-shape.radius, shape.radius) : Vector2.Zero;
        }
        else
        {
            float a = Rand.Range(0f, 2f * MathF.PI);
            direction = new Vector2(MathF.Cos(a), MathF.Sin(a));
            position = shape.radius > 0f ? direction * (shape.radius * MathF.Sqrt(Rand.value)) : Vector2.Zero;
        }
        var velocity = direction * startSpeed.Pick();
        if (simulationSpace == ParticleSimulationSpace.World)
        {
            var wp = transform.TransformPoint(new Vector3(position, 0f));
            var wv = transform.TransformDirection(new Vector3(velocity, 0f));
            position = new Vector2(wp.X, wp.Y);
            velocity = new Vector2(wv.X, wv.Y);
        }
        ref var p = ref _particles[_count++];
        p.position = position;
        p.velocity = velocity;
        p.age = 0f;
        p.lifetime = startLifetime.Pick();
        p.size = startSize.Pick();
        p.color = startColor;
    }

    Vector2 WorldPosition(in Particle p)
    {
        if (simulationSpace == ParticleSimulationSpace.World) return p.position;
        var w = transform.TransformPoint(new Vector3(p.position, 0f));
        return new Vector2(w.X, w.Y);
    }

    float WorldSizeFactor => simulationSpace == ParticleSimulationSpace.World ? 1f : MathF.Abs(transform.lossyScale.X);

    internal override void Draw(RenderContext ctx)
    {
        var s = sprite;
        if (s == null || _count == 0 || color.a <= 0f) return;
        int tex = s.texture.Upload(ctx.graphics);
        var src = s.rect;
        float aspect = src.width != 0 ? src.height / src.width : 1f;
        float sizeFactor = WorldSizeFactor * ctx.scale;
        for (int i = 0; i < _count; i++)
        {
            ref readonly var p = ref _particles[i];
            var tint = p.color * color;
            if (colorOverLifetime) tint *= Color.Lerp(Color.white, endColor, p.age / p.lifetime);
            if (tint.a <= 0f) continue;
            float w = p.size * sizeFactor, h = w * aspect;
            if (w < 0.01f || h < 0.01f) continue;
            var wp = WorldPosition(p);
            ctx.graphics.DrawQuad(tex, src, ctx.WorldToWindow(wp.X, wp.Y), new Vector2(w, h), new Vector2(w / 2f, h / 2f), 0f, tint);
        }
    }

    /// <summary>The world box around the live particles' centres, grown by their sizes.</summary>
    public override RectF bounds
    {
        get
        {
            var origin = transform.position;
            if (_count == 0) return new RectF(origin.X, origin.Y, 0, 0);
            float k = WorldSizeFactor;
            float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
            for (int i = 0; i < _count; i++)
            {
                var wp = WorldPosition(_particles[i]);
                float half = _particles[i].size * k / 2f;
                minX = MathF.Min(minX, wp.X - half); maxX = MathF.Max(maxX, wp.X + half);
                minY = MathF.Min(minY, wp.Y - half); maxY = MathF.Max(maxY, wp.Y + half);
            }
            return new RectF(minX, minY, maxX - minX, maxY - minY);
        }
    }
}
