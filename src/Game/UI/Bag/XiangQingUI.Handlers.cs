namespace Cindervale.Game.UI;

// The detail panel's actions. "Redraw" redraws the bag window on its tab; "hide" hides this panel.
public partial class XiangQingUI
{
    /// <summary>The material a dismantled item turns into.</summary>
    public const int FenJieCaiLiaoID = 200100;

    /// <summary>The town-portal scroll: using it closes the bag window.</summary>
    public const int HuiChengJuanZhouID = 200;

    /// <summary>The main button: use, feed, equip, replace or take off, then by the result.</summary>
    public void DianJiAnNiu()
    {
        if (dangQianItem is not { } item)
        {
            return;
        }

        int result = Hero.UseItem(item, shouID, forTongBan);
        string? refusal = result switch
        {
            1 => "TS_HPMax",
            2 => "TS_MPMax",
            -1 => "TS_BeiBaoMax",
            -2 => "TS_NoUse",
            -3 => "TS_ZhuFuBuYi",
            -4 => "TS_CuCunXiangMan",
            -5 => "TS_PlayerDead",
            -6 => "TS_NeedChongWu",
            _ => null,
        };
        if (refusal is not null)
        {
            ErrorTip(refusal);
            return;
        }

        if (result != 0)
        {
            return;
        }

        Hide();
        if (item.ItemID == HuiChengJuanZhouID)
        {
            Game.UI?.OpenCloseBeiBao(false, 0);
        }
        else
        {
            Redraw();
        }
    }

    /// <summary>Buys the ware of the NPC within reach: refused with a full bag, paid in gold.</summary>
    public void DianJiGouMai()
    {
        dangQianNPC = NpcDuiXiang;
        if (dangQianItem is not { } item || dangQianNPC is not { } npc)
        {
            Hide();
            return;
        }

        var hero = Hero;
        if (hero.IsMan)
        {
            ErrorTip("TS_BeiBaoMax");
            return;
        }

        if (hero.PlayerJinBi < item.Buy)
        {
            ErrorTip("TS_JinBiBuZu");
            return;
        }

        using (hero.BeginOperation())
        {
            hero.RemoveJinBi(item.Buy);
            if (npc.GouMaiItem(item) is { } bought)
            {
                hero.AddBeiBaoItem(bought, false);
            }
        }

        Redraw();
        Hide();
        Sound("JinBi");
    }

    /// <summary>Moves a potion or pet food between the bag and the belt, horse gear between the bag and the mount bag.</summary>
    public void DianJiFangRu()
    {
        if (dangQianItem is not { } item)
        {
            return;
        }

        var hero = Hero;
        switch (item.ItemLeiXing)
        {
            case ItemLeiXing.MaPai_X or ItemLeiXing.MaPai_Z or ItemLeiXing.MaPai_D:
                switch (hero.FangRuMaPai(item))
                {
                    case 0:
                        Redraw();
                        Hide();
                        Sound("FangRu");
                        break;
                    case 1:
                        ErrorTip("TS_ChaoZhong");
                        break;
                    case 2:
                        ErrorTip("TS_BeiBaoMax");
                        break;
                    case -1:
                        ErrorTip("TS_NoZuoQi");
                        break;
                }

                break;
            case ItemLeiXing.XiaoHaoPin or ItemLeiXing.SiLiao:
                switch (hero.FangRuItem(item, forTongBan))
                {
                    case 1:
                        ErrorTip("TS_BeiBaoMax");
                        Redraw();
                        Hide();
                        break;
                    case -1:
                        ErrorTip("TS_YaoDaiBuZu");
                        Redraw();
                        Hide();
                        break;
                    case -2:
                        ErrorTip("TS_NoFangRu");
                        break;
                    case -3:
                        ErrorTip("TS_NoYaoDai");
                        break;
                    default:
                        Redraw();
                        Hide();
                        Sound("FangRu");
                        break;
                }

                break;
        }
    }

    /// <summary>Draws the panel again for the other hand.</summary>
    public void DianJiZhuanHuan()
    {
        if (dangQianItem is { } item)
        {
            SetXinXi(item, 1 - shouID, yeMianID, isNPCItem);
            Sound("OpenUI");
        }
    }

    /// <summary>
    /// Offers the quick hatch in the forced dialog (modal, so no other item can be opened behind it): "Text_BuKan"
    /// only closes; "Text_Kan" closes and asks the advert front, which hatches the pet or shows "Text_ADShiBai".
    /// </summary>
    public void DianJiKuaiSuFuHua()
    {
        if (dangQianItem is not { } pet || Game.Tips is not { } tips)
        {
            return;
        }

        var adverts = Game.Registered<ADSManager>();
        adverts?.LoadRewardAd();
        string body = T("Text_KuaiSuFuHua_NR") + "\n" + T("Text_ADShengYu") + ":" + NumberText.Of(adverts?.ShengYuAD ?? 0);
        tips.SetQiangZhiTiShi(T("Text_KuaiSuFuHua"), body, T("Text_BuKan"), GuanBiTiShi, T("Text_Kan"), () => KanGuangGao(pet));
    }

    /// <summary>Closes the offer dialog.</summary>
    public void GuanBiTiShi() => Game.Tips?.CloseQiangZhiTiShi();

    /// <summary>Repairs the item at the blacksmith for gold.</summary>
    public void DianJiXiuLi()
    {
        if (dangQianItem is not { } item)
        {
            return;
        }

        var hero = Hero;
        switch (item.HuiFuNaiJiu())
        {
            case 1:
                using (hero.BeginOperation())
                {
                    hero.AddTongJi_P(PlayerTongJiLeiXing.XiuLiCiShu, 1);
                    if (ReferenceEquals(item, zhuangBeiItem))
                    {
                        Retotal();
                    }
                }

                Redraw();
                Game.UI?.SetNaiJiuTiShi();
                Hide();
                Game.UI?.SetTiShi(T("TS_XiuLiWanCheng"));
                Sound("XiuLi");
                break;
            case 0:
                ErrorTip("TS_JinBiBuZu");
                break;
        }
    }

    /// <summary>Stores the item in the selected page, or takes a chest item into the bag.</summary>
    public void DianJiChuCun()
    {
        if (dangQianItem is not { } item)
        {
            return;
        }

        var hero = Hero;
        using (hero.BeginOperation())
        using (forTongBan ? Model.BeginOperation() : default)
        {
            if (item.GuiShu != ItemGuiShu.Box)
            {
                if (!item.IsUnknown && hero.AddCangKuItem(item))
                {
                    CunFang.TakeOut(Hero, Model, item);
                    Hide();
                    Sound("FangRu");
                }
                else
                {
                    ErrorTip("TS_CangKuMax");
                }
            }
            else if (hero.IsCunZai_CangKu(item))
            {
                if (hero.GetBeiBaoShengYuGe() > 0 && hero.FangRuBeiBao(item))
                {
                    hero.RemoveCangKuItem(item);
                    item.SetGuiShu(ItemGuiShu.Player);
                    Hide();
                    Sound("FangRu");
                }
                else
                {
                    ErrorTip("TS_BeiBaoMax");
                }
            }
        }

        Redraw();
    }

    /// <summary>Dismantles the item at the jeweller into the material, by quality.</summary>
    public void DianJiFenJie()
    {
        if (dangQianItem is not { } item)
        {
            return;
        }

        var hero = Hero;
        if (!KeFenJie(item))
        {
            ErrorTip("TS_NoFenJie");
            return;
        }

        if (ReferenceEquals(item, zhuangBeiItem) && hero.IsMan)
        {
            ErrorTip("TS_BeiBaoMax");
            return;
        }

        if (item.ItemIsSuo)
        {
            ErrorTips("TS_SuoDing", "TS_NoFenJie");
            return;
        }

        int count = Game.Item.GetFenJieChenShu(item.ItemQualityEnum);
        var material = new ItemClass(item.Rules, FenJieCaiLiaoID, ItemQuality.Noraml, ItemGuiShu.Player, count);
        using (hero.BeginOperation())
        using (forTongBan ? Model.BeginOperation() : default)
        {
            RemoveDangQianItem(item);
            hero.AddBeiBaoItem(material, false);
            hero.AddTongJi_P(PlayerTongJiLeiXing.FenJieCiShu, 1);
        }

        Game.Tips?.SetTiShi_R(new ItemClass(item.Rules, FenJieCaiLiaoID, ItemQuality.Noraml, ItemGuiShu.Player, count), count);
        Redraw();
        Hide();
        Sound("FenJie");
    }

    /// <summary>Sells the item to the service NPC within reach: its price (for the whole stack) once, in gold.</summary>
    public void DianJiMaiChu()
    {
        dangQianNPC = NpcDuiXiang;
        if (dangQianItem is not { } item)
        {
            return;
        }

        if (dangQianNPC is not { IsGongNeng: true })
        {
            ErrorTip("TS_NPCBuZai");
            return;
        }

        if (item.ItemIsSuo)
        {
            ErrorTips("TS_SuoDing", "TS_NoMaiChu");
            return;
        }

        int price = item.Price;
        if (price <= 0 || item.IsUnknown)
        {
            return;
        }

        var hero = Hero;
        using (hero.BeginOperation())
        using (forTongBan ? Model.BeginOperation() : default)
        {
            hero.AddJinBi(price);
            RemoveDangQianItem(item);
        }

        Game.Tips?.SetTiShi_R(new ItemClass(item.Rules, PlayerManager.JinBiID, ItemQuality.Noraml, ItemGuiShu.Player, price), price);
        Redraw();
        Hide();
        Sound("JinBi");
    }

    /// <summary>Drops the item on the ground at the hero's feet.</summary>
    public void DianJiDiuQi() => DiuQiHuoXiaoHui(false);

    /// <summary>Destroys the item.</summary>
    public void DianJiXiaoHui() => DiuQiHuoXiaoHui(true);

    /// <summary>Drop or destroy: refused for a locked item; otherwise the item leaves where it lies.</summary>
    public void DiuQiHuoXiaoHui(bool xiaoHui)
    {
        if (dangQianItem is not { } item)
        {
            return;
        }

        if (item.ItemIsSuo)
        {
            ErrorTips("TS_SuoDing", xiaoHui ? "TS_NoXiaoHui" : "TS_NoDiuQi");
            return;
        }

        var hero = Hero;
        using (hero.BeginOperation())
        using (forTongBan ? Model.BeginOperation() : default)
        {
            RemoveDangQianItem(item);
        }

        Redraw();
        Hide();
        if (xiaoHui)
        {
            Sound("Button");
        }
        else
        {
            Game.Neighbours.Map.Current.DiuQiItem(item, true);
        }
    }

    /// <summary>Closes the offer dialog and asks the advert front for the hatch.</summary>
    private void KanGuangGao(ItemClass pet)
    {
        GuanBiTiShi();
        if (Game.Registered<ADSManager>() is not { } adverts)
        {
            ErrorTip("Text_ADShiBai");
            return;
        }

        adverts.ShowRewardAD(() => FuHuaChengGong(pet), GuangGaoShiBai);
    }

    /// <summary>The advert was watched: the pet hatches at once (counted), and a worn pet shows and counts it.</summary>
    private void FuHuaChengGong(ItemClass pet)
    {
        pet.SetFuHua(true);
        Redraw();
        Hide();
        if (ReferenceEquals(pet, Hero.GetZhuangBei(ZhuangBeiBuWei.ChongWu)))
        {
            Game.Neighbours.HeroBody.Current.PetHatched();
            Game.ItemRules.Hero.GetAllMagic();
        }
    }

    private void GuangGaoShiBai() => ErrorTip("Text_ADShiBai");

    /// <summary>A worn item changed: its wearer's totals are rebuilt.</summary>
    private void Retotal()
    {
        if (forTongBan)
        {
            Model.GetAllMagic();
            Model.TongBuPlayerData_ZhuangBei();
        }
        else
        {
            Game.ItemRules.Hero.GetAllMagic();
        }
    }

    private void Redraw()
    {
        if (Game.UI?.BeiBaoUI is { IsAlive: true } bag)
        {
            bag.SetBeiBao(bag.dangQianUIID);
        }
    }

    private void Hide() => GameObject.SetActive(false);

    private void ErrorTip(string key) => Game.UI?.SetCuoWuTiShi(T(key));

    private void ErrorTips(string first, string second) => Game.UI?.SetCuoWuTiShi(T(first) + "," + T(second));

    private void Sound(string name) => Game.UI?.PlayUISE(name);
}
