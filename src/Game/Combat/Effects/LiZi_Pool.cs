using Cindervale.Engine;

namespace Cindervale.Game.Combat;

/// <summary>A pooled piece of the map's ambient particles; it remembers the pool key it returns under.</summary>
public class LiZi_Pool : Behaviour
{
    /// <summary>The pool key the piece returns under.</summary>
    public string poolKey = "";

    /// <summary>Stores the pool key.</summary>
    public void SetLiZi(string key) => poolKey = key;

    /// <summary>Hides the piece and returns it to its pool; nothing when it is already hidden.</summary>
    public void YinCang()
    {
        if (!GameObject.ActiveSelf)
        {
            return;
        }

        GameObject.SetActive(false);
        GameContext.Of(World).Pool.AddPool(poolKey, GameObject);
    }
}
