using System.Globalization;
using Cindervale.Game.Tables.Affixes;

namespace Cindervale.Game.Rules;

/// <summary>
/// The affix generator: indexes the affix sheet once after login into pools per item kind and rarity,
/// and draws the random, class-exclusive, named and base affixes of new items.
/// </summary>
public sealed class AffixesManager
{
    /// <summary>Pool keys run over the item kinds 0..303; only 0-17, 100-201 and 300-303 are keys.</summary>
    private const int KindSlots = 304;

    /// <summary>The attempts of one draw loop, accepted or rejected.</summary>
    private const int DrawAttempts = 50;

    private readonly ItemRules _rules;
    private readonly HashSet<(int, string)> _reportedKinds = [];

    private readonly List<AllAffixes> _zhuanShuList = [];
    private readonly List<AllAffixes> _zhuanShu01List = [];
    private readonly List<AllAffixes> _prefixesList = [];
    private readonly List<AllAffixes> _suffixesList = [];

    private AffixesID[]?[] _prefixesDic_Blue = new AffixesID[]?[KindSlots];
    private AffixesID[]?[] _prefixesDic_Yellow = new AffixesID[]?[KindSlots];
    private AffixesID[]?[] _suffixesDic_Blue = new AffixesID[]?[KindSlots];
    private AffixesID[]?[] _suffixesDic_Yellow = new AffixesID[]?[KindSlots];
    private AffixesID[]?[] _zhuanShuDic_Blue = new AffixesID[]?[KindSlots];
    private AffixesID[]?[] _zhuanShuDic_Yellow = new AffixesID[]?[KindSlots];
    private AffixesID[]?[] _zhuanShuDic_01_Blue = new AffixesID[]?[KindSlots];
    private AffixesID[]?[] _zhuanShuDic_01_Yellow = new AffixesID[]?[KindSlots];

    // Scratch lists of one draw; the game runs on one thread.
    private readonly List<AffixesID> _drawnPrefixes = [];
    private readonly List<AffixesID> _drawnSuffixes = [];

    internal AffixesManager(ItemRules rules)
    {
        _rules = rules;
    }

    /// <summary>The game's affix generator.</summary>
    public static AffixesManager Instance => GameContext.Current.Affixes;

    /// <summary>Builds the pools from the whole affix sheet; a repeated call rebuilds the same pools.</summary>
    public void Init()
    {
        _zhuanShuList.Clear();
        _zhuanShu01List.Clear();
        _prefixesList.Clear();
        _suffixesList.Clear();
        foreach (var row in _rules.Tables.GetRows<AllAffixes>())
        {
            switch (row.ZhuiID)
            {
                case -2: _zhuanShuList.Add(row); break;
                case -3: _zhuanShu01List.Add(row); break;
                case 0: _prefixesList.Add(row); break;
                case 1: _suffixesList.Add(row); break;
            }
        }

        (_prefixesDic_Blue, _prefixesDic_Yellow) = BuildPools(_prefixesList);
        (_suffixesDic_Blue, _suffixesDic_Yellow) = BuildPools(_suffixesList);
        (_zhuanShuDic_Blue, _zhuanShuDic_Yellow) = BuildPools(_zhuanShuList);
        (_zhuanShuDic_01_Blue, _zhuanShuDic_01_Yellow) = BuildPools(_zhuanShu01List);
    }

    /// <summary>
    /// The random prefixes and suffixes of a new Magic or Rare item, each list sorted by minimum level,
    /// highest first; null for any other quality.
    /// </summary>
    public AffixeDatas? GetAffixes(ItemQuality quality, int kind, int level)
    {
        int total;
        AffixesID[]? prefixPool;
        AffixesID[]? suffixPool;
        switch (quality)
        {
            case ItemQuality.Rare:
                total = _rules.Random.Range(3, 7);
                prefixPool = PoolOf(_prefixesDic_Yellow, kind);
                suffixPool = PoolOf(_suffixesDic_Yellow, kind);
                break;
            case ItemQuality.Magic:
                total = _rules.Random.Range(1, 3);
                prefixPool = PoolOf(_prefixesDic_Blue, kind);
                suffixPool = PoolOf(_suffixesDic_Blue, kind);
                break;
            default:
                return null;
        }

        int wantedPrefixes = total >= 2 ? total / 2 : 1;
        int wantedSuffixes = total >= 2 ? total - total / 2 : 0;
        _drawnPrefixes.Clear();
        _drawnSuffixes.Clear();
        Draw(prefixPool, level, wantedPrefixes, _drawnPrefixes);
        Draw(suffixPool, level, wantedSuffixes, _drawnSuffixes);
        SortByLevelHighestFirst(_drawnPrefixes);
        SortByLevelHighestFirst(_drawnSuffixes);
        var result = new AffixeDatas();
        foreach (var entry in _drawnPrefixes)
        {
            result.Prefixes.Add(RollEntry(entry));
        }

        foreach (var entry in _drawnSuffixes)
        {
            result.Suffixes.Add(RollEntry(entry));
        }

        return result;
    }

    /// <summary>
    /// Class-exclusive affixes of a new item from the two exclusive groups (the rare pools for a Rare item),
    /// or null when none was drawn.
    /// </summary>
    public List<AffixeData>? GetAffixeData_ZhuanShu(ItemQuality quality, int kind, int level, int zhuanShuCount, int zhuanShu01Count)
    {
        bool rare = quality == ItemQuality.Rare;
        var drawn = _drawnPrefixes;
        drawn.Clear();
        if (zhuanShuCount > 0)
        {
            Draw(PoolOf(rare ? _zhuanShuDic_Yellow : _zhuanShuDic_Blue, kind), level, zhuanShuCount, drawn);
        }

        if (zhuanShu01Count > 0)
        {
            Draw(PoolOf(rare ? _zhuanShuDic_01_Yellow : _zhuanShuDic_01_Blue, kind), level, zhuanShu01Count, drawn);
        }

        if (drawn.Count == 0)
        {
            return null;
        }

        SortByLevelHighestFirst(drawn);
        var result = new List<AffixeData>(drawn.Count);
        foreach (var entry in drawn)
        {
            var data = GetAffixeData_XiangQian(entry.ID, 1);
            if (data != null)
            {
                result.Add(data);
            }
        }

        return result;
    }

    /// <summary>A freshly rolled record of one named affix, or null when the sheet has no such row.</summary>
    public AffixeData? GetAffixeData_XiangQian(int id, int level)
    {
        var row = _rules.Tables.GetRow<AllAffixes>(id);
        return row == null ? null : RollRecord(id, level, row.AddConust.Length, row.UpConust.Length);
    }

    /// <summary>
    /// The base affix of a Low (group 0) or Superior (group 1) item, as a list of one, or null for another
    /// group or a missing row.
    /// </summary>
    public List<AffixeData>? GetAffixeData_JiBen(int group, int kind)
    {
        bool weapon = kind is >= 0 and <= 17;
        bool spellWeapon = kind is (int)ItemLeiXing.FaZhang or (int)ItemLeiXing.ShouZhang or (int)ItemLeiXing.FaQiu;
        int id;
        switch (group)
        {
            case 0:
                id = !weapon ? 20001 : spellWeapon ? 20002 : 20000;
                break;
            case 1:
                id = !weapon ? 20103 : (spellWeapon ? 20104 : 20100) + _rules.Random.Range(0, 3);
                break;
            default:
                return null;
        }

        var data = GetAffixeData_XiangQian(id, 1);
        return data == null ? null : [data];
    }

    /// <summary>The display text of one effect: sign, value, percent, kind name, duration and skill level.</summary>
    public string GetAffNeiRong(MagicClass magic)
    {
        var inv = CultureInfo.InvariantCulture;
        string up = magic.UpLeiXing;
        string sign = up is "Rtake" or "Rem" ? "-" : "+";
        string value = magic.JieGouLeiXiang switch
        {
            "AC" => magic.AddConust.ToString(inv) + "-" + magic.UpConust.ToString(inv),
            // Per-level effects show what they give the hero now, also on a companion's item.
            "LV" => (magic.AddConust * _rules.Hero.Level).ToString(inv),
            "SP" => magic.AddConust.ToString(inv),
            _ => (magic.AddConust + magic.UpConust).ToString(inv),
        };
        if (value == "0")
        {
            value = "";
        }

        string percent = up is "Take" or "Rtake" ? "%" : "";
        string name = " " + _rules.T("AffLeiXingName_" + ((int)magic.AffLeiXing).ToString(inv));
        string duration = magic.ChiXuTime > 0f
            ? ", " + _rules.T("TX_ChiXu") + magic.ChiXuTime.ToString(inv) + _rules.T("TX_Miao")
            : "";
        string skill = magic.SkillID > 0
            ? "(" + _rules.T("Level") + ":" + magic.UpConust.ToString(inv) + ")"
            : "";
        return string.Concat(sign, value, percent, name, duration + skill);
    }

    /// <summary>One text per effect of the affix, in effect order; null when no affix is given.</summary>
    public List<string>? GetAffNeiRong(AffixesClass? affix)
    {
        if (affix == null)
        {
            return null;
        }

        var texts = new List<string>(affix.Magics.Length);
        foreach (var magic in affix.Magics)
        {
            texts.Add(GetAffNeiRong(magic));
        }

        return texts;
    }

    /// <summary>
    /// The affix kind named by one effect of a row; an unknown name is reported once per row and name,
    /// and the effect is skipped.
    /// </summary>
    internal bool TryGetKind(AllAffixes row, string name, out AffixesLeiXing kind)
    {
        if (AffixKinds.TryParse(name, out kind))
        {
            return true;
        }

        if (_reportedKinds.Add((row.ID, name)))
        {
            _rules.LogError($"词条{row.ID}的类型\"{name}\"不存在，已跳过");
        }

        return false;
    }

    /// <summary>The number of effects of a row: an empty effect cell reads as one empty entry, meaning none.</summary>
    internal static int EffectCount(AllAffixes row) =>
        row.AddConust.Length == 0 || row.AddConust[0].LeiXing.Length == 0 ? 0 : row.AddConust.Length;

    /// <summary>A new record with one roll 0..100 per first value, then one per second value.</summary>
    internal AffixeData RollRecord(int id, int level, int addCount, int upCount)
    {
        var rAdd = new List<int>(addCount);
        for (int i = 0; i < addCount; i++)
        {
            rAdd.Add(_rules.Roll100());
        }

        var rUp = new List<int>(upCount);
        for (int i = 0; i < upCount; i++)
        {
            rUp.Add(_rules.Roll100());
        }

        return new AffixeData { ID = id, LV = level, R_Add = rAdd, R_Up = rUp };
    }

    /// <summary>The pool of a kind in one of the eight pool maps (for tests and tools).</summary>
    internal IReadOnlyList<AffixesID> PoolFor(bool prefix, bool rare, int kind) =>
        PoolOf(prefix ? (rare ? _prefixesDic_Yellow : _prefixesDic_Blue) : (rare ? _suffixesDic_Yellow : _suffixesDic_Blue), kind) ?? [];

    private AffixeData RollEntry(AffixesID entry) => RollRecord(entry.ID, 1, entry.SL, entry.SL);

    private static AffixesID[]? PoolOf(AffixesID[]?[] pools, int kind) =>
        kind is >= 0 and < KindSlots ? pools[kind] : null;

    private static bool IsPoolKey(int kind) => kind is (>= 0 and <= 17) or (>= 100 and <= 201) or (>= 300 and <= 303);

    private (AffixesID[]?[] Blue, AffixesID[]?[] Yellow) BuildPools(List<AllAffixes> rows)
    {
        var blue = new AffixesID[]?[KindSlots];
        var yellow = new AffixesID[]?[KindSlots];
        if (rows.Count == 0)
        {
            return (blue, yellow);
        }

        // Entries of the rows that can be drawn at all; the kind of the first effect names the entry.
        var entries = new List<(AllAffixes Row, AffixesID Entry)>(rows.Count);
        foreach (var row in rows)
        {
            if (EffectCount(row) == 0 || !TryGetKind(row, row.AddConust[0].LeiXing, out var first))
            {
                continue;
            }

            entries.Add((row, new AffixesID(row.ID, first, row.AddConust.Length, row.LevelMin)));
        }

        var blueList = new List<AffixesID>();
        var yellowList = new List<AffixesID>();
        for (int kind = 0; kind < KindSlots; kind++)
        {
            if (!IsPoolKey(kind))
            {
                continue;
            }

            blueList.Clear();
            yellowList.Clear();
            foreach (var (row, entry) in entries)
            {
                foreach (int k in row.ZuoYongLeiXings)
                {
                    if (k != kind)
                    {
                        continue;
                    }

                    blueList.Add(entry);
                    if (row.XiYouDuMin == 5)
                    {
                        yellowList.Add(entry);
                    }
                }
            }

            blue[kind] = SortedByLevel(blueList);
            yellow[kind] = SortedByLevel(yellowList);
        }

        return (blue, yellow);
    }

    // OrderBy is stable, so equal minimum levels keep their sheet order.
    private static AffixesID[] SortedByLevel(List<AffixesID> list) => list.OrderBy(e => e.LV_MN).ToArray();

    /// <summary>
    /// Draws up to <paramref name="wanted"/> entries from the part of the pool an item of the level may get,
    /// refusing one whose id or first kind the list already holds; at most 50 attempts.
    /// </summary>
    private void Draw(AffixesID[]? pool, int level, int wanted, List<AffixesID> into)
    {
        if (pool == null || wanted <= 0)
        {
            return;
        }

        int eligible = pool.Length;
        for (int i = 0; i < pool.Length; i++)
        {
            if (pool[i].LV_MN > level)
            {
                eligible = i;
                break;
            }
        }

        if (eligible == 0)
        {
            return;
        }

        int accepted = 0;
        for (int attempt = 0; attempt < DrawAttempts && accepted < wanted; attempt++)
        {
            var candidate = pool[_rules.Random.Range(0, eligible)];
            if (Repeats(into, candidate))
            {
                continue;
            }

            into.Add(candidate);
            accepted++;
        }
    }

    private static bool Repeats(List<AffixesID> list, AffixesID candidate)
    {
        foreach (var entry in list)
        {
            if (entry.ID == candidate.ID || entry.LX == candidate.LX)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Insertion sort, highest minimum level first; stable for the few entries of one item.</summary>
    private static void SortByLevelHighestFirst(List<AffixesID> list)
    {
        for (int i = 1; i < list.Count; i++)
        {
            var current = list[i];
            int j = i - 1;
            while (j >= 0 && list[j].LV_MN < current.LV_MN)
            {
                list[j + 1] = list[j];
                j--;
            }

            list[j + 1] = current;
        }
    }
}
