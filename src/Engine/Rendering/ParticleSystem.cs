using Cindervale.Engine.Mathematics;

namespace Cindervale.Engine.Rendering;

/// <summary>
/// A minimal emitter: particles leave from a circle around the object in straight lines, fade out over their
/// life and are drawn as sprites (solid squares without one) in the world pass, sorted as one renderer.
/// Simulated in the animation phase on scaled time with the world's visual random stream, in world space.
/// </summary>
public sealed class ParticleSystem : Behaviour, IWorldDrawable
{
    private SortingLayerSlot _layer = new();
    private Particle[] _particles = [];
    private int _count;
    private bool _playing;
    private float _cycleTime;
    private float _emitDebt;

    /// <summary>Seconds of one emission cycle.</summary>
    public float Duration { get; set; } = 1f;

    /// <summary>When on, a finished cycle starts the next one (with its burst).</summary>
    public bool Loop { get; set; } = true;

    /// <summary>Plays each time the system becomes enabled and active.</summary>
    public bool PlayOnEnable { get; set; } = true;

    /// <summary>Particles per second while playing.</summary>
    public float EmissionRate { get; set; } = 10f;

    /// <summary>Particles emitted at once at the start of each cycle.</summary>
    public int Burst { get; set; }

    /// <summary>Seconds a particle lives.</summary>
    public float StartLifetime { get; set; } = 1f;

    /// <summary>World units per second.</summary>
    public float StartSpeed { get; set; } = 50f;

    /// <summary>The side of a particle's square, in world units.</summary>
    public float StartSize { get; set; } = 8f;

    public Color StartColor { get; set; } = Color.white;

    /// <summary>The picture of each particle, or null for a solid square.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Particles start anywhere inside this radius around the object.</summary>
    public float ShapeRadius { get; set; }

    /// <summary>No more particles than this live at once.</summary>
    public int MaxParticles { get; set; } = 100;

    public string SortingLayerName
    {
        get => _layer.Name;
        set => _layer.Name = value;
    }

    public int SortingOrder { get; set; }

    public bool IsPlaying => _playing;

    /// <summary>Playing, or particles still alive. (Whether the component itself exists: <see cref="Component.IsAlive"/>.)</summary>
    public new bool IsAlive => _playing || _count > 0;

    /// <summary>The particles alive now.</summary>
    public int ParticleCount => _count;

    Behaviour IWorldDrawable.Component => this;

    int IWorldDrawable.SortingLayerIndex => _layer.Index;

    /// <summary>Starts emitting from the beginning of a cycle, with its burst; does nothing while playing.</summary>
    public void Play()
    {
        if (_playing)
        {
            return;
        }

        _playing = true;
        _cycleTime = 0f;
        _emitDebt = 0f;
        EmitBurst();
    }

    /// <summary>Stops emitting; the particles alive live out their time.</summary>
    public void Stop() => _playing = false;

    /// <summary>Removes every particle at once.</summary>
    public void Clear() => _count = 0;

    /// <summary>The animation phase: emit, age and move on scaled time.</summary>
    internal void Simulate(float dt)
    {
        if (dt <= 0f)
        {
            return;
        }

        int kept = 0;
        for (int i = 0; i < _count; i++)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                continue;
            }

            p.Position += p.Velocity * dt;
            _particles[kept++] = p;
        }

        _count = kept;
        if (!_playing)
        {
            return;
        }

        _cycleTime += dt;
        _emitDebt += EmissionRate * dt;
        while (_emitDebt >= 1f)
        {
            _emitDebt -= 1f;
            Emit();
        }

        if (_cycleTime >= Duration)
        {
            if (!Loop)
            {
                _playing = false;
                return;
            }

            _cycleTime = Duration > 0f ? _cycleTime % Duration : 0f;
            EmitBurst();
        }
    }

    bool IWorldDrawable.IsVisible(in Rect view) => _count > 0;

    void IWorldDrawable.Draw(DrawList list, in Rect view)
    {
        for (int i = 0; i < _count; i++)
        {
            ref readonly var p = ref _particles[i];
            var m = new Affine2D(p.Size, 0f, 0f, p.Size, p.Position.x - p.Size / 2f, p.Position.y - p.Size / 2f);
            if (!QuadBounds.Overlaps(m, view))
            {
                continue;
            }

            var color = p.Color;
            color.a *= 1f - p.Age / p.Lifetime;
            list.AddQuad(Sprite, m, color, Id);
        }
    }

    internal override void OnEngineEnabled()
    {
        RenderingSystem.Of(World).AddParticles(this);
        if (PlayOnEnable)
        {
            Play();
        }
    }

    internal override void OnEngineDisabling()
    {
        _playing = false;
        _count = 0;
        RenderingSystem.Of(World).RemoveParticles(this);
    }

    private void EmitBurst()
    {
        for (int i = 0; i < Burst; i++)
        {
            Emit();
        }
    }

    private void Emit()
    {
        int max = Math.Max(0, MaxParticles);
        if (_count >= max)
        {
            return;
        }

        if (_particles.Length < max)
        {
            Array.Resize(ref _particles, max);
        }

        var random = World.VisualRandom;
        var origin = Transform.Position;
        float where = random.Range(0f, 360f) * Mathf.Deg2Rad;
        float distance = ShapeRadius * MathF.Sqrt(random.Value);
        float heading = random.Range(0f, 360f) * Mathf.Deg2Rad;
        _particles[_count++] = new Particle
        {
            Position = new Vector2(origin.x + MathF.Cos(where) * distance, origin.y + MathF.Sin(where) * distance),
            Velocity = new Vector2(MathF.Cos(heading) * StartSpeed, MathF.Sin(heading) * StartSpeed),
            Lifetime = StartLifetime > 0f ? StartLifetime : float.Epsilon,
            Size = StartSize,
            Color = StartColor,
        };
    }

    private struct Particle
    {
        public Vector2 Position;
        public Vector2 Velocity;
        public float Age;
        public float Lifetime;
        public float Size;
        public Color Color;
    }
}
