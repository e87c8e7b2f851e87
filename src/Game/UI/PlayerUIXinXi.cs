using Cindervale.Engine;

namespace Cindervale.Game.UI;

/// <summary>
/// The HUD. Declared with the redraw requests the models and creatures push into it; drawing them
/// belongs to the interface.
/// </summary>
public class PlayerUIXinXi : Behaviour
{
    /// <summary>The durability warning figure.</summary>
    public NaiJiuTiShi? NaiJiuUI;

    /// <summary>Redraws the hero's potion-belt buttons.</summary>
    public virtual void TongBuYaoDai()
    {
    }

    /// <summary>Redraws the companion's potion belt.</summary>
    public virtual void TongBuYaoDai_TongBan()
    {
    }

    /// <summary>Redraws the companion frame.</summary>
    public virtual void TongBuTongBanUI()
    {
    }

    /// <summary>Redraws the quest preview from the quest log.</summary>
    public virtual void GengXinRenWuYuLian(bool flag)
    {
    }

    /// <summary>Redraws the quest preview from the quest log.</summary>
    public virtual void GengXinRenWuYuLian()
    {
    }

    /// <summary>Redraws the new-card marker.</summary>
    public virtual void GengXinNewCardTiShi()
    {
    }

    /// <summary>The auto-battle switch.</summary>
    public virtual void SetGuaJi()
    {
    }

    /// <summary>The companion's experience pop-up.</summary>
    public virtual void TiShiEXP_TongBan(long amount)
    {
    }

    /// <summary>Counts a visit of the NPC in reach, then opens its panel.</summary>
    public virtual void OpenJiaoHuUI()
    {
    }

    /// <summary>A test control: the hero to level 99.</summary>
    public virtual void LevelUp99()
    {
    }
}
