using Cindervale.Engine;

namespace Cindervale.Game.Foundation;

/// <summary>
/// The game's object pools by key (exact, case-sensitive), one set per game world. Recurring scene objects
/// are hidden and returned under the key they were spawned with instead of being destroyed; the next spawn
/// under that key takes one back out, or makes a fresh copy of the template in the pools' world. Only that
/// world's objects are taken back. When the game ends with its world, every waiting object is destroyed
/// with it, so no object outlives its world. Main thread only.
/// </summary>
public sealed class PoolManager : IDisposable
{
    private readonly Engine.World _world;
    private readonly GameLog _log;
    private bool _ended;

    /// <summary>The pools of a game running in <paramref name="world"/>.</summary>
    public PoolManager(Engine.World world, GameLog log)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(log);
        _world = world;
        _log = log;
        // Objects parented under a map die with it; their entries are dropped when the map is gone, so they
        // stop counting towards a pool's limit.
        world.Scenes.SceneUnloaded += _ => DropDestroyed();
    }

    /// <summary>The current game's pools.</summary>
    public static PoolManager Instance => GameContext.Current.Pool;

    /// <summary>The pools by key; a key's pool is made the first time the key is used.</summary>
    public readonly Dictionary<string, PoolStack> poolDic = new(StringComparer.Ordinal);

    /// <summary>
    /// An object for the key: the one returned last under it, or, when the pool is empty or that object
    /// has been destroyed meanwhile, a new copy of the template in the pools' world (placed where the
    /// template says, without a parent, active or inactive as the template is).
    /// </summary>
    public GameObject Spawn(string key, GameObjectTemplate template)
    {
        ArgumentNullException.ThrowIfNull(template);
        return Take(key) ?? _world.Instantiate(template);
    }

    /// <summary>
    /// As <see cref="Spawn(string, GameObjectTemplate)"/> with the template at the resource path, loaded on
    /// every call. None when the pool has nothing to give and the template is missing (the resource store
    /// writes the error line).
    /// </summary>
    public GameObject? Spawn(string key, string resourcePath)
    {
        GameObjectTemplate? template = _world.Resources.Load<GameObjectTemplate>(resourcePath);
        return template is null ? Take(key) : Spawn(key, template);
    }

    /// <summary>
    /// Returns an object to the key's pool, making the pool when the key has none yet. An object of another
    /// world is refused with an error line: handing it out here would put a stranger into this game.
    /// </summary>
    public void AddPool(string key, GameObject gameObject)
    {
        ArgumentNullException.ThrowIfNull(gameObject);
        if (gameObject.World != _world)
        {
            _log.Error($"Pool: {gameObject.Name} belongs to another world; it is not taken into this game's pool {key}.");
            return;
        }

        Pool(key).Push(gameObject);
    }

    /// <summary>Destroys the objects waiting under the key and forgets the key; nothing for a key without a pool.</summary>
    public void UnSpawn(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (poolDic.Remove(key, out PoolStack? pool))
        {
            pool.Clear();
        }
    }

    /// <summary>The game ends: every waiting object is destroyed and every pool forgotten.</summary>
    public void Dispose()
    {
        if (_ended)
        {
            return;
        }

        _ended = true;
        foreach (PoolStack pool in poolDic.Values)
        {
            pool.Clear();
        }

        poolDic.Clear();
    }

    private PoolStack Pool(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (!poolDic.TryGetValue(key, out PoolStack? pool))
        {
            pool = new PoolStack(_log);
            poolDic.Add(key, pool);
        }

        return pool;
    }

    // One object popped per call: a destroyed one is dropped and the caller makes a fresh copy.
    private GameObject? Take(string key)
    {
        GameObject? gameObject = Pool(key).Pop();
        return gameObject is { IsAlive: true } ? gameObject : null;
    }

    private void DropDestroyed()
    {
        foreach (PoolStack pool in poolDic.Values)
        {
            pool.DropDestroyed();
        }
    }
}
