using Cindervale.Engine;

namespace Cindervale.Game.GameWorld;

/// <summary>
/// A dead monster's corpse: a pooled object (template "ChangJing/GuaiWu/ShiTi", pool "ShiTi", see
/// <see cref="ShiTiTemplate"/>) under the monster parent that lies for ten seconds of frames and goes back.
/// </summary>
public class ShiTi : Behaviour
{
    /// <summary>The pool key and the template path of corpses.</summary>
    public const string PoolKey = "ShiTi";

    public const string TemplatePath = "ChangJing/GuaiWu/ShiTi";

    /// <summary>The corpse is lying and counting.</summary>
    public bool corpseActive;

    /// <summary>Seconds it has lain.</summary>
    public float corpseTime;

    /// <summary>Seconds it lies.</summary>
    public float corpseTimeMax = 10f;

    /// <summary>Starts lying: active, time 0.</summary>
    public void SetShiTi()
    {
        corpseActive = true;
        corpseTime = 0f;
    }

    /// <summary>Back to the pool "ShiTi", once: inactive and hidden.</summary>
    public void YinCang()
    {
        corpseActive = false;
        if (!GameObject.ActiveSelf)
        {
            return;
        }

        GameObject.SetActive(false);
        GameContext.Find(World)?.Pool.AddPool(PoolKey, GameObject);
    }

    protected override void Update()
    {
        if (!corpseActive)
        {
            return;
        }

        corpseTime += Time.DeltaTime;
        if (corpseTime >= corpseTimeMax)
        {
            YinCang();
        }
    }
}
