using Cindervale.Engine;

namespace Cindervale.Game.UI;

/// <summary>
/// The equipment panel of the bag window: one cell per slot of the hero or the companion, and the belt's
/// cells. The off-hand cell turns red while the main hand holds an item that leaves no room for a second
/// one: for a warrior a bow, crossbow, long-handled weapon, long spear or staff; for a mage or an archer a
/// two-handed item.
/// </summary>
public class ZhuangBeiUI : Behaviour
{
    public BeiBaoGe? ZhuShou;
    public BeiBaoGe? FuShou;
    public BeiBaoGe? Tou;
    public BeiBaoGe? YiFu;
    public BeiBaoGe? ShouTao;
    public BeiBaoGe? XieZi;
    public BeiBaoGe? YaoDai;
    public BeiBaoGe? ShiPin;
    public BeiBaoGe? JieZhi_01;
    public BeiBaoGe? JieZhi_02;
    public BeiBaoGe? ChongWu;
    public BeiBaoGe? ZuoQi;
    public BeiBaoGe? HuiZhang;

    /// <summary>The belt's cells, in the order of the belt's item list.</summary>
    public BeiBaoGe[] YaoDaiItems = [];

    /// <summary>True when the main-hand item leaves the off hand blocked for the profession.</summary>
    public static bool FuShouBuKeYong(ZhiYe zhiYe, ItemClass? main)
    {
        if (main is null)
        {
            return false;
        }

        return zhiYe switch
        {
            ZhiYe.ZhanShi => main.ItemLeiXing is ItemLeiXing.Gong or ItemLeiXing.ShiZiGong or ItemLeiXing.ChangBing
                or ItemLeiXing.ChangMao or ItemLeiXing.FaZhang,
            ZhiYe.FaShi or ZhiYe.YouXia => main.IsShuangShou,
            _ => false,
        };
    }

    /// <summary>Draws every slot of the model; the companion shows one belt cell and no pet or badge.</summary>
    public void SetZhuangBei(PlayerShuXingClass model, bool isTongBan)
    {
        ArgumentNullException.ThrowIfNull(model);
        FuShou?.SetRed(false);
        Fill(ZhuShou, model, ZhuangBeiBuWei.Shou_L, isTongBan);
        Fill(FuShou, model, ZhuangBeiBuWei.Shou_R, isTongBan);
        if (FuShouBuKeYong(model.ZhiYe, model.GetZhuangBei(ZhuangBeiBuWei.Shou_L)))
        {
            FuShou?.SetRed(true);
        }

        Fill(Tou, model, ZhuangBeiBuWei.Tou, isTongBan);
        Fill(YiFu, model, ZhuangBeiBuWei.YiFu, isTongBan);
        Fill(ShouTao, model, ZhuangBeiBuWei.ShouTao, isTongBan);
        Fill(XieZi, model, ZhuangBeiBuWei.XieZi, isTongBan);
        Fill(YaoDai, model, ZhuangBeiBuWei.YaoDai, isTongBan);

        var belt = model.GetZhuangBei(ZhuangBeiBuWei.YaoDai);
        int cells = belt is null ? 0 : isTongBan ? 1 : belt.GeZiShu;
        var beltItems = model.YaoDaiItemList;
        for (int i = 0; i < YaoDaiItems.Length; i++)
        {
            var cell = YaoDaiItems[i];
            bool shown = i < cells;
            cell.GameObject.SetActive(shown);
            if (shown)
            {
                cell.SetGe(i < beltItems.Count ? beltItems[i] : null, isTongBan, false);
            }
        }

        Fill(ShiPin, model, ZhuangBeiBuWei.ShiPin, isTongBan);
        Fill(JieZhi_01, model, ZhuangBeiBuWei.JieZhi_L, isTongBan);
        Fill(JieZhi_02, model, ZhuangBeiBuWei.JieZhi_R, isTongBan);
        Fill(ZuoQi, model, ZhuangBeiBuWei.ZuoQi, isTongBan);

        if (ChongWu is { } pet)
        {
            pet.GameObject.SetActive(!isTongBan);
            if (!isTongBan)
            {
                pet.SetGe(model.GetZhuangBei(ZhuangBeiBuWei.ChongWu), false, false);
            }
        }

        if (HuiZhang is { } badge)
        {
            badge.GameObject.SetActive(false);
            if (isTongBan)
            {
                badge.SetGe(model.GetZhuangBei(ZhuangBeiBuWei.HuiZhang), true, false);
            }
        }
    }

    private static void Fill(BeiBaoGe? cell, PlayerShuXingClass model, ZhuangBeiBuWei slot, bool isTongBan) =>
        cell?.SetGe(model.GetZhuangBei(slot), isTongBan, false);
}
