using Cindervale.Engine;
using Cindervale.Engine.Rendering;

namespace Cindervale.Game.GameWorld;

/// <summary>
/// A generator of a map: activated, it puts one pooled object under itself; deactivated, it takes it back.
/// On its first frame its own picture (the designer's marker) is hidden and the component rests; its object
/// stays active, so what it puts under itself shows.
/// </summary>
public class ShengChengShu : MapObjectBehaviour, JiHuoObject
{
    /// <summary>The pool the object comes from.</summary>
    public string poolKey = "";

    /// <summary>The template path of the pooled object.</summary>
    public string yuZhiObject = "";

    /// <summary>The object it spawned, if any.</summary>
    public GameObject? DuiXiang;

    /// <summary>True takes an object from the pool and puts it under the generator; false returns the one it put there.</summary>
    public void JiHuo(bool on)
    {
        var pool = Game.Pool;
        if (on)
        {
            if (pool.Spawn(poolKey, yuZhiObject) is not { } spawned)
            {
                return;
            }

            spawned.Transform.SetParent(Transform, false);
            spawned.Transform.LocalPosition = Engine.Mathematics.Vector3.zero;
            spawned.SetActive(true);
            DuiXiang = spawned;
            return;
        }

        if (DuiXiang is { IsAlive: true } taken)
        {
            taken.SetActive(false);
            pool.AddPool(poolKey, taken);
        }

        DuiXiang = null;
    }

    protected override void Start()
    {
        if (GetComponent<SpriteRenderer>() is { } marker)
        {
            marker.Enabled = false;
        }

        Enabled = false;
    }
}
