/*
 * Exercises PoolManager inside a live test world, where objects enter a pool through AddPool and
 * leave it through Spawn, both under a string key. Most tests go through one helper that spawns a
 * single template under one key, and then read poolDic to see how many objects are waiting. A pool
 * counts waiting objects, not those handed out, so the order of spawns and returns decides each
 * result. The map test also loads and unloads an empty scene to see what becomes of waiting
 * objects that die with it.
 */
using Cindervale.Engine;
using Cindervale.Engine.Scenes;
using Cindervale.Game.Foundation;
using Cindervale.Game.Tests.Tables;

namespace Cindervale.Game.Tests.Foundation;

/// <summary>Object pools: last in first out, the 200 cap, refused double returns, destroyed entries and keys.</summary>
public sealed class PoolTests : WorldLogTest
{
    private const string Key = "GuaiWu";
    /// <summary>
    /// Copies take the last segment of the path as their name, here Guai, and start inactive
    /// because the template does.
    /// </summary>
    private static readonly GameObjectTemplate Monster = new("ChangJing/GuaiWu/Guai", _ => { }, active: false);

    private readonly PoolManager _pools;

    /// <summary>
    /// xUnit builds a new instance of the class for each test, so no pool carries over from one
    /// test to the next.
    /// </summary>
    public PoolTests() => _pools = new PoolManager(World, new GameLog());

    private GameObject Spawned() => _pools.Spawn(Key, Monster);

    [Fact]
    public void TheFirstSpawnUnderAKeyMakesItsPoolAndAFreshCopyAndTheLastReturnedComesBackFirst()
    {
        GameObject a = Spawned();
        GameObject b = Spawned();

        Assert.NotSame(a, b);
        Assert.Equal("Guai", a.Name);
        Assert.False(a.ActiveSelf);
        // The pool exists after the first spawn but holds nothing, since both copies are out.
        Assert.Equal(0, _pools.poolDic[Key].Count);

        _pools.AddPool(Key, a);
        _pools.AddPool(Key, b);
        Assert.Same(b, Spawned());
        Assert.Same(a, Spawned());
        Assert.NotSame(a, Spawned());
    }

    [Fact]
    public void APoolKeepsTwoHundredAndDestroysWhatIsReturnedBeyond()
    {
        // ToArray finishes all 201 spawns before the first return. Left lazy, each spawn would
        // take back the copy just returned and the pool would never fill.
        GameObject[] copies = Enumerable.Range(0, 201).Select(_ => Spawned()).ToArray();
        foreach (GameObject copy in copies)
        {
            _pools.AddPool(Key, copy);
        }

        Assert.Equal(200, _pools.poolDic[Key].Count);
        Assert.All(copies[..200], c => Assert.True(c.IsAlive));
        // Indexes 0 to 199 fill the pool, so the copy at 200 is the first beyond the cap. The last
        // one kept, 199, is then on top.
        Assert.False(copies[200].IsAlive);
        Assert.Same(copies[199], Spawned());
    }

    [Fact]
    public void ASecondReturnOfAWaitingObjectIsRefusedSoItIsNeverHandedOutTwice()
    {
        GameObject a = Spawned();
        _pools.AddPool(Key, a);
        ExpectLog(LogLevel.Error, "already waits in its pool");

        _pools.AddPool(Key, a);

        Assert.Equal(1, _pools.poolDic[Key].Count);
        // One entry waits despite two returns, so this spawn empties the pool and the next has to
        // make a copy.
        Assert.Same(a, Spawned());
        Assert.NotSame(a, Spawned());
        // Once handed out, it may come back again.
        _pools.AddPool(Key, a);
        Assert.True(_pools.poolDic[Key].Contains(a));
    }

    [Fact]
    public void ReturningUnderAKeyThatWasNeverSpawnedMakesItsPool()
    {
        GameObject row = World.CreateGameObject("BeiBaoItem", active: false);

        _pools.AddPool("BeiBaoItem", row);

        // The waiting row wins over the template, which would matter only if the pool were empty.
        Assert.Same(row, _pools.Spawn("BeiBaoItem", Monster));
    }

    [Fact]
    public void AWaitingObjectDestroyedMeanwhileIsReplacedByAFreshCopy()
    {
        GameObject a = Spawned();
        GameObject b = Spawned();
        // Returning b last puts it on top, so the next spawn meets the destroyed entry first.
        _pools.AddPool(Key, a);
        _pools.AddPool(Key, b);
        World.Destroy(b);

        GameObject next = Spawned();

        Assert.NotSame(b, next);
        Assert.NotSame(a, next);
        Assert.True(next.IsAlive);
        // One entry is popped per spawn: the live one below is still there.
        Assert.Same(a, Spawned());
    }

    [Fact]
    public void ObjectsThatDiedWithAnUnloadedMapLeaveTheirPoolsAndFreshCopiesFollow()
    {
        World.Scenes.Builder = new EmptyMapBuilder();
        World.Scenes.LoadSceneAdditive("Map1", _ => { });
        World.RunUntil(() => World.Scenes.GetScene("Map1") is { IsLoaded: true }, 10);
        Transform map = World.Scenes.GetScene("Map1")!.Root.Transform;
        GameObject kept = Spawned();
        GameObject[] onMap = [Spawned(), Spawned()];
        // Returned first, kept lies beneath the two map objects. If their dead entries stayed, the
        // count would be 3 and a spawn would meet them before it.
        _pools.AddPool(Key, kept);
        foreach (GameObject o in onMap)
        {
            // Hanging the copies under the map's root ties their life to the scene, while kept
            // stays outside it.
            o.Transform.SetParent(map);
            _pools.AddPool(Key, o);
        }

        World.Scenes.UnloadScene("Map1");
        World.Step();

        Assert.Equal(1, _pools.poolDic[Key].Count);
        Assert.Same(kept, Spawned());
        Assert.DoesNotContain(Spawned(), onMap);
    }

    [Fact]
    public void UnSpawnDestroysTheWaitingObjectsAndForgetsTheKey()
    {
        // A key that was never used is accepted without an exception.
        _pools.UnSpawn("never");
        GameObject a = Spawned();
        _pools.AddPool(Key, a);

        _pools.UnSpawn(Key);
        World.Step();

        Assert.False(a.IsAlive);
        Assert.False(_pools.poolDic.ContainsKey(Key));
        Assert.NotSame(a, Spawned());
        Assert.Equal(0, _pools.poolDic[Key].Count);
    }

    [Fact]
    public void SpawnByResourcePathLoadsTheTemplateAndAMissingOneGivesNothing()
    {
        World.Resources.RegisterTemplate("ChangJing/GuaiWu/ShiTi", _ => { }, active: true);

        // This overload takes a resource path instead of a template. The copy is active because
        // its template was registered so.
        GameObject? corpse = _pools.Spawn("ShiTi", "ChangJing/GuaiWu/ShiTi");
        ExpectLog(LogLevel.Error, "ChangJing/GuaiWu/Missing");
        GameObject? missing = _pools.Spawn("Missing", "ChangJing/GuaiWu/Missing");

        Assert.NotNull(corpse);
        Assert.True(corpse.ActiveSelf);
        Assert.Null(missing);
    }

    private sealed class EmptyMapBuilder : ISceneBuilder
    {
        public bool TryPrepare(SceneBuildContext ctx, out int itemCount, out string? error)
        {
            // Zero items with a successful return lets the scene finish loading with nothing built
            // under its root.
            itemCount = 0;
            error = null;
            return true;
        }

        public void BuildItem(SceneBuildContext ctx, int index)
        {
        }

        public void Finish(SceneBuildContext ctx)
        {
        }
    }
}
