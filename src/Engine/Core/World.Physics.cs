using Cindervale.Engine.Navigation;
using Cindervale.Engine.Physics;

namespace Cindervale.Engine;

public sealed partial class World
{
    /// <summary>The world's physics: the step, the layer matrix and the queries.</summary>
    public Physics2D Physics2D { get; private set; } = null!;

    /// <summary>The world's path-finding settings (the grid seekers use).</summary>
    public NavigationService Navigation { get; private set; } = null!;

    /// <summary>Creates physics and path-finding; physics registers its step with the fixed loop.</summary>
    private void CreatePhysics()
    {
        Physics2D = new Physics2D(this);
        AddSystem(new PhysicsStepSystem(this, Physics2D));
        Navigation = new NavigationService();
    }
}
