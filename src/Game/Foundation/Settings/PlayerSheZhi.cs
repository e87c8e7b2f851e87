namespace Cindervale.Game.Foundation;

/// <summary>
/// The player's settings kept in the save store: per character (the key ends with the character's
/// name) the potion and pet-food thresholds, the loot filters, the gear visibility and the companion's
/// behaviour; for the whole device four game switches. The fields carry the hero model's names; it
/// reads them all when a character is loaded (<see cref="Load"/>), and every setter saves at once.
/// </summary>
public sealed class PlayerSheZhi
{
    public const string HeHongKey = "PlayerSheZhi_HeHong";
    public const string HeLanKey = "PlayerSheZhi_HeLan";
    public const string ChiShiKey = "PlayerSheZhi_ChiShi";
    public const string DLGLKey = "PlayerSheZhi_DLGL";
    public const string DLGLKIDKey = "PlayerSheZhi_DLGL_KID";
    public const string TouXianKey = "PlayerSheZhi_TouXian";
    public const string ShenXianKey = "PlayerSheZhi_ShenXian";
    public const string ShouXianKey = "PlayerSheZhi_ShouXian";
    public const string JiaoXianKey = "PlayerSheZhi_JiaoXian";
    public const string CanZhanKey = "PlayerSheZhi_CanZhan";
    public const string TongBanAIKey = "PlayerSheZhi_TongBanAI";
    public const string ZhenDongKey = "PlayerSheZhi_ZhenDong";
    public const string ShangHaiKey = "PlayerSheZhi_ShangHai";
    public const string MapDongTaiKey = "PlayerSheZhi_MapDongTai";
    public const string SuoKey = "PlayerSheZhi_Suo";

    public const float DefaultThreshold = 0.5f;

    /// <summary>Socket counts of socketed loot that a filter can hold (1 to 6).</summary>
    public const int KongMax = 6;

    /// <summary>The eleven keys kept per character, each followed by the character's name.</summary>
    public static readonly IReadOnlyList<string> PerCharacterKeys =
    [
        HeHongKey, HeLanKey, ChiShiKey, DLGLKey, DLGLKIDKey, TouXianKey, ShenXianKey, ShouXianKey, JiaoXianKey, CanZhanKey, TongBanAIKey,
    ];

    private static readonly string[] GearKeys = [TouXianKey, ShenXianKey, ShouXianKey, JiaoXianKey];
    private static readonly string[] GameKeys = [ZhenDongKey, ShangHaiKey, MapDongTaiKey, SuoKey];
    private static readonly string[] CompanionPartLines = ["修改同伴头部", "修改同伴身体", "修改同伴手套", "修改同伴脚"];

    private readonly SaveManager _store;
    private readonly Func<PlayerDate?> _record;
    private readonly IPlayerSheZhiEffects _effects;
    private readonly GameLog _log;

    /// <summary>Drink a red potion automatically below this fraction of the HP maximum.</summary>
    public float HeHongFloat = DefaultThreshold;
    /// <summary>Drink a blue potion automatically below this fraction of the MP maximum.</summary>
    public float HeLanFloat = DefaultThreshold;
    /// <summary>Feed the pet automatically below this fraction of its food.</summary>
    public float WeiShiFloat = DefaultThreshold;
    public bool XianShi_ZhenDong = true;
    public bool XianShi_ShangHai = true;
    public bool XianShi_MapDongTai = true;
    public bool XianShi_Suo = true;
    public bool XianShiTou = true;
    public bool XianShiShen = true;
    public bool XianShiShou = true;
    public bool XianShiJiao = true;
    public bool TongBanCanZhan = true;
    /// <summary>The companion's behaviour: 0 defend (<c>FangShou</c>), 1 attack (<c>JinGong</c>).</summary>
    public int TongBanAIID;
    /// <summary>The saved form of the loot-class filter.</summary>
    public int[]? diaoLuoGuoLvIDs;
    /// <summary>Loot classes that are not dropped.</summary>
    public List<int> diaoLuoGuoLvList = [];
    /// <summary>The saved form of the socket-count filter.</summary>
    public int[]? kongGuoLvIDs;
    /// <summary>Socket counts of socketed loot that is not dropped.</summary>
    public List<int> kongGuoLvList = [];

    /// <param name="store">The save store.</param>
    /// <param name="record">The current character record (its name ends the per-character keys).</param>
    /// <param name="effects">What a gear or companion setting changes on screen.</param>
    /// <param name="log">Where the companion's debug lines go.</param>
    public PlayerSheZhi(SaveManager store, Func<PlayerDate?> record, IPlayerSheZhiEffects effects, GameLog log)
    {
        _store = store;
        _record = record;
        _effects = effects;
        _log = log;
    }

    private string Name => _record()?.Nam ?? "";

    /// <summary>Reads every setting of the current character and the device; a missing key gives its default.</summary>
    public void Load()
    {
        SaveManager store = _store;
        string name = Name;
        HeHongFloat = Threshold(store, HeHongKey + name);
        HeLanFloat = Threshold(store, HeLanKey + name);
        WeiShiFloat = Threshold(store, ChiShiKey + name);

        diaoLuoGuoLvIDs = null;
        diaoLuoGuoLvList = [];
        if (store.IsCunZai(DLGLKey + name))
        {
            diaoLuoGuoLvIDs = store.Load<int[]>(DLGLKey + name);
            diaoLuoGuoLvList = [.. diaoLuoGuoLvIDs ?? []];
        }
        kongGuoLvIDs = null;
        kongGuoLvList = [];
        if (store.IsCunZai(DLGLKIDKey + name))
        {
            kongGuoLvIDs = store.Load<int[]>(DLGLKIDKey + name);
            kongGuoLvList = [.. kongGuoLvIDs ?? []];
        }

        XianShi_MapDongTai = Switch(store, MapDongTaiKey);
        XianShi_ZhenDong = Switch(store, ZhenDongKey);
        XianShi_ShangHai = Switch(store, ShangHaiKey);
        XianShi_Suo = Switch(store, SuoKey);
        XianShiTou = Switch(store, TouXianKey + name);
        XianShiShen = Switch(store, ShenXianKey + name);
        XianShiShou = Switch(store, ShouXianKey + name);
        XianShiJiao = Switch(store, JiaoXianKey + name);
        TongBanCanZhan = Switch(store, CanZhanKey + name);
        TongBanAIID = store.IsCunZai(TongBanAIKey + name) ? store.Load<int>(TongBanAIKey + name) : 0;
    }

    /// <summary>Kind 0 sets the HP-potion threshold, 1 the MP-potion one, 10 the pet-food one, and saves it; any other kind does nothing.</summary>
    public void SetHeYao(int kind, float value)
    {
        switch (kind)
        {
            case 0:
                HeHongFloat = value;
                _store.Save(HeHongKey + Name, value);
                break;
            case 1:
                HeLanFloat = value;
                _store.Save(HeLanKey + Name, value);
                break;
            case 10:
                WeiShiFloat = value;
                _store.Save(ChiShiKey + Name, value);
                break;
        }
    }

    /// <summary>Lets loot of a class drop again, or filters it out (once); saves the whole list.</summary>
    public void SetDiaoLuoID(int id, bool allow)
    {
        diaoLuoGuoLvIDs = Toggle(diaoLuoGuoLvList, id, allow);
        _store.Save(DLGLKey + Name, diaoLuoGuoLvIDs);
    }

    /// <summary>The same for socket counts of socketed loot; true when all six counts are filtered.</summary>
    public bool SetKongID(int count, bool allow)
    {
        kongGuoLvIDs = Toggle(kongGuoLvList, count, allow);
        _store.Save(DLGLKIDKey + Name, kongGuoLvIDs);
        return IsKongMax();
    }

    /// <summary>True when loot of that class drops (the class is not filtered).</summary>
    public bool IsDiaoLuoPinZhi(int id) => !diaoLuoGuoLvList.Contains(id);

    /// <summary>True when socketed loot with that many sockets drops.</summary>
    public bool IsDiaoLuoKong(int count) => !kongGuoLvList.Contains(count);

    /// <summary>True when all six socket counts are filtered.</summary>
    public bool IsKongMax()
    {
        for (int count = 1; count <= KongMax; count++)
        {
            if (!kongGuoLvList.Contains(count))
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>Shows or hides a gear part (0 helmet, 1 body armour, 2 gloves, 3 boots) on the hero and a fighting companion.</summary>
    public void SetZhuangBeiXianShi(int part, bool show)
    {
        if (part < 0 || part >= GearKeys.Length)
        {
            return;
        }

        switch (part)
        {
            case 0: XianShiTou = show; break;
            case 1: XianShiShen = show; break;
            case 2: XianShiShou = show; break;
            default: XianShiJiao = show; break;
        }
        _store.Save(GearKeys[part] + Name, show);
        _effects.SetHeroPartShown(part, show);

        TongBanDate? companion = _record()?.TB;
        bool hired = companion is { LV: > 0 };
        if (hired && TongBanCanZhan)
        {
            if (part == 0)
            {
                _log.Info("同伴等级" + companion!.LV);
            }

            _effects.SetCompanionPartShown(part, show);
            _log.Info(CompanionPartLines[part]);
        }
        else
        {
            _log.Info("没有同伴");
        }
        _effects.WriteBackEquipment(hired);
    }

    /// <summary>Whether the companion takes part in fights; saved, then the companion is called again.</summary>
    public void SetCanZhan(bool on)
    {
        TongBanCanZhan = on;
        _store.Save(CanZhanKey + Name, on);
        _effects.ResummonCompanion();
    }

    /// <summary>The companion's behaviour (<c>TongBanAIEnum</c>); saved, then the companion is called again.</summary>
    public void SetTongBanAI(int id)
    {
        TongBanAIID = id;
        _store.Save(TongBanAIKey + Name, id);
        _effects.ResummonCompanion();
    }

    /// <summary>Index 0 camera shake, 1 damage numbers, 2 map decoration, 3 automatic lock; saved for the device. Any other index does nothing.</summary>
    public void SetGameSheZhi(int index, bool on)
    {
        if (index < 0 || index >= GameKeys.Length)
        {
            return;
        }

        switch (index)
        {
            case 0: XianShi_ZhenDong = on; break;
            case 1: XianShi_ShangHai = on; break;
            case 2: XianShi_MapDongTai = on; break;
            default: XianShi_Suo = on; break;
        }
        _store.Save(GameKeys[index], on);
    }

    /// <summary>Records the map and arrival point the hero stands at (saved with the character).</summary>
    public void SetPlayerMapID(string mapId, int point)
    {
        if (_record() is not { } current)
        {
            return;
        }

        current.ZBiaoStr = mapId;
        current.ZBiao = point;
    }

    /// <summary>Records the camp map last visited (saved with the character).</summary>
    public void SetYingDi(string mapId)
    {
        if (_record() is { } current)
        {
            current.YDMap = mapId;
        }
    }

    private static int[] Toggle(List<int> list, int id, bool allow)
    {
        if (allow)
        {
            list.RemoveAll(x => x == id);
        }
        else if (!list.Contains(id))
        {
            list.Add(id);
        }

        return [.. list];
    }

    /// <summary>A stored threshold kept to [0, 1]; a missing or unreadable one gives the default.</summary>
    private static float Threshold(SaveManager store, string key)
    {
        if (!store.IsCunZai(key))
        {
            return DefaultThreshold;
        }

        float value = store.Load<float>(key);
        return float.IsNaN(value) ? DefaultThreshold : Math.Clamp(value, 0f, 1f);
    }

    private static bool Switch(SaveManager store, string key) => !store.IsCunZai(key) || store.Load<bool>(key);
}
