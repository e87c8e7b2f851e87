namespace Cindervale.Engine.Physics;

/// <summary>Runs the physics step inside each fixed step, right after the FixedUpdate pass.</summary>
internal sealed class PhysicsStepSystem : WorldSystem
{
    private readonly Physics2D _physics;

    public PhysicsStepSystem(World world, Physics2D physics)
        : base(world) => _physics = physics;

    public override void FixedStep() => _physics.Step();
}
