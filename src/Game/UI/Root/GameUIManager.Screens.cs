namespace Cindervale.Game.UI;

// The screens port: what the models, the item rules and the quest log push, handed to the panels.
public partial class GameUIManager
{
    public virtual void SetTiShi(string text) => _context?.Tips?.SetTiShi(text);

    public virtual void SetCuoWuTiShi(string text) => _context?.Tips?.SetCuoWuTiShi(text);

    public virtual void SetWenBenTiShi(string title, string text) => _context?.Tips?.SetWenBenTiShi(title, text);

    public virtual void SetRenWuTiShi(string text) => _context?.Tips?.SetRenWuTiShi(text);

    public virtual void SetNaiJiuTiShi() => playerUI?.NaiJiuUI?.SetNaiJiuTiShi();

    /// <summary>Redraws the bag window, only while its object is active.</summary>
    public virtual void ShuaXinJieMian()
    {
        if (beiBaoUI is { IsAlive: true } bag && bag.GameObject.ActiveInHierarchy)
        {
            bag.ShuaXinJieMian();
        }
    }

    public virtual void GengXinNewCardTiShi() => playerUI?.GengXinNewCardTiShi();

    public virtual void GengXinRenWuYuLian() => playerUI?.GengXinRenWuYuLian();

    public virtual void TongBuTongBanUI() => playerUI?.TongBuTongBanUI();

    public virtual void TongBuYaoDai() => playerUI?.TongBuYaoDai();

    public virtual void TongBuYaoDai_TongBan() => playerUI?.TongBuYaoDai_TongBan();

    /// <summary>Rebuilds the skill bar of the hero or the companion, only while the HUD is shown.</summary>
    public virtual void TongBuXieDaiJiNeng(ShengWuTag who)
    {
        if (HudShown)
        {
            playerUI!.TongBuXieDaiJiNeng(who);
        }
    }

    public virtual void SetGuaJi() => playerUI?.SetGuaJi();

    public virtual void ZiDongHeYao(ItemEffectLeiXing effect) => playerUI?.ZiDongHeYao(effect);

    /// <summary>An interface sound by name, through <see cref="Sounds"/>.</summary>
    public virtual void PlayUISE(string name) => Sounds.PlayUISE(name);
}
