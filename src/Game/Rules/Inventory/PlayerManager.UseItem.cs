namespace Cindervale.Game.Rules;

// Using an item: the one entry through which the bag, storage and belt screens and the HUD's auto-use
// use a potion or pet food, or put gear on or off the hero or the companion. The answer is a code the
// caller turns into a tip: 0 done, 1 HP already full, 2 mana already full, -1 no room in the bag (or an
// item that cannot be used at all), -2 cannot be used here, -3 the hands do not match, -4 no room in the
// storage page, -5 the user (or the potion's target) is dead, -6 pet food without a pet. Every refusal
// is answered before anything has moved, and a refusal pushes nothing. A use that is done is one
// operation of the hero and of the target: the creature then re-reads its numbers (or its life and mana)
// once, the hero's durability warning is redrawn, and the use's sound plays.
public sealed partial class PlayerManager
{
    /// <summary>The only creatures a firework's fire hurts.</summary>
    private static readonly int[] YanHuaZhenDui = [30000, 30001];

    /// <summary>
    /// Uses, feeds, equips or takes off an item for the hero, or for the companion when asked; the second
    /// hand (<paramref name="shouID"/> 1) picks the second weapon hand or the right ring.
    /// </summary>
    public int UseItem(ItemClass item, int shouID, bool isTongBan)
    {
        int result;
        using (BeginOperation())
        using (isTongBan ? CompanionOperation() : default)
        {
            result = ApplyUse(item, shouID == 1, isTongBan);
            if (result == 0)
            {
                PlayerShuXingClass target = isTongBan ? TongBanMoXing! : this;
                target.Mark(ModelChange.Vitals);
                if (!isTongBan)
                {
                    Mark(ModelChange.Durability);
                }
            }
        }

        if (result == 0)
        {
            Screens.PlayUISE(item.ItemLeiXing switch
            {
                ItemLeiXing.SiLiao => "Chi",
                ItemLeiXing.XiaoHaoPin => "YaoShui",
                _ => "ZhuangBei",
            });
        }

        return result;
    }

    private int ApplyUse(ItemClass item, bool second, bool isTongBan)
    {
        if (Body.IsDead)
        {
            return -5;
        }

        PlayerShuXingClass? target = isTongBan ? TongBanMoXing : this;
        if (target == null)
        {
            return -2;
        }

        return item.ItemLeiXing switch
        {
            ItemLeiXing.XiaoHaoPin or ItemLeiXing.SiLiao => UseXiaoHaoPin(target, item, isTongBan),
            ItemLeiXing.YaoDai => ChuanYaoDai(target, item, isTongBan),
            ItemLeiXing.ChongWu => isTongBan ? -2 : ChuanChongWu(item),
            ItemLeiXing.DunPai or ItemLeiXing.ShengQiDunPai or ItemLeiXing.SiLingTouLu => ChuanDunPai(target, item, isTongBan),
            ItemLeiXing.JieZhi => ChuanJieZhi(target, item, second, isTongBan),
            _ when IsWeapon(item.ItemLeiXing) => ChuanWuQi(target, item, second, isTongBan),
            _ when SlotOfKind(item.ItemLeiXing) is { } slot => ChuanDanBuWei(target, item, slot, isTongBan),
            _ => -1,
        };
    }

    /// <summary>
    /// A potion, gift box, firework, red packet or pet food: every effect's refusal is tested first, then
    /// every effect applies and the item is used once (ten gift boxes at a time from a stack of ten or more).
    /// </summary>
    private int UseXiaoHaoPin(PlayerShuXingClass target, ItemClass item, bool isTongBan)
    {
        if (item.GetNoUse(isTongBan))
        {
            return -2;
        }

        var pet = target.GetZhuangBei(ZhuangBeiBuWei.ChongWu);
        if (item.ItemLeiXing == ItemLeiXing.SiLiao && pet == null)
        {
            return -6;
        }

        var effects = item.ItemXiaoGuo ?? [];
        foreach (var effect in effects)
        {
            int refusal = effect.LeiXing switch
            {
                ItemEffectLeiXing.AddHP => target.HP < 1 ? -5 : target.HP >= target.HPMax ? 1 : 0,
                ItemEffectLeiXing.AddMP => target.HP < 1 ? -5 : target.MP >= target.MPMax ? 2 : 0,
                ItemEffectLeiXing.AddBaoFu or ItemEffectLeiXing.AddCWEXP => pet == null ? -6 : 0,
                _ => 0,
            };
            if (refusal != 0)
            {
                return refusal;
            }
        }

        int used = 1;
        foreach (var effect in effects)
        {
            used = Math.Max(used, ShiXiao(target, item, effect, pet, isTongBan));
        }

        XiaoHao(item, used);
        return 0;
    }

    /// <summary>Applies one effect of a used item; answers how many of the stack it uses (ten for ten gift boxes, else one).</summary>
    private int ShiXiao(PlayerShuXingClass target, ItemClass item, ItemEffect effect, ItemClass? pet, bool isTongBan)
    {
        int min = effect.EffectConust_Min, max = effect.EffectConust_Max;
        switch (effect.LeiXing)
        {
            case ItemEffectLeiXing.AddHP:
                target.AddHPData(min);
                AddTongJi_P(PlayerTongJiLeiXing.UseHongYao, 1);
                break;
            case ItemEffectLeiXing.AddMP:
                target.AddMPData(min);
                AddTongJi_P(PlayerTongJiLeiXing.UseLanYao, 1);
                break;
            case ItemEffectLeiXing.HuiCheng:
                if (Body.IsZiDongDaGuai)
                {
                    Screens.SetGuaJi();
                }

                Map.LoadMap(GetYingDi(), 0);
                AddTongJi_P(PlayerTongJiLeiXing.UseHuiCheng, 1);
                break;
            case ItemEffectLeiXing.AddBaoFu:
                bool wasEmpty = pet!.IsNaiJiu;
                pet.AddNaiJiu(min);
                PanDuanNaiJiuBianHua(pet, wasEmpty);
                AddTongJi_P(PlayerTongJiLeiXing.UseSiLiao, 1);
                break;
            case ItemEffectLeiXing.AddCWEXP:
                pet!.AddEXP(min);
                break;
            case ItemEffectLeiXing.LiHe:
                int boxes = 1;
                if (item.ItemConut > 9)
                {
                    Screens.SetTiShi(Rules.T("TS_ShiLianChou"));
                    boxes = 10;
                }

                KaiQiLiHe(item, boxes, min, max);
                return boxes;
            case ItemEffectLeiXing.ShiFangYanHua_CTH or ItemEffectLeiXing.ShiFangYanHua_LZZ or ItemEffectLeiXing.ShiFangYanHua_JTL:
                var body = isTongBan ? Neighbours.CompanionBody.Current : Body;
                body.ShiFangYanHua(effect.LeiXing, new DamageClass(DamageEnum.Fire, min, max, 0f, YanHuaZhenDui));
                break;
            case ItemEffectLeiXing.HongBao:
                int gold = Rules.Random.Range(min, max);
                int greeting = Rules.Random.Range(1, 25);
                Screens.SetWenBenTiShi(Rules.T("Text_HongBao_BiaoTi"),
                    Rules.T("Text_HongBao_NeiRong") + NumberText.Of(gold) + "\n" + Rules.T("Text_XinNianZhuFu_" + NumberText.Of(greeting)));
                AddJinBi(gold);
                break;
        }

        return 1;
    }

    /// <summary>Uses up part of a stack where it lies: the hero's belt, the companion's belt, the bag or the selected page.</summary>
    private void XiaoHao(ItemClass item, int count)
    {
        var companion = TongBanMoXing;
        if (yaoDaiItems.Contains(item))
        {
            RemoveYaoDaiItem(item, count);
        }
        else if (companion != null && companion.YaoDaiItemList.Contains(item))
        {
            companion.RemoveYaoDaiItem(item, count);
        }
        else if (item.GuiShu != ItemGuiShu.Box)
        {
            RemoveBeiBaoItem(item, count);
        }
        else if (IsCunZai_CangKu(item))
        {
            UseCangKuItem(item, count);
        }
    }
}
