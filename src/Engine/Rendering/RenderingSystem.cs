namespace Cindervale.Engine.Rendering;

/// <summary>
/// The world's rendering data: the live cameras, lights, world drawables, animators and particle
/// systems (each in id order), the animation phase, and the render phase that hands the built frame to the
/// host's renderer.
/// </summary>
internal sealed class RenderingSystem : WorldSystem
{
    private readonly IRenderer? _renderer;
    private readonly RenderFrameBuilder _builder;

    public RenderingSystem(World world, IRenderer? renderer)
        : base(world)
    {
        _renderer = renderer;
        _builder = new RenderFrameBuilder(world, this);
        Recorders = new Recorders(world);
        AnimationEvents = new AnimationEventSender(world);
    }

    public BehaviourList Cameras { get; } = new();

    public BehaviourList Lights { get; } = new();

    public BehaviourList SortingGroups { get; } = new();

    public BehaviourList WorldDrawables { get; } = new();

    public BehaviourList Animators { get; } = new();

    public BehaviourList ParticleSystems { get; } = new();

    public Recorders Recorders { get; }

    public AnimationEventSender AnimationEvents { get; }

    /// <summary>The first enabled camera tagged "MainCamera", by id.</summary>
    public Camera? MainCamera
    {
        get
        {
            var cameras = Cameras.Snapshot();
            Camera? main = null;
            foreach (var camera in cameras)
            {
                if (camera.IsAlive && camera.CompareTag(Camera.MainCameraTag))
                {
                    main = (Camera)camera;
                    break;
                }
            }

            Cameras.ReleaseSnapshot(cameras.Length);
            return main;
        }
    }

    /// <summary>The rendering data of a world; a static facade used with no current world is a wiring bug.</summary>
    public static RenderingSystem Of(World? world) =>
        world?.Rendering ?? throw new InvalidOperationException("No world is current on this thread.");

    public void AddWorldDrawable(IWorldDrawable drawable) => WorldDrawables.Add(drawable.Component);

    public void RemoveWorldDrawable(IWorldDrawable drawable) => WorldDrawables.Remove(drawable.Component);

    public void AddParticles(ParticleSystem particles)
    {
        ParticleSystems.Add(particles);
        WorldDrawables.Add(particles);
    }

    public void RemoveParticles(ParticleSystem particles)
    {
        ParticleSystems.Remove(particles);
        WorldDrawables.Remove(particles);
    }

    public RenderFrame BuildFrame() => _builder.Build();

    /// <summary>Phase 10, after the tweens: animators advance and fire their events, then particles move.</summary>
    public override void Animate()
    {
        float scaled = World.Time.DeltaTime;
        float unscaled = World.Time.UnscaledDeltaTime;
        var animators = Animators.Snapshot();
        foreach (var behaviour in animators)
        {
            if (behaviour.IsActiveAndEnabled)
            {
                ((Animator)behaviour).Advance(scaled, unscaled);
            }
        }

        Animators.ReleaseSnapshot(animators.Length);
        var particles = ParticleSystems.Snapshot();
        foreach (var behaviour in particles)
        {
            if (behaviour.IsActiveAndEnabled)
            {
                ((ParticleSystem)behaviour).Simulate(scaled);
            }
        }

        ParticleSystems.ReleaseSnapshot(particles.Length);
    }

    /// <summary>Phase 14, hosted worlds only: the frame goes to the host's renderer.</summary>
    public override void Render()
    {
        if (_renderer is null)
        {
            return;
        }

        try
        {
            _renderer.Render(BuildFrame());
        }
        catch (Exception e)
        {
            World.ReportFault(null, "render", e);
        }
    }
}
