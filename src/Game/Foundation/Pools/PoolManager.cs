using Cindervale.Engine;

namespace Cindervale.Game.Foundation;

/// <summary>
/// The game-wide object pools by key (exact, case-sensitive). Recurring scene objects are hidden and
/// returned under the key they were spawned with instead of being destroyed; the next spawn under that
/// key takes one back out, or makes a fresh copy of the template. Main thread only.
/// </summary>
public sealed class PoolManager
{
    private static PoolManager? instance;

    /// <summary>The pools by key; a key's pool is made the first time the key is used.</summary>
    public readonly Dictionary<string, PoolStack> poolDic = new(StringComparer.Ordinal);

    private readonly HashSet<Engine.World> _watchedWorlds = [];

    /// <summary>The single instance, created on first use.</summary>
    public static PoolManager Instance => instance ??= new PoolManager();

    /// <summary>
    /// An object for the key: the one returned last under it, or, when the pool is empty or that object
    /// has been destroyed meanwhile, a new copy of the template in the current world (placed where the
    /// template says, without a parent, active or inactive as the template is).
    /// </summary>
    public GameObject Spawn(string key, GameObjectTemplate template)
    {
        ArgumentNullException.ThrowIfNull(template);
        return Take(key) ?? CurrentWorld().Instantiate(template);
    }

    /// <summary>
    /// As <see cref="Spawn(string, GameObjectTemplate)"/> with the template at the resource path, loaded on
    /// every call. None when the pool has nothing to give and the template is missing (the resource store
    /// writes the error line).
    /// </summary>
    public GameObject? Spawn(string key, string resourcePath)
    {
        GameObjectTemplate? template = CurrentWorld().Resources.Load<GameObjectTemplate>(resourcePath);
        return template is null ? Take(key) : Spawn(key, template);
    }

    /// <summary>Returns an object to the key's pool, making the pool when the key has none yet.</summary>
    public void AddPool(string key, GameObject gameObject)
    {
        ArgumentNullException.ThrowIfNull(gameObject);
        Pool(key).Push(gameObject);
        Watch(gameObject.World);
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

    private static Engine.World CurrentWorld() =>
        Engine.World.Current ?? throw new InvalidOperationException("A pool spawn needs a current world.");

    private PoolStack Pool(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (!poolDic.TryGetValue(key, out PoolStack? pool))
        {
            pool = new PoolStack();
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

    // Objects parented under a map die with it; their entries are dropped when the map is gone, so they
    // stop counting towards a pool's limit.
    private void Watch(Engine.World world)
    {
        if (_watchedWorlds.Add(world))
        {
            world.Scenes.SceneUnloaded += _ => DropDestroyed();
        }
    }

    private void DropDestroyed()
    {
        foreach (PoolStack pool in poolDic.Values)
        {
            pool.DropDestroyed();
        }
    }
}
