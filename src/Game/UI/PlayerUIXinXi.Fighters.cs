namespace Cindervale.Game.UI;

// What the hero's fighter and the NPCs push into the HUD; drawing it belongs to the interface.
public partial class PlayerUIXinXi
{
    /// <summary>The hero's life bar (current, maximum).</summary>
    public virtual void TongBuHP(long current, long maximum)
    {
    }

    /// <summary>The hero's mana bar (current, maximum).</summary>
    public virtual void TongBuMP(long current, long maximum)
    {
    }

    /// <summary>The hero's experience bar (current, maximum).</summary>
    public virtual void TongBuEXP(long current, long maximum)
    {
    }

    /// <summary>The hero's level.</summary>
    public virtual void TongBuLevel(int level)
    {
    }

    /// <summary>The "+n" experience pop-up over the hero's frame.</summary>
    public virtual void TiShiEXP(long amount)
    {
    }

    /// <summary>Clears the cool-downs of the hero's or the companion's carried-skill bar.</summary>
    public virtual void ChongZhiJiNengCD(ShengWuTag who)
    {
    }

    /// <summary>Shows or hides the switch-target button.</summary>
    public virtual void OpenCloseQieHuanButton(bool show)
    {
    }

    /// <summary>Refreshes the durability warning.</summary>
    public virtual void GengXinNaiJiuTiShi()
    {
    }

    /// <summary>The NPC in reach (remembered, with the talk and service buttons) or none when it went out of reach.</summary>
    public virtual void SetNPC(bool inReach, NPC? npc)
    {
    }
}
