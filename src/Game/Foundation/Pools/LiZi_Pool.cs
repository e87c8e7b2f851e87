using Cindervale.Engine;

namespace Cindervale.Game.Foundation;

/// <summary>A pooled particle effect: it knows the key it returns under, and <see cref="YinCang"/> puts it back.</summary>
public class LiZi_Pool : Behaviour
{
    /// <summary>The pool the effect returns to.</summary>
    public string poolKey = "";

    /// <summary>Hides the effect and returns it to its pool; an effect already hidden is left alone (it is in its pool).</summary>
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
