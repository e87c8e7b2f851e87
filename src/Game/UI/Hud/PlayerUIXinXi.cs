using Cindervale.Engine;

namespace Cindervale.Game.UI;

/// <summary>
/// The HUD. Declared with the redraw requests the models, the creatures and the map manager push into it;
/// drawing them belongs to the interface.
/// </summary>
public partial class PlayerUIXinXi : Behaviour
{
    /// <summary>The durability warning figure.</summary>
    public NaiJiuTiShi? NaiJiuUI;

    /// <summary>The NPC within reach, set while the hero stands by it (the bag window and the detail panel read it).</summary>
    public NPC? npcDuiXiang;

    public NPC? NPCDuiXing => npcDuiXiang;

    /// <summary>Redraws the HUD when the UI root opens it.</summary>
    public virtual void SetUI()
    {
    }

    /// <summary>Redraws the hero's potion-belt buttons.</summary>
    public virtual void TongBuYaoDai()
    {
    }

    /// <summary>Redraws the companion's potion belt.</summary>
    public virtual void TongBuYaoDai_TongBan()
    {
    }

    /// <summary>
    /// Rebuilds the carried-skill bar of the hero or the companion from its model's carried pages;
    /// called only while the HUD is shown.
    /// </summary>
    public virtual void TongBuXieDaiJiNeng(ShengWuTag who)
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

    /// <summary>Uses the first item of the hero's belt with that effect.</summary>
    public virtual void ZiDongHeYao(ItemEffectLeiXing kind)
    {
    }

    /// <summary>Drinks a potion of that effect from the companion's belt when it holds one.</summary>
    public virtual void ZiDongHeYao_TongBan(ItemEffectLeiXing kind)
    {
    }

    /// <summary>The auto-battle switch.</summary>
    public virtual void SetGuaJi()
    {
    }

    /// <summary>Lets the skill bar of the hero or the companion choose and cast an automatic skill.</summary>
    public virtual void PanDuanJiNengAI(ShengWuTag who)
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

    /// <summary>The silver and gold key counts of the current map.</summary>
    public virtual void TongBuYaoShi(int silver, int gold)
    {
    }

    /// <summary>The map's name on the minimap frame.</summary>
    public virtual void TongBuMiNiMap(string name)
    {
    }

    /// <summary>Shows or hides the lord's kill counter.</summary>
    public virtual void OpenCloseJiShaQi(bool show)
    {
    }

    /// <summary>The kill counter's text.</summary>
    public virtual void SetJiShaShu(string text)
    {
    }

    /// <summary>Shows or hides the damage meter (training grounds).</summary>
    public virtual void OpenCloseShuChuTongJi(bool show)
    {
    }

    /// <summary>Adds damage dealt by the hero's side to the damage meter.</summary>
    public virtual void TongJiShuChu(long damage)
    {
    }

    /// <summary>A chest or switch in reach offers itself to the open button (true), or the one in reach is gone (false, none).</summary>
    public virtual void SetJiHuoQi(bool inReach, JiHuoObject? target)
    {
    }

    /// <summary>A portal in reach offers itself to the enter button (true), or is left (false, none).</summary>
    public virtual void SetChuanSongMen(bool inReach, ChuanSongDian? portal)
    {
    }

    /// <summary>A summoning tower in reach offers itself to the summon button (true), or is left (false, none).</summary>
    public virtual void SetZhaoHuanBossTa(bool inReach, ZhaoHuanTa? tower)
    {
    }

    /// <summary>A podium in reach offers itself to the leaderboard button (true), or is left (false, none; the leaderboard panel closes).</summary>
    public virtual void SetPaiMingTa(bool inReach, BanJiangTai? podium)
    {
    }

    /// <summary>Shows the fight timer and starts it (a boss fight begins).</summary>
    public virtual void JiShiStart()
    {
    }

    /// <summary>Stops the fight timer and answers the seconds it counted (a boss died).</summary>
    public virtual float JiShiOver() => 0f;

    /// <summary>Clears and hides the fight timer.</summary>
    public virtual void JiShiClose()
    {
    }

    /// <summary>A test control: the hero to level 99.</summary>
    public virtual void LevelUp99()
    {
    }
}
