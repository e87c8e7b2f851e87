namespace Cindervale.Engine;

/// <summary>
/// Engine seam for a subsystem that runs at fixed points of the frame (physics, input, tweens, animators,
/// particles, UI, audio, rendering). A system is created in the <see cref="World"/> constructor and
/// registered with <c>World.AddSystem</c>; in each phase the world calls the systems in registration
/// order. Every method does nothing by default, so a system overrides only its own phases.
/// </summary>
internal abstract class WorldSystem
{
    protected WorldSystem(World world) => World = world;

    public World World { get; }

    /// <summary>Phase 1, after the clocks advance: the input snapshot latched by the host becomes this frame's.</summary>
    public virtual void BeginFrame() { }

    /// <summary>Phase 6 (c), inside each fixed step after the FixedUpdate pass: moves, then contacts.</summary>
    public virtual void FixedStep() { }

    /// <summary>Phase 7: route pointer, wheel, key and text events; click handlers run here.</summary>
    public virtual void RouteInput() { }

    /// <summary>Phase 10: tweens, animators and particles advance.</summary>
    public virtual void Animate() { }

    /// <summary>Phase 12: dirty layouts are rebuilt.</summary>
    public virtual void Layout() { }

    /// <summary>Phase 13: audio changes are pushed to the backend.</summary>
    public virtual void PushAudio() { }

    /// <summary>Phase 14, only with a host: build the frame and hand it to the renderer.</summary>
    public virtual void Render() { }

    /// <summary>Phase 15, after the destroy queue and the scene events.</summary>
    public virtual void EndFrame() { }

    /// <summary>At once, when an object and its subtree are destroyed (tweens are killed here).</summary>
    public virtual void ObjectDestroyed(GameObject gameObject) { }

    /// <summary>At once, when a single component is destroyed.</summary>
    public virtual void ComponentDestroyed(Component component) { }

    /// <summary>Inside <see cref="World.Dispose"/>: release what the system holds; no hooks run.</summary>
    public virtual void Dispose() { }
}
