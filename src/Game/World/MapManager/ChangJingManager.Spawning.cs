using Cindervale.Engine;
using Cindervale.Engine.Mathematics;

namespace Cindervale.Game.GameWorld;

// Populating the map: monsters at their points, one gathering node of each kind, the lord and the
// monsters' minimap icons. The map entry, the lord counter and the monsters call these; the spawning rules
// fill them.
public partial class ChangJingManager
{
    /// <summary>
    /// Spawns one monster: an object from the pool "GuaiWu" (template "ChangJing/GuaiWu/Guai") under
    /// <see cref="GuaiFuJi"/> at scale 1 and the position, set up by <see cref="GuaiWu.SetGuaiWu"/> with the id,
    /// difficulty 0, the rarity, faction, spawn override, followed creature, activator, extra drop and death
    /// callback, then activated (unless the set-up refused it). Summoning skills, escorts and scripted spawn
    /// points call it.
    /// </summary>
    public virtual void GetGuaiWu(int monsterId, ShengWuXiYouDu rarity, ShengWuZhenYing faction, ShengWuData? data,
        ShengWuClass? summoner, GameObject? activator, int extraDropId, Vector3 position, Action? deathCallback)
    {
    }

    /// <summary>A replacement monster at a random monster point (a hostile monster that is not a boss left the map).</summary>
    public virtual void SuiJiShuaGuai()
    {
    }

    /// <summary>One monster at every monster point (map entry).</summary>
    public virtual void ShuaGuai()
    {
    }

    /// <summary>One herb node at a random herb point.</summary>
    public virtual void SuiJiShuaCao()
    {
    }

    /// <summary>One ore node at a random ore point.</summary>
    public virtual void SuiJiShuaKuang()
    {
    }

    /// <summary>One fishing node at a random fishing point.</summary>
    public virtual void SuiJiShuaYu()
    {
    }

    /// <summary>Summons the map's lord at a random monster point.</summary>
    public virtual void ZhaoHuanLingZhu(int monsterId)
    {
    }

    /// <summary>Every monster under the monster parent redraws its minimap icon.</summary>
    public virtual void GengXinGuaiWuZhuangTai()
    {
    }
}
