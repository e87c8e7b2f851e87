using Cindervale.Game.Tables.NPCData;

namespace Cindervale.Game.GameWorld;

// The NPC's wares, recruits and pre-rolled crafting results, kept with their refresh times in the save store.
public partial class NPC
{
    /// <summary>The device-wide key part of the NPC keys.</summary>
    public const string KEY = "ZOVA@01";

    /// <summary>The smith's and the tavern's refresh intervals in milliseconds.</summary>
    public const long GengXinTime = 1_800_000;
    public const long GengXinTime_TongBan = 3_600_000;

    /// <summary>The smith's number of wares, the tavern's number of recruits, and the pre-rolled results of a recipe.</summary>
    public const int TieJiangWares = 40, JiuGuanRecruits = 5, JiaGongResults = 10;

    /// <summary>The wares on offer.</summary>
    public List<ItemClass> xieDaiItemsList = [];

    /// <summary>The saved records of the wares.</summary>
    public ItemsData[]? xieDaiItemsData;

    /// <summary>The server time (ms) of the last refresh; -1 when it was made without a known time.</summary>
    public long shuaXinTime;

    /// <summary>The recruits on offer.</summary>
    public List<TongBanDate> yongBingList = [];

    /// <summary>The pre-rolled crafting results by recipe id.</summary>
    public Dictionary<int, List<ItemClass>> jiaGongItemsDic = [];

    /// <summary>The NPC's sheet row.</summary>
    public Tables.NPCData.NPC? npcEData;

    public List<ItemClass> XieDaiItemsList => xieDaiItemsList;

    public List<TongBanDate> YongBingList => yongBingList;

    /// <summary>The storage key of the wares or recruits of an NPC.</summary>
    public static string ItemsKey(int npcId) => "NPCItems_" + KEY + NumberText.Of(npcId);

    /// <summary>The storage key of the last refresh time of an NPC.</summary>
    public static string TimeKey(int npcId) => "NPCItemTime_" + KEY + NumberText.Of(npcId);

    /// <summary>The storage key of the pre-rolled results of a recipe.</summary>
    public static string JiaGongKey(int recipeId) => "HCLBItemsKey_" + KEY + NumberText.Of(recipeId);

    /// <summary>
    /// Loads or refreshes the NPC's data by kind: the smith keeps its saved wares until the refresh interval has
    /// passed on the server clock (with no known time they stay however old they are); the item shop rebuilds
    /// its wares every time; the crafting NPCs pre-roll (or load) 10 results per affix recipe once; the tavern
    /// keeps its saved recruits until the interval has passed (with none saved and no known time it stays
    /// empty). Then the name and marker are refreshed. Nothing without a row.
    /// </summary>
    public void JiaZaiNPCShuJu()
    {
        var context = Context;
        npcEData = context.Excel.GetRow<Tables.NPCData.NPC>(id);
        if (npcEData is null)
        {
            npc = null;
            return;
        }

        npc = new NPCClass(context.QuestRules, id);
        long now = context.ItemRules.Clock.Time;
        switch (npc.leiXing)
        {
            case NPCLeiXing.TieJiang:
                LoadTieJiang(now);
                break;
            case NPCLeiXing.DaoJuShang:
                GengXinXieDaiItems();
                break;
            case NPCLeiXing.ZhuBaoShang:
            case NPCLeiXing.ChuShi:
            case NPCLeiXing.DuiHuanYuan:
                LoadJiaGong();
                break;
            case NPCLeiXing.JiuGuanBoss:
                LoadJiuGuan(now);
                break;
        }

        GengXinNPCName();
    }

    /// <summary>
    /// Refreshes the offer by kind: the item shop's wares from its row (not saved); 5 recruits of distinct
    /// numbers 1 to 72 (saved; none when the row recruits nothing); 40 smith wares of the map's level (saved).
    /// The tavern and the smith store the refresh time (-1 without a known time).
    /// </summary>
    public virtual void GengXinXieDaiItems()
    {
        var context = Context;
        xieDaiItemsList.Clear();
        yongBingList.Clear();
        if (npc is null || npcEData is not { } row)
        {
            return;
        }

        switch (npc.leiXing)
        {
            case NPCLeiXing.DaoJuShang:
                if (row.ShopItems is { Length: > 0 } shop && shop[0].id >= 1)
                {
                    foreach (var entry in shop)
                    {
                        xieDaiItemsList.Add(new ItemClass(context.ItemRules, entry.id, ItemQuality.Noraml, ItemGuiShu.NPC, entry.c));
                    }
                }

                return;
            case NPCLeiXing.JiuGuanBoss:
                if (row.ZhaoMu.min == 0)
                {
                    return;
                }

                foreach (int n in DistinctNumbers(JiuGuanRecruits, 1, 72))
                {
                    yongBingList.Add(ShengChengYongBing(row.ZhaoMu.min, row.ZhaoMu.max, n));
                }

                context.Save.Save(ItemsKey(id), yongBingList);
                break;
            case NPCLeiXing.TieJiang:
                int level = context.Registered<ChangJingManager>()?.ChangJingLevel ?? 1;
                for (int i = 0; i < TieJiangWares; i++)
                {
                    if (context.Item.GetNPCItem(level) is { } ware)
                    {
                        xieDaiItemsList.Add(ware);
                    }
                }

                SaveWares();
                break;
            default:
                return;
        }

        shuaXinTime = context.ItemRules.Clock.Time;
        context.Save.Save(TimeKey(id), shuaXinTime);
    }

    /// <summary>Buys a ware: the smith's ware leaves its list (each sells once; none when it is not on offer); other NPCs hand out a fresh copy.</summary>
    public ItemClass? GouMaiItem(ItemClass item)
    {
        if (npc?.leiXing == NPCLeiXing.TieJiang)
        {
            if (!xieDaiItemsList.Remove(item))
            {
                return null;
            }

            SaveWares();
            return item;
        }

        return new ItemClass(Context.ItemRules, item.ItemID, item.ItemQualityEnum, item.GuiShu, item.ItemConut);
    }

    /// <summary>Hires a listed recruit: it leaves the list, which is saved.</summary>
    public void ZhaoMuYongBing(TongBanDate record)
    {
        if (yongBingList.Remove(record))
        {
            Context.Save.Save(ItemsKey(id), yongBingList);
        }
    }

    /// <summary>
    /// The crafting results of a recipe: not special, one item of the recipe's result with the count; special,
    /// <paramref name="count"/> items, each a special result of the recipe when one drawn at random passes its
    /// chance (a result id of 0 or less is none), else the recipe's item, the tenth of ten being rare.
    /// </summary>
    public virtual List<ItemClass> GetJiaGongItem(int recipeId, bool special, int count)
    {
        var context = Context;
        var results = new List<ItemClass>();
        if (context.Excel.GetRow<JiaGongData>(recipeId) is not { } recipe)
        {
            return results;
        }

        if (!special)
        {
            results.Add(new ItemClass(context.ItemRules, recipe.ItemID, ItemQuality.Noraml, ItemGuiShu.World, count));
            return results;
        }

        var specials = recipe.TeShuItems?.Where(s => s.id > 0).ToArray() ?? [];
        for (int i = 0; i < count; i++)
        {
            if (specials.Length > 0)
            {
                var pick = specials[Random.Range(0, specials.Length)];
                if (pick.lv >= Random.Value)
                {
                    results.Add(new ItemClass(context.ItemRules, pick.id, ItemQuality.Noraml, ItemGuiShu.World, 1));
                    continue;
                }
            }

            var quality = count == JiaGongResults && i == JiaGongResults - 1 ? ItemQuality.Rare : ItemQuality.Noraml;
            results.Add(new ItemClass(context.ItemRules, recipe.ItemID, quality, ItemGuiShu.World, 1));
        }

        return results;
    }

    private void LoadTieJiang(long now)
    {
        var save = Context.Save;
        if (xieDaiItemsList.Count > 0)
        {
            if (now != -1 && now - shuaXinTime >= GengXinTime)
            {
                GengXinXieDaiItems();
            }

            return;
        }

        if (!save.IsCunZai(ItemsKey(id)))
        {
            GengXinXieDaiItems();
            return;
        }

        shuaXinTime = save.IsCunZai(TimeKey(id)) ? save.Load<long>(TimeKey(id)) : 0;
        if (now == -1 || now - shuaXinTime < GengXinTime)
        {
            xieDaiItemsData = save.Load<ItemsData[]>(ItemsKey(id));
            xieDaiItemsList.Clear();
            foreach (var record in xieDaiItemsData ?? [])
            {
                xieDaiItemsList.Add(new ItemClass(Context.ItemRules, record));
            }
        }
        else
        {
            GengXinXieDaiItems();
        }
    }

    private void LoadJiuGuan(long now)
    {
        var save = Context.Save;
        if (save.IsCunZai(ItemsKey(id)))
        {
            shuaXinTime = save.IsCunZai(TimeKey(id)) ? save.Load<long>(TimeKey(id)) : 0;
            if (now == -1 || now - shuaXinTime < GengXinTime_TongBan)
            {
                yongBingList = save.Load<List<TongBanDate>>(ItemsKey(id)) ?? [];
            }
            else
            {
                GengXinXieDaiItems();
            }
        }
        else if (now != -1 && now - shuaXinTime >= GengXinTime_TongBan)
        {
            GengXinXieDaiItems();
        }
    }

    private void LoadJiaGong()
    {
        if (npc?.JiaGongLieBiao is not { } recipes || jiaGongItemsDic.Count > 0)
        {
            return;
        }

        var context = Context;
        foreach (int recipeId in recipes)
        {
            if (context.Excel.GetRow<JiaGongData>(recipeId) is not { IsCiTiao: true } recipe)
            {
                continue;
            }

            var list = new List<ItemClass>();
            if (context.Save.IsCunZai(JiaGongKey(recipeId)) && context.Save.Load<ItemsData[]>(JiaGongKey(recipeId)) is { Length: > 0 } saved)
            {
                foreach (var record in saved)
                {
                    list.Add(new ItemClass(context.ItemRules, record));
                }
            }
            else
            {
                for (int i = 0; i < JiaGongResults; i++)
                {
                    list.Add(new ItemClass(context.ItemRules, recipe.ItemID, ItemQuality.Noraml, ItemGuiShu.World, 1));
                }

                context.Save.Save(JiaGongKey(recipeId), list.Select(item => item.ItemsData).ToArray());
            }

            jiaGongItemsDic[recipeId] = list;
        }
    }

    private void SaveWares()
    {
        xieDaiItemsData = xieDaiItemsList.Select(item => item.ItemsData).ToArray();
        Context.Save.Save(ItemsKey(id), xieDaiItemsData);
    }

    /// <summary>Draws how many distinct whole numbers from first to last (inclusive).</summary>
    private List<int> DistinctNumbers(int how, int first, int last)
    {
        var pool = new List<int>();
        for (int n = first; n <= last; n++)
        {
            pool.Add(n);
        }

        var drawn = new List<int>(how);
        for (int i = 0; i < how && pool.Count > 0; i++)
        {
            int at = Random.Range(0, pool.Count);
            drawn.Add(pool[at]);
            pool.RemoveAt(at);
        }

        return drawn;
    }
}
