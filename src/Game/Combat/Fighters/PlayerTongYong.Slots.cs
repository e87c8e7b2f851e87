namespace Cindervale.Game.Combat;

// The slots the fighter adds to the creature base (equipment, revival, name, experience, HUD pushes): what
// the shared fighter does with each, which the hero and the companion override.
public abstract partial class PlayerTongYong
{
    /// <summary>The model's item in an equipment slot, or none.</summary>
    public virtual ItemClass? GetZhuangBei(ZhuangBeiBuWei slot) => playerManager?.GetZhuangBei(slot);

    /// <summary>A blow wears the weapon with a chance of base + extra percent; the shared fighter wears nothing (the hero does).</summary>
    public virtual void XiaoHaoWuQiNaiJiu(ItemClass? weapon, int baseChance, int extraChance)
    {
    }

    /// <summary>The return to camp after death; only the hero has one.</summary>
    public virtual void SiWangHuiCheng()
    {
    }

    /// <summary>Applies the saved looks to the figure; the hero and the companion fill it.</summary>
    public virtual void TongBuXingXiang()
    {
    }

    /// <summary>Binds the attribute model; the hero and the companion fill it.</summary>
    public virtual void SetPlayerShuXing()
    {
    }

    /// <summary>Resets the skill cool-downs on the HUD (the companion's; the hero overrides with its own).</summary>
    public virtual void ChongZhiJiNengCD()
    {
    }

    /// <summary>The sight radius's effects (camera mask, light); the hero and the companion fill it.</summary>
    public virtual void GengXinShiYe()
    {
    }

    /// <summary>Auto-battle switch; only the hero has one (false here).</summary>
    public virtual bool SetGuaJi() => false;

    /// <summary>The automatic healing potion after a loss of life; the hero and the companion fill it.</summary>
    public virtual void ZiDongHeHong()
    {
    }

    /// <summary>The automatic mana potion after mana is spent; the hero fills it.</summary>
    public virtual void ZiDongHeLan()
    {
    }

    /// <summary>The experience of a killed monster of that level; the hero and the companion fill it.</summary>
    public virtual void AddEXP(int level, long exp)
    {
    }

    /// <summary>Redraws the potion belt; the hero fills it.</summary>
    public virtual void TongBuYaoDaiUI()
    {
    }

    /// <summary>Redraws the durability warning; the hero fills it.</summary>
    public virtual void TongBuNianJiuUI()
    {
    }

    /// <summary>Records play time (every 60 one-second ticks); the hero fills it.</summary>
    public virtual void TongJiShiJian(int seconds)
    {
    }

    /// <summary>Registers the kind's states in <see cref="ShengWuClass.fsmManager"/> and changes to <c>idle</c>; called at creation.</summary>
    public virtual void AddStates()
    {
    }
}
