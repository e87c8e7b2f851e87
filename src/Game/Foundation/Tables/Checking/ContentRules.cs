/*
 * Walks the loaded rows sheet by sheet and records a warning wherever a cell points at a missing
 * row or contradicts another cell. Check first builds id lookups from the referenced tables, then
 * visits each sheet through a SheetRef that puts the sheet's name on its findings. The small
 * helpers at the end hold the rules that many columns share; they return nothing and change no
 * row, so one finding does not stop the next test. Counts that monsters, quests, gift boxes and
 * fixed grants give out are gathered on the way and compared with the stack limits once the list
 * is complete.
 */
namespace Cindervale.Game.Foundation;

/// <summary>
/// Content rules of the strict check that are reported as warnings: dangling ids, lists whose
/// none marker hides real entries, ranges the wrong way round, stacks too small for what drops.
/// </summary>
internal static class ContentRules
{
    // Counts the code itself gives out (the first shared chest): item id and count.
    private static readonly (int Item, int Count)[] FixedGrants =
        [(1, 50), (200, 5), (999, 1000), (90000, 3), (90100, 3), (90200, 3), (90300, 3), (90400, 3), (90500, 3), (90600, 3)];

    /// <summary>
    /// Values of an item's LeiXing for which Check demands four socket affixes in XiangQianIDs.
    /// </summary>
    private static readonly int[] SocketableKinds = [300, 600, 700];

    /// <summary>
    /// Needs all the tables loaded, because rows of one sheet are tested against ids of others. The
    /// order of the sheet blocks only sets the order of the findings, except that everything adding
    /// to the drops list must run before the loop that reads it.
    /// </summary>
    public static void Check(TableRuntime t, TableReport report)
    {
        // The lookups are built once, so each reference test below is a hash lookup instead of a
        // scan of the other table.
        var monsters = t.GetRows<MonstersDate>().Select(m => m.ID).ToHashSet();
        // Items keep the whole row, not just the id, because the stack check needs CounstMax.
        // ToDictionary throws on a repeated key, so item ids must be unique before this runs.
        var items = t.GetRows<Items>().ToDictionary(i => i.ID);
        var affixes = t.GetRows<AllAffixes>().Select(a => a.ID).ToHashSet();
        var sets = t.GetRows<TaoZhuangAffixes>().Select(s => s.ID).ToHashSet();
        var skills = t.GetRows<JiNeng>().Select(j => j.ID).ToHashSet();
        // Map ids are text and match by exact case: "map0" does not find "Map0".
        var maps = t.GetRows<Map>().Select(m => m.ID).ToHashSet(StringComparer.Ordinal);
        var professions = t.GetRows<PlayerData>().Select(p => p.ID).ToHashSet();

        // Each entry holds an item, the largest count one source gives at once, and a text that
        // names the source in the warning.
        var drops = new List<(int Item, int Count, string Where)>();
        // This and the next three local functions share one rule: 0 means none and passes, while
        // any other id, negative ones included, must exist in its table.
        void Item(SheetRef s, object id, string column, int item)
        {
            if (item != 0 && !items.ContainsKey(item))
            {
                s.Warning(id, column, $"item {item} is not in Items");
            }
        }
        void Affix(SheetRef s, object id, string column, int affix)
        {
            if (affix != 0 && !affixes.Contains(affix))
            {
                s.Warning(id, column, $"affix {affix} is not in AllAffixes");
            }
        }
        void Skill(SheetRef s, object id, string column, int skill)
        {
            if (skill != 0 && !skills.Contains(skill))
            {
                s.Warning(id, column, $"skill {skill} is not in JiNeng");
            }
        }
        void Monster(SheetRef s, object id, string column, int monster)
        {
            if (monster != 0 && !monsters.Contains(monster))
            {
                s.Warning(id, column, $"monster {monster} is not in MonstersDate");
            }
        }

        var ms = SheetRef.Of<Cindervale2Date_MonstersDate_Sheet>(report);
        foreach (var m in t.GetRows<MonstersDate>())
        {
            MinMax(ms, m.ID, "HPMax", m.HPMax.min, m.HPMax.max);
            MinMax(ms, m.ID, "Attack", m.Attack.min, m.Attack.max);
            // These calls judge only where the none marker stands. The loops below still look up
            // ids behind a marker, so for ids 0, 5 the row gets a warning here and another if 5
            // does not exist.
            NoneFirst(ms, m.ID, "ZiDaiCiTiao", m.ZiDaiCiTiao, x => x.id == 0);
            NoneFirst(ms, m.ID, "ZhuangBeiJiNengs", m.ZhuangBeiJiNengs, x => x.id == 0);
            NoneFirst(ms, m.ID, "ZiDaiSuiCong", m.ZiDaiSuiCong, x => x.id == 0);
            NoneFirst(ms, m.ID, "DiaoLuoItems", m.DiaoLuoItems, x => x.id == 0);
            foreach (var a in m.ZiDaiCiTiao)
            {
                Affix(ms, m.ID, "ZiDaiCiTiao", a.id);
            }

            foreach (var s in m.ZhuangBeiJiNengs)
            {
                Skill(ms, m.ID, "ZhuangBeiJiNengs", s.id);
            }

            foreach (var e in m.ZiDaiSuiCong)
            {
                Monster(ms, m.ID, "ZiDaiSuiCong", e.id);
            }

            // None entries are filtered out, so their count range and chance are not judged and
            // they add nothing to the drops.
            foreach (var d in m.DiaoLuoItems.Where(d => d.id != 0))
            {
                Item(ms, m.ID, "DiaoLuoItems", d.id);
                MinMax(ms, m.ID, "DiaoLuoItems.c", d.c_min, d.c_max);
                Chance(ms, m.ID, "DiaoLuoItems.g", d.g);
                // The upper bound is recorded because the stack must hold the largest possible
                // drop.
                drops.Add((d.id, d.c_max, $"MonstersDate {m.ID}"));
            }
            Chance(ms, m.ID, "DiaoLuoCard", m.DiaoLuoCard);
        }

        var rs = SheetRef.Of<Cindervale2Date_YongBingData_Sheet>(report);
        foreach (var y in t.GetRows<YongBingData>())
        {
            NoneFirst(rs, y.ID, "JiNengs", y.JiNengs, x => x.id == 0);
            NoneFirst(rs, y.ID, "Need", y.Need, x => x.i == 0);
            foreach (var s in y.JiNengs.Where(s => s.id != 0))
            {
                Skill(rs, y.ID, "JiNengs", s.id);
                // This test is separate from the table lookup: a skill may exist in JiNeng and
                // still lie outside the ranges. For example 205 passes, since 205 % 100 is 5,
                // while 111 leaves 11 and is warned about. The filter above matters here, as 0
                // would fail too.
                if (!IsSkillId(s.id))
                {
                    rs.Warning(y.ID, "JiNengs", $"skill {s.id} lies outside the skill ranges 1-10, 101-110, ..., 801-810");
                }
            }
            foreach (var n in y.Need)
            {
                Item(rs, y.ID, "Need", n.i);
            }
        }

        var qs = SheetRef.Of<QuestData_Quest_Sheet>(report);
        foreach (var q in t.GetRows<Quest>())
        {
            NoneFirst(qs, q.ID, "NeiRong", q.NeiRong, x => x.id == 0);
            NoneFirst(qs, q.ID, "JiangLi", q.JiangLi, x => x.id == 0);
            foreach (var r in q.JiangLi.Where(r => r.id != 0))
            {
                Item(qs, q.ID, "JiangLi", r.id);
                drops.Add((r.id, r.c, $"Quest {q.ID}"));
            }
            // The cell stores a profession id plus one, which keeps 0 free for no requirement. A
            // value of 3 therefore looks for profession 2, and 1 looks for profession 0.
            if (q.NeedZhiYeID != 0 && !professions.Contains(q.NeedZhiYeID - 1))
            {
                qs.Warning(q.ID, "NeedZhiYeID", $"{q.NeedZhiYeID} is neither 0 nor a profession + 1");
            }
        }

        var gl = SheetRef.Of<QOX_GL_Sheet>(report);
        foreach (var p in t.GetRows<GL>())
        {
            Chance(gl, p.ID, "C", p.C);
        }

        var cs = SheetRef.Of<NPCData.NPCData_ChuanSongData_Sheet>(report);
        foreach (var c in t.GetRows<NPCData.ChuanSongData>())
        {
            // There is no none marker for this column, so an empty name is looked up like any
            // other.
            if (!maps.Contains(c.MapName))
            {
                cs.Warning(c.ID, "MapName", $"map \"{c.MapName}\" is not in Map");
            }

            NoneFirst(cs, c.ID, "NeedHuoBi", c.NeedHuoBi, x => x.id == 0);
            foreach (var f in c.NeedHuoBi)
            {
                Item(cs, c.ID, "NeedHuoBi", f.id);
            }
        }

        var js = SheetRef.Of<NPCData.NPCData_JiaGongData_Sheet>(report);
        foreach (var j in t.GetRows<NPCData.JiaGongData>())
        {
            Item(js, j.ID, "ItemID", j.ItemID);
            NoneFirst(js, j.ID, "Needs", j.Needs, x => x.i == 0);
            foreach (var n in j.Needs)
            {
                Item(js, j.ID, "Needs", n.i);
            }
        }

        var ns = SheetRef.Of<NPCData.NPCData_NPC_Sheet>(report);
        foreach (var n in t.GetRows<NPCData.NPC>())
        {
            // Here a negative id counts as none as well, unlike in the other lists. The filter on
            // the next loop uses the matching condition; change both together.
            NoneFirst(ns, n.ID, "ShopItems", n.ShopItems, x => x.id <= 0);
            foreach (var s in n.ShopItems.Where(s => s.id > 0))
            {
                Item(ns, n.ID, "ShopItems", s.id);
            }

            // For these four lists only the position of the none marker is checked; the ids in
            // them are not looked up.
            foreach (var (column, list) in new[] { ("RenWus", n.RenWus), ("TalkeIDs", n.TalkeIDs), ("JiaGongs", n.JiaGongs), ("ChuanSong", n.ChuanSong) })
            {
                NoneFirst(ns, n.ID, column, list, x => x == 0);
            }
            MinMax(ns, n.ID, "ZhaoMu", n.ZhaoMu.min, n.ZhaoMu.max);
        }

        var mp = SheetRef.Of<MapData_Map_Sheet>(report);
        foreach (var m in t.GetRows<Map>())
        {
            // Both an empty cell and the literal text "null" stand for no effect.
            NoneFirst(mp, m.ID, "LiZiXiaoGuo", m.LiZiXiaoGuo, x => x.fx is "" or "null");
            NoneFirst(mp, m.ID, "Guais", m.Guais, x => x.id == 0);
            foreach (var g in m.Guais)
            {
                Monster(mp, m.ID, "Guais", g.id);
            }

            Monster(mp, m.ID, "LingZhu", m.LingZhu.id);
            // The weighted lists have their own element type, so they cannot share the loop below.
            // Their ids are not looked up here.
            foreach (var (column, list) in new (string, IdWeight[])[] { ("Cao", m.Cao), ("Kuang", m.Kuang), ("Yu", m.Yu) })
            {
                NoneFirst(mp, m.ID, column, list, x => x.id == 0);
            }
            foreach (var (column, list) in new (string, IdChance[])[]
                     {
                         ("LingZhuItems", m.LingZhuItems), ("BaoXiangItems", m.BaoXiangItems), ("CaoItems", m.CaoItems),
                         ("KuangItems", m.KuangItems), ("YuItems", m.YuItems),
                     })
            {
                NoneFirst(mp, m.ID, column, list, x => x.id == 0);
                // The same filter as for monster drops: a none entry has no item to find and no
                // chance to judge.
                foreach (var e in list.Where(e => e.id != 0))
                {
                    Item(mp, m.ID, column, e.id);
                    Chance(mp, m.ID, column + ".g", e.g);
                }
            }
        }

        var sk = SheetRef.Of<JiNengData_JiNeng_Sheet>(report);
        foreach (var j in t.GetRows<JiNeng>())
        {
            // The none marker is -1 in x here, not 0, so an entry of {0, 0} counts as a real
            // prerequisite and gets its own warning below.
            NoneFirst(sk, j.ID, "NeedJiNengIDs", j.NeedJiNengIDs, x => x.x == -1);
            if (j.NeedJiNengIDs.Any(x => x.x == 0 && x.y == 0))
            {
                sk.Warning(j.ID, "NeedJiNengIDs", "an explicit {0, 0} is a prerequisite no skill meets; leave the cell empty for none");
            }
            NoneFirst(sk, j.ID, "XiaoGuos", j.XiaoGuos, x => x.LeiXing.Length == 0);
            NoneFirst(sk, j.ID, "JiNengUpConust", j.JiNengUpConust, x => x.LeiXing.Length == 0);
            NoneFirst(sk, j.ID, "AddBuffs_My", j.AddBuffs_My, x => x.Lei.Length == 0);
            NoneFirst(sk, j.ID, "AddBuffs_You", j.AddBuffs_You, x => x.Lei.Length == 0);
            // An entry counts as none by its empty LeiXing, whatever id it carries, so the id is
            // looked up only when an effect is named.
            foreach (var u in j.JiNengUpConust.Where(u => u.LeiXing.Length > 0))
            {
                Skill(sk, j.ID, "JiNengUpConust", u.id);
            }
        }
        var ui = SheetRef.Of<JiNengData_UISheZhi_Sheet>(report);
        foreach (var u in t.GetRows<UISheZhi>())
        {
            Skill(ui, u.ID, "JiNengID", u.JiNengID);
        }

        var its = SheetRef.Of<ItemsData_Items_Sheet>(report);
        foreach (var i in items.Values)
        {
            MinMax(its, i.ID, "ZaiZhong", i.ZaiZhong.min, i.ZaiZhong.max);
            MinMax(its, i.ID, "Defense", i.Defense.min, i.Defense.max);
            NoneFirst(its, i.ID, "Effect", i.Effect, x => x.id == 0);
            NoneFirst(its, i.ID, "LiHeItems", i.LiHeItems, x => x.id == 0);
            NoneFirst(its, i.ID, "ChengZhang", i.ChengZhang, x => x.id == 0);
            NoneFirst(its, i.ID, "ZiDaiCiTiaos", i.ZiDaiCiTiaos, x => x.id == 0);
            NoneFirst(its, i.ID, "TaoZhuangCaiTiaos", i.TaoZhuangCaiTiaos, x => x.id == 0);
            NoneFirst(its, i.ID, "XiangQianIDs", i.XiangQianIDs, x => x == 0);
            NoneFirst(its, i.ID, "BangDingIDs", i.BangDingIDs, x => x.Length == 0);
            foreach (var g in i.LiHeItems.Where(g => g.id != 0))
            {
                Item(its, i.ID, "LiHeItems", g.id);
                // As with monster drops, the largest count the box can give is what the stack has
                // to hold.
                drops.Add((g.id, g.max, $"gift box {i.ID}"));
            }
            foreach (var a in i.ZiDaiCiTiaos)
            {
                Affix(its, i.ID, "ZiDaiCiTiaos", a.id);
            }

            foreach (var a in i.TaoZhuangCaiTiaos)
            {
                Affix(its, i.ID, "TaoZhuangCaiTiaos", a.id);
            }

            foreach (var a in i.XiangQianIDs)
            {
                Affix(its, i.ID, "XiangQianIDs", a);
            }

            if (i.TaoZhuangID != 0 && !sets.Contains(i.TaoZhuangID))
            {
                its.Warning(i.ID, "TaoZhuangID", $"set {i.TaoZhuangID} is not in TaoZhuangAffixes");
            }

            // The length is tested before element 0 is read, so an empty list is reported without
            // being indexed. A list of four that starts with 0 is reported too, because its first
            // element marks it as empty.
            if (SocketableKinds.Contains(i.LeiXing) && (i.XiangQianIDs.Length != 4 || i.XiangQianIDs[0] == 0))
            {
                its.Warning(i.ID, "XiangQianIDs", "a socketable item needs 4 socket affixes");
            }
        }
        // Grants made by code join the list last, so they go through the same stack test as the
        // table sources.
        foreach (var (item, count) in FixedGrants)
        {
            drops.Add((item, count, "the first shared chest"));
        }
        foreach (var (item, count, where) in drops)
        {
            // Each source is compared on its own and counts are not summed, so one item can be
            // warned about several times. An equal limit passes: for the grant of 1000 of item
            // 999, a CounstMax of 1000 is enough and 999 is not. Ids missing from Items have no
            // limit to compare and are passed over.
            if (items.TryGetValue(item, out var row) && row.CounstMax < count)
            {
                its.Warning(item, "CounstMax", $"{row.CounstMax} is below the {count} that {where} gives");
            }
        }

        var af = SheetRef.Of<Affixes_AllAffixes_Sheet>(report);
        foreach (var a in t.GetRows<AllAffixes>())
        {
            // Comparing the first length with both others is enough to prove all three equal.
            // Lengths 2, 2 and 1 give a warning.
            if (a.AddConust.Length != a.UpConust.Length || a.AddConust.Length != a.LevelUp.Length)
            {
                af.Warning(a.ID, "AddConust", $"AddConust, UpConust and LevelUp have {a.AddConust.Length}, {a.UpConust.Length} and {a.LevelUp.Length} entries");
            }
            NoneFirst(af, a.ID, "AddConust", a.AddConust, x => x.LeiXing.Length == 0);
            NoneFirst(af, a.ID, "ZuoYongLeiXings", a.ZuoYongLeiXings, x => x == 0);
            // The pattern covers the four ZhuiID values treated as random groups. A list of
            // exactly one 0 is also the field's starting value, so a row that leaves the column
            // unset is caught as well.
            if (a.ZhuiID is 0 or 1 or -2 or -3 && a.ZuoYongLeiXings[0] == 0 && a.ZuoYongLeiXings.Length == 1)
            {
                af.Warning(a.ID, "ZuoYongLeiXings", "an affix of a random group names no item kind it can roll on");
            }
            Skill(af, a.ID, "Skill", a.Skill);
        }
        var mw = SheetRef.Of<Affixes_MiYuData_Sheet>(report);
        foreach (var w in t.GetRows<MiYuData>())
        {
            Affix(mw, w.ID, "CiTiaoID", w.CiTiaoID);
        }

        var ts = SheetRef.Of<Affixes_TaoZhuangAffixes_Sheet>(report);
        foreach (var s in t.GetRows<TaoZhuangAffixes>())
        {
            NoneFirst(ts, s.ID, "AllTaoZhuangItemIds", s.AllTaoZhuangItemIds, x => x == 0);
            NoneFirst(ts, s.ID, "AllTaoZhuangCaiTiaos", s.AllTaoZhuangCaiTiaos, x => x.id == 0);
            foreach (var i in s.AllTaoZhuangItemIds)
            {
                Item(ts, s.ID, "AllTaoZhuangItemIds", i);
            }

            foreach (var b in s.AllTaoZhuangCaiTiaos)
            {
                Affix(ts, s.ID, "AllTaoZhuangCaiTiaos", b.id);
            }
        }
    }

    // The skill ids of the three trees of professions 1 to 3: t x 100 + 1 .. t x 100 + 10.
    private static bool IsSkillId(int id) => id is > 0 and < 900 && id % 100 is >= 1 and <= 10;

    /// <summary>A list whose first element is the none marker reads as empty: real elements after it are lost.</summary>
    private static void NoneFirst<T>(SheetRef sheet, object id, string column, T[] list, Func<T, bool> isNone)
    {
        // The length test comes first, so an empty list is never indexed. With 0 as the marker,
        // [0, 5] is warned about, while [0], [0, 0] and [5, 0] pass, since no real element stands
        // behind a leading marker.
        if (list.Length > 1 && isNone(list[0]) && list.Skip(1).Any(x => !isNone(x)))
        {
            sheet.Warning(id, column, "the first element marks the list as empty, so the elements after it are never read");
        }
    }

    /// <summary>
    /// Equal ends pass, so a range of 5 to 5 is a valid fixed value.
    /// </summary>
    private static void MinMax(SheetRef sheet, object id, string column, long min, long max)
    {
        if (min > max)
        {
            sheet.Warning(id, column, $"min {min} is above max {max}");
        }
    }

    /// <summary>
    /// Chances are fractions, not percentages: 0 and 1 both pass, while 25 written for 25 % is
    /// reported.
    /// </summary>
    private static void Chance(SheetRef sheet, object id, string column, float g)
    {
        if (g is < 0 or > 1)
        {
            sheet.Warning(id, column, $"the chance {g} lies outside [0, 1]");
        }
    }
}
