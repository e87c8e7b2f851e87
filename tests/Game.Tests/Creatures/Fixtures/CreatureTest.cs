using Cindervale.Engine;
using Cindervale.Engine.Mathematics;
using Cindervale.Engine.Navigation;
using Cindervale.Game.Combat;
using Cindervale.Game.Foundation;
using Cindervale.Game.Rules;
using Cindervale.Game.Tests.Fixtures;
using Cindervale.Game.Tests.Tables;

namespace Cindervale.Game.Tests.Creatures.Fixtures;

/// <summary>
/// The base of the creature tests: a headless world at 1/64 s with a <see cref="CreatureScene"/> on it. A test
/// fails on an error line it did not expect (a second return to a pool among them).
/// </summary>
public abstract class CreatureTest : WorldLogTest
{
    protected CreatureTest()
        : this(null)
    {
    }

    /// <summary>A scene over the tables (none: no sheets at all).</summary>
    protected CreatureTest(TableRuntime? tables)
    {
        Scene = new CreatureScene(World, tables);
    }

    protected CreatureScene Scene { get; }

    protected GameContext Context => Scene.Context;

    protected PoolManager Pools => Scene.Pools;

    protected TX_Pool Effects => Scene.Effects;

    protected RecordingMapManager MapManager => Scene.MapManager;

    protected RecordingCamera Camera => Scene.Camera;

    protected TestCreature Spawn(string name, Vector2 at, ShengWuZhenYing faction = ShengWuZhenYing.An, long hp = 100,
        ShengWuXiYouDu rarity = ShengWuXiYouDu.Noraml, string tag = "GuaiWu") =>
        Scene.Spawn(name, at, faction, hp, rarity, tag);

    protected AsciiMap Map(params string[] rows) => Scene.Map(rows);

    protected void Steps(int count) => Scene.Steps(count);

    /// <summary>The floating texts showing now, oldest first.</summary>
    protected List<string> Texts() => Scene.Texts();

    /// <summary>Replaces the gameplay stream with one that answers exactly these draws (and fails on any other).</summary>
    protected ScriptedRandom Rolls(ScriptedRandom rolls)
    {
        World.GameplayRandom = rolls;
        return rolls;
    }

    public override void Dispose()
    {
        Scene.Dispose();
        base.Dispose();
    }
}
