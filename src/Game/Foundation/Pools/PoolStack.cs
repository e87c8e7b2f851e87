using Cindervale.Engine;

namespace Cindervale.Game.Foundation;

/// <summary>
/// One pool: the objects waiting to be reused, last in first out, at most <see cref="MaxCount"/> kept.
/// The pool knows which objects wait in it and refuses to take one back a second time, which would hand
/// the same object out twice. It never activates, moves or resets an object: callers do that.
/// </summary>
public sealed class PoolStack
{
    /// <summary>The waiting objects, the last returned on top.</summary>
    public readonly Stack<GameObject> stack = new();

    private readonly HashSet<GameObject> _waiting = [];
    private readonly GameLog _log;

    /// <param name="log">Where a refused second return is reported.</param>
    public PoolStack(GameLog log)
    {
        ArgumentNullException.ThrowIfNull(log);
        _log = log;
    }

    /// <summary>The most objects the pool keeps.</summary>
    public readonly int MaxCount = 200;

    /// <summary>How many objects wait, destroyed ones included until they come up.</summary>
    public int Count => stack.Count;

    /// <summary>True when the object waits in this pool.</summary>
    public bool Contains(GameObject gameObject) => _waiting.Contains(gameObject);

    /// <summary>
    /// Keeps the object; destroys it when the pool already holds <see cref="MaxCount"/>. An object that
    /// already waits here is refused with an error line and stays where it is.
    /// </summary>
    public void Push(GameObject gameObject)
    {
        ArgumentNullException.ThrowIfNull(gameObject);
        if (_waiting.Contains(gameObject))
        {
            _log.Error($"Pool: {gameObject.Name} already waits in its pool; the second return is refused.");
            return;
        }
        if (stack.Count >= MaxCount)
        {
            if (gameObject.IsAlive)
            {
                gameObject.World.Destroy(gameObject);
            }

            return;
        }
        stack.Push(gameObject);
        _waiting.Add(gameObject);
    }

    /// <summary>The object returned last, taken out of the pool; none when the pool is empty.</summary>
    public GameObject? Pop()
    {
        if (!stack.TryPop(out GameObject? gameObject))
        {
            return null;
        }

        _waiting.Remove(gameObject);
        return gameObject;
    }

    /// <summary>Destroys every waiting object, then empties the pool.</summary>
    public void Clear()
    {
        foreach (GameObject gameObject in stack)
        {
            if (gameObject.IsAlive)
            {
                gameObject.World.Destroy(gameObject);
            }
        }
        stack.Clear();
        _waiting.Clear();
    }

    /// <summary>Forgets the waiting objects that have been destroyed (for example with an unloaded map).</summary>
    public void DropDestroyed()
    {
        if (!_waiting.Any(o => !o.IsAlive))
        {
            return;
        }

        GameObject[] alive = stack.Where(o => o.IsAlive).Reverse().ToArray();
        stack.Clear();
        _waiting.Clear();
        foreach (GameObject gameObject in alive)
        {
            stack.Push(gameObject);
            _waiting.Add(gameObject);
        }
    }
}
