/*
 * Composes an item's display name, icon key and coloured description lines as one wearer sees
 * them. Two routes lead in: GetMiaoShu composes everything at once, while Describe settles
 * usability, name and icon and leaves the wearer snapshot in _linesPendingFor, which
 * ComposePendingLines later consumes. Both routes end in ComposeLines, which passes one list
 * through the Add helpers, so the order of those calls is the order on screen. A coloured piece
 * opens with a colour constant and must be closed with End.
 */
using Cindervale.Game.Tables.Affixes;
using Cindervale.Game.Tables.ItemsWorkbook;
using static Cindervale.Game.Rules.RichColors;

namespace Cindervale.Game.Rules;

// The item's display name, icon and description lines, compared with its wearer.
public sealed partial class ItemClass
{
    /// <summary>
    /// Decides usability for the wearer and composes the display name, the icon and the description lines:
    /// unmet requirements in red, values raised by the item's own affixes in blue.
    /// </summary>
    public void GetMiaoShu(IItemWearer wearer)
    {
        // Without a table row the item keeps its former name, icon and lines. ComposeNameAndIcon
        // and ComposeLines use the row without testing it, so this check has to come before them.
        if (_itemsEData == null)
        {
            return;
        }

        var seen = See(wearer);
        _isNoUse = IsNoUseFor(seen);
        ComposeNameAndIcon();
        // Drops a snapshot that Describe may have left, since a later ComposePendingLines would
        // otherwise replace these lines with ones for the earlier view of the wearer.
        _linesPendingFor = null;
        ComposeLines(seen);
    }

    /// <summary>
    /// The description step of a rebuild: usability, name and icon at once; the lines when they are first
    /// read, since most loot is picked up or sold without anyone reading its description, but from what
    /// the usability test saw of the wearer, so the lines and the flag always agree.
    /// </summary>
    private void Describe(bool isTongBan)
    {
        var seen = See(Wearer(isTongBan));
        _isNoUse = IsNoUseFor(seen);
        ComposeNameAndIcon();
        // Replaces any snapshot still waiting, so only the latest usability decision gets its
        // lines composed.
        _linesPendingFor = seen;
    }

    /// <summary>Composes the lines the last usability decision left for later, from what it saw of the wearer.</summary>
    private void ComposePendingLines()
    {
        var wearer = _linesPendingFor;
        if (wearer == null)
        {
            return;
        }

        // Cleared before composing, so a snapshot is used at most once and a nested call would
        // return at the null test instead of composing again.
        _linesPendingFor = null;
        ComposeLines(wearer);
    }

    private void ComposeNameAndIcon()
    {
        var row = _itemsEData!;
        // Only a hatched pet takes the "_1" text and icon. An unhatched pet and every other kind
        // of item use the plain keys.
        string suffix = row.LeiXing == (int)ItemLeiXing.ChongWu && IsHatched ? "_1" : "";
        _itemName = _rules.T(_keys.Of(TextKeys.ItemName, "ItemName_", row.ID, suffix));
        _itemSprite = _keys.Of(TextKeys.Icon, "ItemIcons/ItemIcon_", row.ID, suffix);
    }

    private void ComposeLines(WearerSnapshot wearer)
    {
        var row = _itemsEData!;
        bool hatched = IsHatched;
        bool pet = row.LeiXing == (int)ItemLeiXing.ChongWu;
        // The lines gather in a local list that reaches _miaoShu only in the last statement. An
        // early return therefore discards what was gathered and leaves the former description
        // whole.
        var lines = new List<string>();
        AddPetLines(lines, row, hatched);
        AddDamageLines(lines, row, wearer);
        AddDefenceLine(lines, row, wearer);
        AddLoadAndBlockLines(lines);
        AddDurabilityLine(lines, row, pet, hatched);
        // The number is compared directly with the wearer's profession: a match prints the label
        // plain, any other profession prints it red. 0 or below means no label.
        if (row.ZhuanShuID > 0)
        {
            string name = _rules.T("ZhuanYong_" + NumberText.Of(row.ZhuanShuID));
            lines.Add(wearer.ZhiYe == row.ZhuanShuID ? "(" + name + ")" : Red + "(" + name + ")" + End);
        }

        // An item bound to another account shows nothing more, and keeps the lines it had.
        if (wearer.BoundElsewhere)
        {
            return;
        }

        AddRequirementLines(lines, wearer);
        AddPropertyLines(lines, row);
        AddKindLabel(lines, row, hatched);
        AddUseEffectLines(lines, row);
        AddSocketOfferLines(lines);
        foreach (var magic in _magicDic.Values)
        {
            lines.Add(Blue + _rules.AffixesManager.GetAffNeiRong(magic) + End);
        }

        AddSetLines(lines, row, wearer);
        int sockets = KongConst;
        if (sockets > 0)
        {
            lines.Add(Blue + _rules.T("Item_SX_Kong") + ": " + NumberText.Of(sockets) + End);
        }

        if (!hatched)
        {
            lines.Add(_rules.T("Item_SX_FuHuaDu") + ": " + NumberText.Of((int)_itemsData.FH_Tim) + "/" + NumberText.Of(row.FuHuaTimeMax));
        }

        _miaoShu = lines;
    }

    private void AddPetLines(List<string> lines, Items row, bool hatched)
    {
        if (!hatched)
        {
            return;
        }

        // The stored level counts from 0 and is shown from 1: LV 0 with a LevelMax of 10 reads "1
        // / 10".
        if (row.LevelMax > 0)
        {
            lines.Add(_rules.T("ChengZhang") + ": " + NumberText.Of(_itemsData.LV + 1) + " / " + NumberText.Of(row.LevelMax));
        }

        // The experience line disappears at the last level, where nothing is left to fill: with a
        // LevelMax of 10 it shows up to LV 8 and is gone at LV 9.
        int expMax = ItemEXPMax;
        if (expMax > 0 && _itemsData.LV < row.LevelMax - 1)
        {
            lines.Add(_rules.T("EXP") + ": " + NumberText.Of(_itemsData.EXP) + " / " + NumberText.Of(expMax));
        }

        // 0 adds no line. The number also forms the text key, so each value in use needs its own
        // SW_XingBie_ text.
        if (_itemsData.XBID != 0)
        {
            string colour = _itemsData.XBID == 1 ? Female : Male;
            lines.Add(_rules.T("Item_SX_XingBie") + ": " + colour + _rules.T("SW_XingBie_" + NumberText.Of(_itemsData.XBID)) + End);
        }
    }

    private void AddDamageLines(List<string> lines, Items row, IItemWearer wearer)
    {
        // The item's own damage is shown whoever wears it; only breakage changes it.
        var (min, max) = RawDamage();
        var damage = new MinMaxClass(min, max);
        // A maximum of 0 means the item deals no damage of its own and gets no line. A broken item
        // shows a red 1 - 1 and skips the affix calculation altogether.
        if (damage.max > 0)
        {
            string value = IsNaiJiu ? Red + "1 - 1" + End : DamageValueText(row, damage, wearer.Level);
            string hands = _rules.T(row.IsShuang == 1 ? "Item_SX_ShuangShou" : "Item_SX_DanShou");
            lines.Add(hands + _rules.T("Item_SX_Damage_" + NumberText.Of(row.GongJiLeiXing)) + ": " + value);
        }

        // This range and the next are shown only to a wearer of the matching profession, and are
        // printed as RowRange gives them, with neither affixes nor breakage applied here.
        var holy = RowRange(row.Damage_D.min, row.Damage_D.max);
        if (holy.max > 0 && wearer.ZhiYe == 5)
        {
            lines.Add(_rules.T("Item_SX_Damage_D") + ": " + NumberText.Of(holy.min) + " - " + NumberText.Of(holy.max));
        }

        var assassin = RowRange(row.Damage_T.min, row.Damage_T.max);
        if (assassin.max > 0 && wearer.ZhiYe == 7)
        {
            lines.Add(_rules.T("Item_SX_Damage_T") + ": " + NumberText.Of(assassin.min) + " - " + NumberText.Of(assassin.max));
        }
    }

    /// <summary>
    /// Picks the affix kinds by attack type, adds the flat bonuses to the base, then multiplies by
    /// the percentage factor, so percentages raise the flat part too. For a base of 10 - 20 with +4
    /// minimum, +6 maximum and +50%, the factor is 1.5 and the text is 21 - 39 in blue.
    /// </summary>
    private string DamageValueText(Items row, MinMaxClass damage, int level)
    {
        AffixesLeiXing minFlat, maxFlat, minLevel, maxLevel, percent, percentLevel, minusPercent;
        switch (row.GongJiLeiXing)
        {
            case 1 or 2:
                (minFlat, maxFlat, minLevel, maxLevel) = (AffixesLeiXing.AddMinDamage, AffixesLeiXing.AddMaxDamage, AffixesLeiXing.AddMinDamage_Level, AffixesLeiXing.AddMaxDamage_Level);
                (percent, percentLevel, minusPercent) = (AffixesLeiXing.TakeDamage, AffixesLeiXing.TakeDamage_Level, AffixesLeiXing.RtakeDamage);
                break;
            case 3:
                (minFlat, maxFlat, minLevel, maxLevel) = (AffixesLeiXing.AddMinMagicDamage, AffixesLeiXing.AddMaxMagicDamage, AffixesLeiXing.AddMinMagicDamage_Level, AffixesLeiXing.AddMaxMagicDamage_Level);
                (percent, percentLevel, minusPercent) = (AffixesLeiXing.TakeMagicDamage, AffixesLeiXing.TakeMagicDamage_Level, AffixesLeiXing.RtakeMagicDamage);
                break;
            // Other attack types have no affix kinds chosen here, so their base range is shown
            // unchanged.
            default:
                return NumberText.Of(damage.min) + " - " + NumberText.Of(damage.max);
        }

        int addMin = Value(minFlat) + PerLevel(minLevel, level);
        int addMax = Value(maxFlat) + PerLevel(maxLevel, level);
        // Percentages are summed before they become a factor: +30 and -30 cancel to exactly 1,
        // which the test below then treats as unmodified.
        float factor = (PerLevel(percentLevel, level) + Value(percent) - Value(minusPercent)) * 0.01f + 1f;
        bool modified = factor != 1f || Value(minFlat) > 0 || Value(maxFlat) > 0
            || PerLevel(minLevel, level) > 0 || PerLevel(maxLevel, level) > 0;
        if (!modified)
        {
            return NumberText.Of(damage.min) + " - " + NumberText.Of(damage.max);
        }

        // The cast cuts the fraction off after the multiplication, so 21.9 shows as 21.
        long shownMin = (long)(factor * (damage.min + addMin));
        long shownMax = (long)(factor * (damage.max + addMax));
        // The colour judges both ends together: blue needs the shown sum to exceed the base sum,
        // while an equal or lower sum is white.
        string colour = damage.min + damage.max < shownMin + shownMax ? Blue : White;
        return colour + NumberText.Of(shownMin) + " - " + NumberText.Of(shownMax) + End;
    }

    private void AddDefenceLine(List<string> lines, Items row, IItemWearer wearer)
    {
        // A broken piece of armour shows its defence as a red 0 rather than no line.
        int defence = UnbrokenDefense();
        if (defence <= 0)
        {
            return;
        }

        string value;
        // The red 0 needs a defence range in the row itself. Defence that comes from elsewhere
        // goes through the calculation below even on a broken item.
        if (row.Defense.max > 0 && IsNaiJiu)
        {
            value = Red + "0" + End;
        }
        else
        {
            int level = wearer.Level;
            // Same order as for damage, flat first and then percent: a defence of 40 with +10 and
            // +50% shows 1.5 * 50 = 75. With no flat bonus and a factor of 1 the number stays
            // uncoloured.
            int flat = Value(AffixesLeiXing.AddDefense) + PerLevel(AffixesLeiXing.AddDefense_Level, level);
            float factor = (Value(AffixesLeiXing.TakeDefense) + PerLevel(AffixesLeiXing.TakeDefense_Level, level)
                - Value(AffixesLeiXing.RtakeDefense)) * 0.01f + 1f;
            if (flat > 0 || factor != 1f)
            {
                int shown = (int)(factor * (flat + defence));
                value = (defence < shown ? Blue : White) + NumberText.Of(shown) + End;
            }
            else
            {
                value = NumberText.Of(defence);
            }
        }

        lines.Add(_rules.T("Item_SX_Defence") + ": " + value);
    }

    private void AddLoadAndBlockLines(List<string> lines)
    {
        int load = ZaiZhong;
        if (load > 0)
        {
            // The flat bonus is added before the percentage applies: a load of 100 with +20 and
            // +50% shows 180.
            int add = Value(AffixesLeiXing.AddFuZhong);
            int percent = Value(AffixesLeiXing.TakeFuZhong);
            string value;
            if (add > 0 || percent > 0)
            {
                int shown = (int)((percent * 0.01f + 1f) * (add + load));
                value = (load < shown ? Blue : White) + NumberText.Of(shown) + End;
            }
            else
            {
                value = NumberText.Of(load);
            }

            lines.Add(_rules.T("Item_SX_ZaiZhong") + ": " + value);
        }

        int block = RawBlock();
        if (block > 0)
        {
            // Block is already a percentage, and its bonus is added as points rather than
            // multiplied: 10 with a bonus of 5 shows 15%.
            int bonus = Value(AffixesLeiXing.AddBlock);
            string value = bonus >= 1 ? Blue + NumberText.Of(bonus + block) + "%" + End : NumberText.Of(block) + "%";
            lines.Add(_rules.T("Item_SX_Block") + ": " + value);
        }
    }

    private void AddDurabilityLine(List<string> lines, Items row, bool pet, bool hatched)
    {
        int max = NaiJiuMax;
        // No line for an item without a maximum, nor for a pet that has not hatched.
        if (max <= 0 || (pet && !hatched))
        {
            return;
        }

        string key = pet ? "Item_SX_BaoFu" : "Item_SX_NaiJiu";
        string numbers = NumberText.Of(_itemsData.NJ) + " / " + NumberText.Of(max);
        if (_itemsData.NJ < 1)
        {
            lines.Add(Red + _rules.T(key) + ": " + numbers + End);
        }
        else if (pet)
        {
            lines.Add(_rules.T(key) + ": " + numbers);
        }
        else
        {
            // Blue marks a maximum raised above the row's own value, such as 40 where the row says
            // 30. The current durability does not affect this colour; only a value below 1 does,
            // through the red branch above.
            lines.Add(_rules.T(key) + ": " + (row.NaiJiu < max ? Blue : White) + numbers + End);
        }
    }

    private void AddRequirementLines(List<string> lines, IItemWearer wearer)
    {
        int needLevel = NeedLevel;
        // A level need of 1 is left out because the lowest level meets it; the attribute needs
        // below are shown from 1 upwards.
        if (needLevel > 1)
        {
            AddRequirement(lines, "Item_SX_NeedLevel", needLevel, wearer.Level);
        }

        AddRequirementIfAny(lines, "Item_SX_NeedStr", NeedStr, wearer.Str);
        AddRequirementIfAny(lines, "Item_SX_NeedDex", NeedDex, wearer.Dex);
        AddRequirementIfAny(lines, "Item_SX_NeedVit", NeedVit, wearer.Vit);
        AddRequirementIfAny(lines, "Item_SX_NeedEne", NeedEne, wearer.Ene);
    }

    private void AddRequirementIfAny(List<string> lines, string key, int need, int has)
    {
        if (need > 0)
        {
            AddRequirement(lines, key, need, has);
        }
    }

    private void AddRequirement(List<string> lines, string key, int need, int has)
    {
        string text = _rules.T(key) + ": " + NumberText.Of(need);
        // Meeting a need exactly is enough: 20 against a need of 20 stays plain, 19 turns the line
        // red.
        lines.Add(has < need ? Red + text + End : text);
    }

    private void AddPropertyLines(List<string> lines, Items row)
    {
        if (row.FanWei > 0f)
        {
            lines.Add(_rules.T("Item_SX_FanWei") + ": " + NumberText.Of(row.FanWei));
        }

        if (row.Speed > 0f)
        {
            // The speed affix lowers the number shown: a row speed of 1.2 with a total of 25 gives
            // a factor of 0.75 and shows 0.90.
            float factor = GetMagic(AffixesLeiXing.TakeAttackSpeed) is { } faster
                ? 1f - (faster.AddConust + faster.UpConust) * 0.01f
                : 1f;
            string value = factor != 1f ? Blue + NumberText.Of(factor * row.Speed, "0.00") + End : NumberText.Of(row.Speed);
            lines.Add(_rules.T("ItemLeiXing_" + NumberText.Of(row.LeiXing)) + " - " + _rules.T("Item_SX_Speed") + ": " + value);
        }

        if (row.GeZi != 0)
        {
            lines.Add(_rules.T("Item_SX_GeZi") + ": " + NumberText.Of(row.GeZi));
        }

        if (row.Weight != 0)
        {
            lines.Add(_rules.T("Item_SX_Weight") + ": " + NumberText.Of(row.Weight));
        }

        if (row.GuoQiTime > 0)
        {
            // An expiry time of 0 means the item does not expire. A negative clock reading counts
            // as expired, while a reading equal to the expiry time still shows the date.
            long now = _rules.Clock.Time;
            lines.Add(now < 0 || now > row.GuoQiTime
                ? Red + _rules.T("Text_YiGuoQi") + End
                : Blue + _rules.T("Text_GuoQiTime") + ": " + _rules.Clock.ZhuanHuanRiQi(row.GuoQiTime) + End);
        }
    }

    private void AddKindLabel(List<string> lines, Items row, bool hatched)
    {
        // Kinds not listed get no label. 111 is the one entry whose label depends on hatching.
        string? key = row.LeiXing switch
        {
            111 => hatched ? "TX_ChongWu" : "TX_Dan",
            112 => "TX_ZuoQi",
            300 or 600 or 700 => "TX_KeXiangQian",
            >= 301 and <= 303 => "TX_MaPai",
            1000 => "TX_XiaoHaoPin",
            1999 => "TX_JingYanMiaoShu",
            2000 => "TX_JinBiMiaoShu",
            2001 => "TX_CaiLiao",
            2002 => "TX_SiLiao",
            _ => null,
        };
        if (key != null)
        {
            lines.Add(_rules.T(key));
        }
    }

    private void AddUseEffectLines(List<string> lines, Items row)
    {
        // The first effect decides for the whole section: if its id is not above 0, neither the
        // effects nor the box contents below are shown.
        if (row.Effect.Length == 0 || row.Effect[0].id <= 0)
        {
            return;
        }

        foreach (var effect in row.Effect)
        {
            string name = _rules.T("ItemXGName_" + NumberText.Of(effect.id));
            // A minimum of 0 prints the name alone, whatever the maximum; equal ends print one
            // number, and different ends print a range.
            if (effect.min == 0)
            {
                lines.Add(name);
            }
            else if (effect.min == effect.max)
            {
                lines.Add(name + ": " + NumberText.Of(effect.min));
            }
            else
            {
                lines.Add(name + ": " + NumberText.Of(effect.min) + " ~ " + NumberText.Of(effect.max));
            }
        }

        if (row.LiHeItems.Length == 0 || row.LiHeItems[0].id <= 0)
        {
            return;
        }

        // The whole contents list is a single entry of the description with a line break inside.
        // End takes the place of the comma after the last item and closes the blue opened here.
        var contents = new System.Text.StringBuilder();
        contents.Append(Blue).Append(_rules.T("ItemLiHeWuPin")).Append(":\n");
        for (int i = 0; i < row.LiHeItems.Length; i++)
        {
            var entry = row.LiHeItems[i];
            contents.Append(_rules.T("ItemName_" + NumberText.Of(entry.id))).Append('[')
                .Append(entry.min == entry.max ? NumberText.Of(entry.min) : NumberText.Of(entry.min) + " - " + NumberText.Of(entry.max))
                .Append(']')
                .Append(i < row.LiHeItems.Length - 1 ? ", " : End);
        }

        lines.Add(contents.ToString());
    }

    private void AddSocketOfferLines(List<string> lines)
    {
        var offered = XiangQianAffs;
        if (offered == null)
        {
            return;
        }

        for (int i = 0; i < offered.Count; i++)
        {
            // The label comes from the position in the list, so the order of XiangQianAffs decides
            // which label each offer stands under.
            lines.Add(_rules.T("ZBText_" + NumberText.Of(i)) + ": " + string.Join(", ", _rules.AffixesManager.GetAffNeiRong(offered[i])!));
        }
    }

    private void AddSetLines(List<string> lines, Items row, IItemWearer wearer)
    {
        int setId = row.TaoZhuangID;
        if (setId == 0)
        {
            return;
        }

        // Counts the wearer's pieces of this set; no entry for the set counts as 0.
        int worn = wearer.GetTaoZhuangShu(setId)?.Count ?? 0;
        if (_itemAffixes_JieSuo is { Count: > 0 })
        {
            lines.Add("");
            for (int i = 0; i < _itemAffixes_JieSuo.Count; i++)
            {
                // The piece count comes from the row's condition at the same index, then from the
                // saved record when the row has fewer conditions, and else is 0, which any wearer
                // meets. With two conditions in the row, the bonus at index 2 reads Aff_JS[2].
                int need = i < row.TaoZhuangCaiTiaos.Length ? row.TaoZhuangCaiTiaos[i].c : _itemsData.Aff_JS?[i]?.TJ ?? 0;
                AddSetBonusTexts(lines, _itemAffixes_JieSuo[i], need, worn);
            }
        }

        lines.Add("");
        // Added before the set row is looked up, so a set without a row still shows its name.
        lines.Add(SetTitle + "[" + _rules.T("TaoZhuangName_" + NumberText.Of(setId)) + "]" + End);
        var set = _rules.Tables.GetRow<TaoZhuangAffixes>(setId);
        if (set == null)
        {
            return;
        }

        foreach (int member in set.AllTaoZhuangItemIds)
        {
            // 0 marks an unused place in the set's member list.
            if (member == 0)
            {
                continue;
            }

            string colour = wearer.TaoZhuangIsCunZai(setId, member) ? Green : Red;
            lines.Add(colour + _rules.T("ItemName_" + NumberText.Of(member)) + End);
        }

        lines.Add("");
        foreach (var bonus in set.AllTaoZhuangCaiTiaos)
        {
            if (bonus.id != 0)
            {
                // The affix is built only for its text and is not added to the item, so showing a
                // set bonus does not grant it.
                AddSetBonusTexts(lines, new AffixesClass(_rules, bonus.id, 1), bonus.c, worn);
            }
        }

        lines.Add("");
    }

    private void AddSetBonusTexts(List<string> lines, AffixesClass affix, int need, int worn)
    {
        // Having exactly the needed count is green: a bonus for 3 pieces is red with 2 worn and
        // green with 3. The suffix carries the End that closes this colour on each line.
        string colour = worn < need ? Red : Green;
        string suffix = "(" + NumberText.Of(need) + _rules.T("Text_Jian") + ")" + End;
        foreach (var magic in affix.Magics)
        {
            lines.Add(colour + _rules.AffixesManager.GetAffNeiRong(magic) + suffix);
        }
    }

    /// <summary>The per-level value of an effect total: its first value times the level, 0 without one.</summary>
    private int PerLevel(AffixesLeiXing kind, int level) => GetMagic(kind) is { } magic ? magic.AddConust * level : 0;
}
