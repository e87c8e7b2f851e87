using Cindervale.Game.UI;

namespace Cindervale.Game.Combat;

// The hero's pushes into the HUD.
public partial class Player
{
    /// <summary>The HUD of this game, or none while it is absent.</summary>
    protected PlayerUIXinXi? Hud => Game?.UI?.playerUI;

    /// <summary>The shared life sync, then the HUD's life bar.</summary>
    public override void TongBuHP()
    {
        base.TongBuHP();
        Hud?.TongBuHP(hp, hpMax);
    }

    /// <summary>The shared mana sync, then the HUD's mana bar.</summary>
    public override void TongBuMP()
    {
        base.TongBuMP();
        Hud?.TongBuMP(mp, mpMax);
    }

    /// <summary>The level, then the HUD's level.</summary>
    public override void TongBuLevel()
    {
        base.TongBuLevel();
        Hud?.TongBuLevel(level);
    }

    /// <summary>Experience, then the HUD's experience bar.</summary>
    public override void TongBuEXP()
    {
        base.TongBuEXP();
        Hud?.TongBuEXP(exp, expMax);
    }

    /// <summary>Redraws the potion belt.</summary>
    public override void TongBuYaoDaiUI() => Hud?.TongBuYaoDai();

    /// <summary>Redraws the durability warning.</summary>
    public override void TongBuNianJiuUI() => Hud?.GengXinNaiJiuTiShi();

    /// <summary>Resets the hero's skill cool-downs on the HUD.</summary>
    public override void ChongZhiJiNengCD() => Hud?.ChongZhiJiNengCD(ShengWuTag.Player);

    /// <summary>Lets the HUD's skill bar choose and cast an automatic skill, only while the hero has mana.</summary>
    public override void PanDuanJiNengAI()
    {
        if (mp > 0)
        {
            Hud?.PanDuanJiNengAI(ShengWuTag.Player);
        }
    }

    /// <summary>The base listing, then the switch-target button shown exactly while more than one foe is in reach.</summary>
    public override void AddGongJiDuiXiang(ShengWuClass? target)
    {
        base.AddGongJiDuiXiang(target);
        Hud?.OpenCloseQieHuanButton(GongJiList.Count > 1);
    }

    /// <summary>The base unlisting, then the switch-target button shown exactly while more than one foe is in reach.</summary>
    public override void RemoveGongJiDuiXiang(ShengWuClass? target)
    {
        base.RemoveGongJiDuiXiang(target);
        Hud?.OpenCloseQieHuanButton(GongJiList.Count > 1);
    }
}
