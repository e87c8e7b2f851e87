/*
 * Rolls loot against chances and id pools that Init loads from the tables; until Init has run, the
 * chances are 0 and GetIDs finds nothing. Monster, node and chest loot gathers in a list: a chance
 * is rolled, GetIDs finds the ids for a level, one id is drawn, and AddItem builds the item while
 * AddKnown drops ids the sheet lacks. Gathering nodes and gold chests reuse the monster roll
 * through AddMonsterLoot. Hero bonuses are read at each roll and not stored. Draws come from the
 * one stream in ItemRules.Random, so adding, removing or reordering a draw shifts the results
 * after it.
 */
using Cindervale.Game.Tables.ItemsWorkbook;
using Cindervale.Game.Tables.MapData;
using Cindervale.Game.Tables.QOX;

namespace Cindervale.Game.Rules;

/// <summary>
/// The loot generator: what a dying monster, a gathering node or a chest drops, what a shop offers and
/// what dismantling yields. It reads the drop chances and indexes the item sheet into id pools per quality
/// level and category once after login. Items it makes lie in the world unless said otherwise.
/// </summary>
public sealed class ItemManager
{
    /// <summary>
    /// Gold drops as an ordinary item with this id, and the item's count is the amount of gold.
    /// </summary>
    private const int GoldId = 999;

    private readonly ItemRules _rules;
    /// <summary>
    /// Keys are matched by exact case. BuildPools empties and refills the map, so a change of
    /// tables shows here only after another Init.
    /// </summary>
    private readonly Dictionary<string, ItemPoolCategory> _categories = new(StringComparer.Ordinal);

    /// <summary>
    /// These nine fields hold the plain table chances as fractions of 1, before any hero bonus.
    /// Rolls go through the GaiLv properties, which add the bonus where one applies.
    /// </summary>
    private float _gl_YaoShui;
    private float _gl_JinBi;
    private float _gl_BaoShi;
    private float _gl_FuWen;
    private float _gl_ZhuangBei;
    private float _gl_Magic;
    private float _gl_XiYou;
    private float _gl_TaoZhuang;
    private float _gl_AnJin;

    /// <summary>
    /// ItemRules calls this from its own constructor, before its AffixesManager is set, so only the
    /// reference may be stored here; table reads wait for Init.
    /// </summary>
    internal ItemManager(ItemRules rules)
    {
        _rules = rules;
    }

    /// <summary>The current game's loot generator (the service locator keeps it as <c>m_Item</c>).</summary>
    public static ItemManager Instance => GameContext.Current.Item;

    /// <summary>The rules this generator draws under.</summary>
    public ItemRules Rules => _rules;

    public float GaiLv_YaoShui => _gl_YaoShui;

    /// <summary>Gold from a monster, raised by the hero's gold find.</summary>
    public float GaiLv_JinBi => _gl_JinBi * (1f + FirstValue(AffixesLeiXing.TakeGoldFind) * 0.01f);

    /// <summary>A gem from an ore node, raised by the hero's gem-find passive.</summary>
    public float GaiLv_BaoShi => _gl_BaoShi * (1f + (_rules.Hero.TakeDiaoLuoBaoShi + 60f) * 0.01f);

    public float GaiLv_FuWen => _gl_FuWen;

    /// <summary>The general equipment roll of a monster; no bonus raises it.</summary>
    public float GaiLv_ZhuangBei => _gl_ZhuangBei;

    /// <summary>
    /// The hero's magic find scales this chance at every read: a table value of 0.2 with a find of
    /// 50 gives 0.2 * 1.5 = 0.3.
    /// </summary>
    public float GaiLv_Magic => _gl_Magic * MagicFind;

    public float GaiLv_XiYou => _gl_XiYou * MagicFind;

    public float GaiLv_TaoZhuang => _gl_TaoZhuang * MagicFind;

    public float GaiLv_AnJin => _gl_AnJin * MagicFind;

    /// <summary>
    /// Turns the find percentage into a factor; a hero without the effect gives 0 and so a factor
    /// of 1, which leaves the table chance unchanged.
    /// </summary>
    private float MagicFind => 1f + FirstValue(AffixesLeiXing.TakeMagicFind) * 0.01f;

    /// <summary>Reads the drop chances and builds the item pools anew.</summary>
    public void Init()
    {
        // A missing row gives 0 and a logged error, so one bad key does not keep the remaining
        // chances and the pools from loading.
        _gl_YaoShui = Chance("GL_YaoShui");
        _gl_JinBi = Chance("GL_JinBi");
        _gl_BaoShi = Chance("GL_BaoShi");
        _gl_FuWen = Chance("GL_FuWen");
        _gl_ZhuangBei = Chance("GL_ZhuangBei");
        _gl_Magic = Chance("GL_Magic");
        _gl_XiYou = Chance("GL_XiYou");
        _gl_TaoZhuang = Chance("GL_TaoZhuang");
        _gl_AnJin = Chance("GL_AnJin");
        BuildPools();
    }

    /// <summary>
    /// The ids of a category for a quality (unique, set or normal pool) at the level, or at the nearest
    /// level below that has some; null for an unknown category, a level below 1 or when none is found.
    /// </summary>
    public int[]? GetIDs(int level, string category, ItemQuality quality)
    {
        // The level is checked only at its lower end because AtOrBelow caps higher ones at 99. An
        // unknown category is answered with null and not logged.
        if (level < 1 || !_categories.TryGetValue(category, out var pools))
        {
            return null;
        }

        // The answer is the pool's own array and not a copy, so callers must only read it.
        // Qualities other than Unique and Sets read the normal pool.
        return pools.For(quality).AtOrBelow(level);
    }

    /// <summary>The loot of a dying monster of that level and rarity, or null when nothing drops.</summary>
    public ItemClass[]? DiaoLuoItem(int level, ShengWuXiYouDu rarity)
    {
        var items = new List<ItemClass>();
        AddMonsterLoot(items, level, rarity);
        // Callers get null for no loot, never an empty array.
        return items.Count > 0 ? items.ToArray() : null;
    }

    /// <summary>The loot of a gathering node: some monster loot of the map's level and the node's own yield.</summary>
    public ItemClass[]? DiaoLuoCaiJiItems(CaiJiLeiXing kind, int id)
    {
        var items = new List<ItemClass>();
        // The node first rolls like a normal monster of the map's level, so gold or equipment can
        // come on top of its own yield.
        AddMonsterLoot(items, _rules.Map.ChangJingLevel, ShengWuXiYouDu.Noraml);
        // One draw in about twenty doubles the yield. It is drawn before the kind is looked at, so
        // each kind uses up the same draw.
        int count = _rules.Random.Value <= 0.05f ? 2 : 1;
        switch (kind)
        {
            case CaiJiLeiXing.KuangShi:
                // Ore and fish ids are offsets into the item sheet while herb ids are item ids
                // already: node id 5 gives item 199905 for ore, 200005 for fish and 5 for a herb.
                AddItem(items, id + 199900, ItemQuality.Noraml, count);
                if (_rules.Random.Value <= GaiLv_BaoShi)
                {
                    // Level 1 limits the gem to the lowest level of the pool, because the search
                    // only goes downwards.
                    AddFromPool(items, GetIDs(1, "BS", ItemQuality.Noraml), ItemQuality.Noraml);
                }

                break;
            case CaiJiLeiXing.DiaoYu:
                AddItem(items, id + 200000, ItemQuality.Noraml, count);
                if (_rules.Random.Value <= 0.0001f)
                {
                    // This goes through GetItem and not AddItem, so a row that always rolls
                    // affixes is raised to Magic or Rare. AddKnown then drops the item if the
                    // sheet lacks its id.
                    AddKnown(items, GetItem(60002, 1, ItemGuiShu.World, ItemQuality.Noraml));
                }

                break;
            case CaiJiLeiXing.YaoCao:
                AddItem(items, id, ItemQuality.Noraml, count);
                break;
        }

        return items.Count > 0 ? items.ToArray() : null;
    }

    /// <summary>A new item; a Normal item of a row that always rolls affixes comes out Magic or Rare.</summary>
    public ItemClass GetItem(int id, int count, ItemGuiShu owner, ItemQuality quality)
    {
        // Only a request for Normal is raised, and only when the row exists with IsCiTiao 1; other
        // requests keep their quality and use no draw.
        if (quality == ItemQuality.Noraml && _rules.Tables.GetRow<Items>(id)?.IsCiTiao == 1)
        {
            quality = _rules.Random.Value <= GaiLv_XiYou ? ItemQuality.Rare : ItemQuality.Magic;
        }

        return new ItemClass(_rules, id, quality, owner, count);
    }

    /// <summary>One piece of equipment a shop of that level offers, at full durability; or null.</summary>
    public ItemClass? GetNPCItem(int level)
    {
        // The upper end is exclusive, so the spread is 1 to 10. At shop level 10 with a spread of
        // 4, the stock level lies between 7 and 13; near level 1 the lower end is held at 1.
        int spread = _rules.Random.Range(1, 11);
        int stockLevel = _rules.Random.Range(Math.Max(1, level - 3), level + spread);
        var ids = GetIDs(stockLevel, "ZhuangBei", ItemQuality.Noraml);
        if (ids == null || ids.Length == 0)
        {
            return null;
        }

        int id = ids[_rules.Random.Range(0, ids.Length)];
        ItemQuality quality;
        // Each roll is made only if the one before it sends control there. Of the pieces that miss
        // Magic, about 21% become Superior (0.7 * 0.3), 49% Normal (0.7 * 0.7) and 30% Kong.
        if (_rules.Random.Value <= GaiLv_Magic)
        {
            quality = _rules.Random.Value <= GaiLv_XiYou ? ItemQuality.Rare : ItemQuality.Magic;
        }
        else if (_rules.Random.Value <= 0.7f)
        {
            quality = _rules.Random.Value <= 0.3f ? ItemQuality.Superior : ItemQuality.Noraml;
        }
        else
        {
            quality = ItemQuality.Kong;
        }

        // The comparison depends on the numeric order of ItemQuality, so reordering that enum
        // changes which qualities are refused for jewellery ids.
        if (quality <= ItemQuality.Kong && IsJewellery(id))
        {
            return null;
        }

        var item = new ItemClass(_rules, id, quality, ItemGuiShu.NPC, 1);
        return item.IsUnknown ? null : item;
    }

    /// <summary>The contents of a chest of the current map, in drop order; null when empty.</summary>
    public ItemClass[]? GetBaoXiangItems(BaoXiangLeiXing kind)
    {
        // Without map data the level comes from the map port, and the two extras that need the
        // map's row, its own chest list and the LeiXing 2 item, are skipped.
        var map = _rules.Map.MapEData;
        int level = map?.Level ?? _rules.Map.ChangJingLevel;
        var items = new List<ItemClass>();
        switch (kind)
        {
            case BaoXiangLeiXing.MuXiang:
                // The upper ends are exclusive: at level 5 the wooden chest holds 5 to 49 gold and
                // 1 to 4 of item 200000. An amount below 1 adds nothing.
                AddItem(items, GoldId, ItemQuality.Noraml, _rules.Random.Range(level, 10 * level));
                AddItem(items, 200000, ItemQuality.Noraml, _rules.Random.Range(1, level));
                if (_rules.Random.Value <= 0.01f)
                {
                    AddFromPool(items, GetIDs(1, "BS", ItemQuality.Noraml), ItemQuality.Noraml);
                }

                AddEquipment(items, level, ItemQuality.Magic, 1);
                break;
            case BaoXiangLeiXing.YinXiang:
                AddItem(items, GoldId, ItemQuality.Noraml, _rules.Random.Range(level, 30 * level));
                AddItem(items, 200000, ItemQuality.Noraml, _rules.Random.Range(1, 2 * level));
                if (_rules.Random.Value <= 0.1f)
                {
                    AddFromPool(items, GetIDs(1, "BS", ItemQuality.Noraml), ItemQuality.Noraml);
                }

                // The exclusive upper end makes this one or two Rare pieces; the gold chest below
                // gives one to three.
                AddEquipment(items, level, ItemQuality.Rare, _rules.Random.Range(1, 3));
                break;
            case BaoXiangLeiXing.JinXiang:
                AddMonsterLoot(items, level, ShengWuXiYouDu.Boss);
                AddItem(items, GoldId, ItemQuality.Noraml, _rules.Random.Range(level, 100 * level));
                AddEquipment(items, level, ItemQuality.Rare, _rules.Random.Range(1, 4));
                // The rolls are nested, so a gold chest gets a second round of boss loot in about
                // 40% of cases and a third in about 8% (0.4 * 0.2).
                if (_rules.Random.Value <= 0.4f)
                {
                    AddMonsterLoot(items, level, ShengWuXiYouDu.Boss);
                    if (_rules.Random.Value <= 0.2f)
                    {
                        AddMonsterLoot(items, level, ShengWuXiYouDu.Boss);
                    }
                }

                AddMapChestItems(items, map);
                if (_rules.Random.Value <= 0.6f)
                {
                    // The ids come from the normal pool, but the item is made as Magic; the pool's
                    // quality and the item's quality are separate choices.
                    AddFromPool(items, GetIDs(level, "MP", ItemQuality.Noraml), ItemQuality.Magic);
                }

                if (_rules.Random.Value <= 0.5f)
                {
                    AddFromPool(items, GetIDs(level, "BS", ItemQuality.Noraml), ItemQuality.Noraml);
                }

                if (map?.LeiXing == 2)
                {
                    // Picks one of the ids 100000, 100001 and 100002.
                    AddItem(items, _rules.Random.Range(100000, 100003), ItemQuality.Noraml, 1);
                }

                break;
        }

        return items.Count > 0 ? items.ToArray() : null;
    }

    /// <summary>The dismantling yield of an item of that quality.</summary>
    public int GetFenJieChenShu(ItemQuality quality) => quality switch
    {
        ItemQuality.Magic => 1,
        ItemQuality.Rare => 3,
        ItemQuality.Crafted => 6,
        ItemQuality.Sets => 9,
        ItemQuality.Unique => 12,
        _ => 0,
    };

    /// <summary>Monster loot: gold, the rarity bonus item, then the general equipment roll.</summary>
    private void AddMonsterLoot(List<ItemClass> items, int level, ShengWuXiYouDu rarity)
    {
        // The gold, the rarity bonus and the general roll are independent of each other, so one
        // call adds from none to three items.
        var random = _rules.Random;
        if (random.Value <= GaiLv_JinBi)
        {
            AddItem(items, GoldId, ItemQuality.Noraml, random.Range(1, 10 * level));
        }

        // The level window reaches six levels down but never below 1, and its exclusive upper end
        // varies by roll. At level 10, lo is 4 and hi is 10 to 12, so items of level 4 to 11 are
        // possible; at level 1 the window can be empty and then gives 1.
        int lo = level - 6 > 1 ? level - 6 : 1;
        int hi = level + random.Range(0, 3);

        if (rarity >= ShengWuXiYouDu.XiYou)
        {
            int[]? ids = null;
            ItemQuality poolQuality = ItemQuality.Magic;
            ItemQuality itemQuality = ItemQuality.Magic;
            // JingYing and Boss qualify without a roll, and XiYou needs the rare roll.
            // Short-circuiting means that only XiYou uses up a draw here.
            bool asElite = rarity is ShengWuXiYouDu.JingYing or ShengWuXiYouDu.Boss
                || (rarity == ShengWuXiYouDu.XiYou && random.Value <= GaiLv_XiYou);
            // This test comes before asElite on purpose of order: a rarity numbered 4 or more gets
            // a Magic item even when asElite is true.
            if ((int)rarity >= 4)
            {
                poolQuality = ItemQuality.Noraml;
                itemQuality = ItemQuality.Magic;
            }
            else if (asElite)
            {
                poolQuality = itemQuality = ItemQuality.Rare;
                // When neither a unique nor a set is found, ids stays null and the quality stays
                // Rare, so the fallback below still gives a Rare item.
                if (random.Value <= GaiLv_TaoZhuang)
                {
                    (ids, var found) = DrawSetOrUnique(lo, hi, rescanSet: true);
                    if (ids != null)
                    {
                        itemQuality = found;
                    }
                }
            }

            // A level is drawn only if the set roll left no ids. Normal, Magic and Rare resolve to
            // the same normal pool, so itemQuality is what sets the result apart.
            ids ??= GetIDs(LevelDraw(lo, hi), "ZhuangBei", poolQuality);
            if (ids is { Length: > 0 })
            {
                AddItem(items, ids[random.Range(0, ids.Length)], itemQuality, 1);
            }
        }

        if (random.Value <= GaiLv_ZhuangBei)
        {
            // Both values are drawn up front. r3 decides Magic or better; r4 then serves as the
            // rare roll on that side and as the Kong roll on the other.
            float r3 = random.Value;
            float r4 = random.Value;
            int[]? ids = null;
            ItemQuality quality;
            if (r3 <= GaiLv_Magic)
            {
                quality = ItemQuality.Magic;
                if (r4 <= GaiLv_XiYou)
                {
                    quality = ItemQuality.Rare;
                    if (random.Value <= GaiLv_TaoZhuang)
                    {
                        (ids, var found) = DrawSetOrUnique(lo, hi, rescanSet: false);
                        if (ids != null)
                        {
                            quality = found;
                        }
                    }
                }
            }
            else if (r4 > 0.7f)
            {
                // Of the pieces that miss Magic, about 30% become Kong, 6.3% Superior (0.7 * 0.3 *
                // 0.3), 14.7% Normal (0.7 * 0.3 * 0.7) and 49% Low (0.7 * 0.7).
                quality = ItemQuality.Kong;
            }
            else if (random.Value <= 0.3f)
            {
                quality = random.Value <= 0.3f ? ItemQuality.Superior : ItemQuality.Noraml;
            }
            else
            {
                quality = ItemQuality.Low;
            }

            // Set or unique ids found above are kept; otherwise the normal pool is read at a fresh
            // level, also for a Rare piece whose set roll found nothing.
            ids ??= GetIDs(LevelDraw(lo, hi), "ZhuangBei", quality);
            if (ids is { Length: > 0 })
            {
                int id = ids[random.Range(0, ids.Length)];
                // Low to socketed jewellery never drops.
                if (!(quality <= ItemQuality.Kong && IsJewellery(id)))
                {
                    AddItem(items, id, quality, 1);
                }
            }
        }
    }

    /// <summary>
    /// The unique-or-set pick of a set roll: the unique pool at a level draw when the unique roll succeeds;
    /// the set pool otherwise or when no unique was found (at a new level draw for the monster bonus).
    /// Answers the ids found and their quality, or null.
    /// </summary>
    private (int[]? Ids, ItemQuality Quality) DrawSetOrUnique(int lo, int hi, bool rescanSet)
    {
        bool unique = _rules.Random.Value <= GaiLv_AnJin;
        int level = LevelDraw(lo, hi);
        if (unique)
        {
            var uniques = GetIDs(level, "ZhuangBei", ItemQuality.Unique);
            if (uniques != null)
            {
                return (uniques, ItemQuality.Unique);
            }

            // The general roll gives up here, and its caller falls back to a Rare item from the
            // normal pool; the monster bonus goes on to the set pool.
            if (!rescanSet)
            {
                return (null, ItemQuality.Rare);
            }

            level = LevelDraw(lo, hi);
        }

        // After a failed unique roll this uses the level already drawn; only a unique roll that
        // found no ids gets a second level.
        var sets = GetIDs(level, "ZhuangBei", ItemQuality.Sets);
        return sets != null ? (sets, ItemQuality.Sets) : (null, ItemQuality.Rare);
    }

    /// <summary>A level from the window: lo up to hi - 1, or lo when the window is empty.</summary>
    private int LevelDraw(int lo, int hi) => _rules.Random.Range(lo, hi);

    /// <summary>
    /// Reads the normal pool at the chest's own level, without a level window, and applies the
    /// asked quality when the item is made. Ids are drawn with replacement, so a chest can hold the
    /// same piece twice.
    /// </summary>
    private void AddEquipment(List<ItemClass> items, int level, ItemQuality quality, int count)
    {
        var ids = GetIDs(level, "ZhuangBei", ItemQuality.Noraml);
        if (ids is not { Length: > 0 })
        {
            return;
        }

        for (int i = 0; i < count; i++)
        {
            AddItem(items, ids[_rules.Random.Range(0, ids.Length)], quality, 1);
        }
    }

    private void AddMapChestItems(List<ItemClass> items, Map? map)
    {
        var entries = map?.BaoXiangItems;
        // An id of 0 in the first entry marks the whole list as empty; later entries are not
        // checked for it.
        if (entries == null || entries.Length == 0 || entries[0].id == 0)
        {
            return;
        }

        foreach (var entry in entries)
        {
            // Each entry has its own roll against its chance g, so one chest can give several of
            // them or none.
            if (_rules.Random.Value <= entry.g)
            {
                AddItem(items, entry.id, ItemQuality.Noraml, 1);
            }
        }
    }

    /// <summary>
    /// Takes the result of GetIDs as it is: null or an empty array adds nothing and uses no draw.
    /// </summary>
    private void AddFromPool(List<ItemClass> items, int[]? ids, ItemQuality quality)
    {
        if (ids is { Length: > 0 })
        {
            AddItem(items, ids[_rules.Random.Range(0, ids.Length)], quality, 1);
        }
    }

    /// <summary>Makes an item lying in the world; a count below 1 or an id the sheet lacks gives nothing.</summary>
    private void AddItem(List<ItemClass> items, int id, ItemQuality quality, int count)
    {
        if (count < 1)
        {
            return;
        }

        AddKnown(items, new ItemClass(_rules, id, quality, ItemGuiShu.World, count));
    }

    private static void AddKnown(List<ItemClass> items, ItemClass item)
    {
        if (!item.IsUnknown)
        {
            items.Add(item);
        }
    }

    /// <summary>
    /// Both ends count, so 200 and 300 are jewellery. An id without a row compares as null and
    /// gives false.
    /// </summary>
    private bool IsJewellery(int id) => _rules.Tables.GetRow<Items>(id)?.LeiXing is >= 200 and <= 300;

    /// <summary>
    /// Reads only the AddConust part of the summed effect; a hero without the effect counts as 0.
    /// </summary>
    private int FirstValue(AffixesLeiXing kind) => _rules.Hero.GetMagic(kind)?.AddConust ?? 0;

    private float Chance(string key)
    {
        var row = _rules.Tables.GetRow<GL>(key);
        if (row != null)
        {
            return row.C;
        }

        _rules.LogError($"掉落概率{key}不存在，按0计算");
        return 0f;
    }

    /// <summary>
    /// Sorts the item rows into fresh pools, seals them and then registers them by category. Fresh
    /// pools are needed because sealing replaces a pool's arrays with what was gathered since.
    /// </summary>
    private void BuildPools()
    {
        _categories.Clear();
        var all = new ItemIdPool();
        var gearNormal = new ItemIdPool();
        var gearSets = new ItemIdPool();
        var gearUnique = new ItemIdPool();
        var weapons = new ItemIdPool();
        var armour = new ItemIdPool();
        var pets = Triple();
        var mounts = Triple();
        var amulets = Triple();
        var rings = Triple();
        var jewels = new ItemIdPool();
        var jewelsUnique = new ItemIdPool();
        var tags = new ItemIdPool();
        var gems = new ItemIdPool();
        var runes = new ItemIdPool();

        foreach (var row in _rules.Tables.GetRows<Items>())
        {
            int level = row.Qlevel;
            // The level check also guards the pools' arrays, which have places only up to 99.
            if (row.IsNoDiaoLuo != 0 || level < 1 || level > ItemIdPool.MaxLevel)
            {
                continue;
            }

            int id = row.ID;
            var rarity = row.XiYouDu switch { 8 => ItemQuality.Unique, 7 => ItemQuality.Sets, _ => ItemQuality.Noraml };
            // Added before the switch, so a row whose LeiXing has no case below can still be found
            // under ALL.
            all.Add(level, id);
            switch (row.LeiXing)
            {
                case >= 0 and <= 17 or >= 100 and <= 110:
                    // Only normal gear is split into weapons and armour. A LeiXing 5 row with
                    // XiYouDu 7 goes to the shared set pool and is therefore found under
                    // ZhuangBei, WQ and FJ alike.
                    if (rarity == ItemQuality.Noraml)
                    {
                        gearNormal.Add(level, id);
                        (row.LeiXing <= 17 ? weapons : armour).Add(level, id);
                    }
                    else
                    {
                        (rarity == ItemQuality.Unique ? gearUnique : gearSets).Add(level, id);
                    }

                    break;
                case 111: pets.For(rarity).Add(level, id); break;
                case 112: mounts.For(rarity).Add(level, id); break;
                case 200: amulets.For(rarity).Add(level, id); break;
                case 201: rings.For(rarity).Add(level, id); break;
                // Set jewels join the normal ones, which is why ZB registers the same pool for
                // both.
                case 300: (rarity == ItemQuality.Unique ? jewelsUnique : jewels).Add(level, id); break;
                case >= 301 and <= 303: tags.Add(level, id); break;
                case 600: gems.Add(level, id); break;
                case 700: runes.Add(level, id); break;
            }
        }

        // Each pool must stand here exactly once. One left out would look empty to AtOrBelow, and
        // one sealed twice would lose its ids, since the first Seal clears what was gathered. A
        // new pool needs an entry here.
        var everyPool = new[]
        {
            all, gearNormal, gearSets, gearUnique, weapons, armour, jewels, jewelsUnique, tags, gems, runes,
            pets.Normal, pets.Sets, pets.Unique, mounts.Normal, mounts.Sets, mounts.Unique,
            amulets.Normal, amulets.Sets, amulets.Unique, rings.Normal, rings.Sets, rings.Unique,
        };
        foreach (var pool in everyPool)
        {
            pool.Seal();
        }

        // Categories that do not separate rarities pass one pool three times, so the quality asked
        // of GetIDs makes no difference for ALL, MP, BS and FW.
        _categories["ALL"] = new ItemPoolCategory(all, all, all);
        _categories["ZhuangBei"] = new ItemPoolCategory(gearNormal, gearSets, gearUnique);
        _categories["WQ"] = new ItemPoolCategory(weapons, gearSets, gearUnique);
        _categories["FJ"] = new ItemPoolCategory(armour, gearSets, gearUnique);
        _categories["CW"] = pets;
        _categories["ZQ"] = mounts;
        _categories["XL"] = amulets;
        _categories["JZ"] = rings;
        _categories["ZB"] = new ItemPoolCategory(jewels, jewels, jewelsUnique);
        _categories["MP"] = new ItemPoolCategory(tags, tags, tags);
        _categories["BS"] = new ItemPoolCategory(gems, gems, gems);
        _categories["FW"] = new ItemPoolCategory(runes, runes, runes);
    }

    /// <summary>
    /// Makes three separate pools, for kinds whose normal, set and unique items are kept apart.
    /// </summary>
    private static ItemPoolCategory Triple() => new(new ItemIdPool(), new ItemIdPool(), new ItemIdPool());
}
