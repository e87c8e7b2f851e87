using Cindervale.Engine;
using Cindervale.Engine.Mathematics;
using Cindervale.Game.Combat;
using Cindervale.Game.Tests.Tables;

namespace Cindervale.Game.Tests.Effects.Fixtures;

/// <summary>
/// The base of the effect tests: a headless world (1/64 s unless a test asks for another step) with an
/// <see cref="EffectScene"/>. A test fails on an error line it did not expect (a second return to a pool among them).
/// </summary>
public abstract class EffectTest : WorldLogTest
{
    protected EffectTest()
        : this(WorldOptions.ForTests())
    {
    }

    protected EffectTest(float step)
        : this(new WorldOptions { FixedDeltaTime = step, Seed = 1, Headless = true })
    {
    }

    private EffectTest(WorldOptions options)
        : base(options)
    {
        Scene = new EffectScene(World);
    }

    protected EffectScene Scene { get; }

    protected GameWorld.ChangJingManager Map => Scene.Map;

    protected EffectTarget Spawn(string name, Vector2 at, ShengWuZhenYing faction = ShengWuZhenYing.An) => Scene.Spawn(name, at, faction);

    protected void Steps(int count) => Scene.Steps(count);

    /// <summary>Replaces the gameplay stream with one that answers exactly these draws.</summary>
    protected void Rolls(ScriptedRandom rolls) => World.GameplayRandom = rolls;

    public override void Dispose()
    {
        Scene.Dispose();
        base.Dispose();
    }
}
