namespace Cindervale.Engine.Rendering;

/// <summary>The world's recorders of engine calls for tests (<c>world.Recorders</c>).</summary>
public sealed class Recorders
{
    internal Recorders(World world) => Animator = new AnimatorRecorder(world);

    /// <summary>Animator calls, state entries and timed events.</summary>
    public AnimatorRecorder Animator { get; }
}
