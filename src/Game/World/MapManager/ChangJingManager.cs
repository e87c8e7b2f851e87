using System.Globalization;
using Cindervale.Engine;
using Cindervale.Engine.Mathematics;
using Cindervale.Engine.Rendering;
using Cindervale.Engine.Scenes;

namespace Cindervale.Game.GameWorld;

/// <summary>
/// The map manager: one per map scene, on the scene's manager object. When it wakes it takes the registries
/// the map loader built (family parents, chests, triggers and switches by their explicit save index, gates,
/// hidden-area covers, clear objects, the light), becomes <see cref="Instance"/> and binds itself as the
/// game's map port; markers register their points with it on their first frame. <see cref="JinRuMap"/>
/// prepares the map for the hero and answers where the hero arrives. The map record (<see cref="MapDate"/>,
/// stored under the map id + "_MapDataKey" for the whole device) is loaded once per entry and stored at every
/// save, at the unload and after each change. When its scene starts to unload it lets go of the port and of
/// <see cref="Instance"/> at once, so nothing pushes into a dying map. Spawning, loot, the boss fight and the
/// camp's leaderboard value live in the other files of this class.
/// </summary>
public partial class ChangJingManager : Behaviour, IGameMap
{
    /// <summary>A map record is stored under the map id followed by this.</summary>
    public const string MapDataKeySuffix = "_MapDataKey";

    /// <summary>The boss summon cooldown, 10 minutes in ms.</summary>
    public const long ZhaoHuanTimeMax = 600_000;

    /// <summary>Boss summons allowed a day.</summary>
    public const int ZhaoHuanCiShuMax = 12;

    /// <summary>The arrival jitter: integer offsets in [−20, 20) on each axis.</summary>
    public const int JitterMin = -20, JitterEnd = 20;

    /// <summary>The log line of a lord counter reset.</summary>
    public const string ChongZhiJiShaLog = "重置击杀数量";

    /// <summary>This map's row.</summary>
    public Map? mapEData;

    /// <summary>The map id: the scene's name and the row's key.</summary>
    public string changJingID = "";

    /// <summary>The row's level.</summary>
    public int changJingLevel;

    /// <summary>The row's kind.</summary>
    public MapLeiXing leiXing;

    /// <summary>The map's music resource path.</summary>
    public string ChangJingBGM = "";

    /// <summary>The map's global light, when it has one.</summary>
    public Light2D? ChangJingLight;

    public Transform? GuaiFuJi, ItemFuJi, DanYaoFuJi, CaiJiFuJi;

    public Transform? BaoXiangFuJi, TriggersFuJi, KaiGuanFuJi, JiHuoFuJi;

    public Transform? MenFuJi, JieSuoMenFuJi, JiangLiMenFuJi;

    /// <summary>The gates under the door, quest-gate and reward-door parents.</summary>
    public ZuDangMen[] allMen = [], allJieSuoMen = [], allJiangLiMen = [];

    /// <summary>Chests, in the order of their save indices.</summary>
    public BaoXiang[] allBaoXiangs = [];

    /// <summary>Map triggers, in the order of their save indices.</summary>
    public MapTrigger_ShuaGuai[] allTriggers = [];

    /// <summary>Switches, in the order of their save indices.</summary>
    public KaiGuan[] allKaiGuans = [];

    /// <summary>The map activators under <see cref="JiHuoFuJi"/>.</summary>
    public JiHuoObject[] allJiHuoOBs = [];

    /// <summary>Hidden-area covers, by index.</summary>
    public GameObject[] yinCangGOs = [];

    /// <summary>Objects shown once a dungeon is cleared (its exit portals), by index.</summary>
    public GameObject[] tongGuanChuanSongGOs = [];

    /// <summary>The boss of the current summon was killed.</summary>
    public bool bossIsDead;

    /// <summary>The current boss's summon time, ms since 1970.</summary>
    public long zhaoHuanTime;

    /// <summary>Kills the lord needs; 0 for no lord counter on this map.</summary>
    public int jiShaMax;

    /// <summary>This map's record; none until the map is entered.</summary>
    public MapDate? mapDate;

    /// <summary>Rare and elite chances of regular spawns.</summary>
    public float ShuaXiYouGaiLv, ShuaJingYingGaiLv;

    /// <summary>Monster, boss, ore, herb and fishing points, in registration order.</summary>
    public readonly List<Transform> ShuaGuaiDianList = [], ShuaBossDianList = [], ShuaKuangDianList = [], ShuaCaoDianList = [], ShuaYuDianList = [];

    /// <summary>Arrival points by id, in registration order.</summary>
    public readonly OrderedDictionary<int, Transform> PlayerDianDic = [];

    /// <summary>Kept for its registration call; nothing reads it.</summary>
    public readonly Dictionary<int, Transform> ChuanSongDianDic = [];

    /// <summary>The map's NPCs, each once.</summary>
    public readonly List<NPC> allNPC = [];

    /// <summary>The weighted rotations; the elite and boss ones stay empty.</summary>
    public readonly List<ShuaXinClass> ShuaGuaiList = [], ShuaJingYingList = [], ShuaBossList = [], ShuaCaoList = [], ShuaKuangList = [], ShuaYuList = [];

    private GameContext? _context;
    private bool _released;

    /// <summary>The map manager of the current game's loaded map, or none.</summary>
    public static ChangJingManager? Instance => GameContext.Current.Registered<ChangJingManager>();

    public Map? MapEData => mapEData;

    public string ChangJingID => changJingID;

    public int ChangJingLevel => changJingLevel;

    public MapLeiXing LeiXing => leiXing;

    public bool BossIsDead => bossIsDead;

    public IReadOnlyList<NPC> AllNPC => allNPC;

    /// <summary>A dungeon whose clears reached its row's clear count.</summary>
    public bool IsTongGuan => leiXing == MapLeiXing.FuBen && mapDate is { } record && record.TongGuanCounst >= (mapEData?.TongGuanMax ?? 0);

    /// <summary>Boss summons left today: 12 less the account's summons used.</summary>
    public int ZhaoHuanShengYu => ZhaoHuanCiShuMax - (Context.Data.GameDate?.CS_BS ?? 0);

    /// <summary>The storage key of this map's record.</summary>
    public string MapDataKey => changJingID + MapDataKeySuffix;

    private GameContext Context => _context ??= GameContext.Of(World);

    private PlayerUIXinXi? Hud => Context.UI?.playerUI;

    private IGameScreens Screens => Context.Neighbours.Screens.Current;

    // --- entry ------------------------------------------------------------------------------------

    /// <summary>
    /// The map is loaded: prepares it (<see cref="InitMap"/>), starts its music, populates it, shows its
    /// name, records the map and the arrival point in the hero's record (and the camp, on a camp) and answers
    /// where the hero arrives: the arrival point (or its fallback) with the jitter.
    /// </summary>
    public Vector3 JinRuMap(int pointId)
    {
        InitMap();
        Context.Music?.PlayBgmMusic(ChangJingBGM, true);
        ShuaGuai();
        SuiJiShuaCao();
        SuiJiShuaKuang();
        SuiJiShuaYu();
        string name = Context.Language.GetLanguageText("MapName_" + changJingID);
        Hud?.TongBuMiNiMap(name);
        Context.Tips?.SetMapNameTiShi(name);
        var (point, id) = FindArrival(pointId);
        Context.Player.SetPlayerMapID(changJingID, id);
        if (leiXing == MapLeiXing.YingDi)
        {
            Context.Player.SetYingDi(changJingID);
        }

        return Jitter(point);
    }

    /// <summary>
    /// Readies the map for an entry: ambient effects cleared, the row read, covers shown, rotations rebuilt,
    /// the lord counter and the damage meter set, the record loaded (with its resets and the restored chests,
    /// triggers and switches), doors, reward doors and quest gates set, key counts shown, clear objects set,
    /// the camp's leaderboard value and quiet upload, and the row's ambient effects created.
    /// </summary>
    public void InitMap()
    {
        LiZiManager.Instance?.ClearAllParticle();
        mapEData = Context.Excel.GetRow<Map>(changJingID);
        if (mapEData is { } row)
        {
            changJingLevel = row.Level;
            leiXing = (MapLeiXing)row.LeiXing;
        }
        else
        {
            // The game controller loads only maps with a row; a scene without one is treated as a field map.
            Context.Log.ErrorOnce($"地图数据不存在: {changJingID}");
            changJingLevel = 0;
            leiXing = MapLeiXing.YeWai;
        }

        foreach (var cover in yinCangGOs)
        {
            if (cover is { IsAlive: true })
            {
                cover.SetActive(true);
            }
        }

        Rotation(ShuaGuaiList, mapEData?.Guais, g => (g.id, g.q));
        ShuaXiYouGaiLv = mapEData?.XiYous ?? 0f;
        ShuaJingYingGaiLv = mapEData?.JingYings ?? 0f;
        Rotation(ShuaCaoList, mapEData?.Cao, c => (c.id, c.q));
        Rotation(ShuaKuangList, mapEData?.Kuang, k => (k.id, k.q));
        Rotation(ShuaYuList, mapEData?.Yu, y => (y.id, y.q));

        if (mapEData?.LingZhu is { id: >= 1 } lord)
        {
            Hud?.OpenCloseJiShaQi(true);
            jiShaMax = lord.max;
        }
        else
        {
            jiShaMax = 0;
            Hud?.OpenCloseJiShaQi(false);
        }

        Hud?.OpenCloseShuChuTongJi(leiXing == MapLeiXing.LianXiChang);
        LoadMapDate();
        OpenCloseMen(false);
        PanDuanJieSuoMen();
        if (IsTongGuan)
        {
            OpenCloseJiangLiMen(false);
        }
        else
        {
            OpenCloseJiangLiMen(true);
            SetBossDead(false, 0);
        }

        var record = mapDate!;
        Hud?.TongBuYaoShi(record.YaoShi_Y, record.YaoShi_J);
        SetTongGuanObjects(record.TongGuanCounst >= (mapEData?.TongGuanMax ?? 0));
        if (leiXing == MapLeiXing.YingDi)
        {
            YingDiShangChuan();
        }

        if (mapEData?.LiZiXiaoGuo is [{ fx: not "null" }, ..] effects && LiZiManager.Instance is { } ambience)
        {
            foreach (var effect in effects)
            {
                // A row entry names its effect (fx) and the screen anchor it sits on (name).
                if (!string.IsNullOrEmpty(effect.fx))
                {
                    ambience.CreateParticle(effect.name, effect.fx);
                }
            }
        }
    }

    /// <summary>
    /// Loads the record (or starts a new one, stored at the next save); outside dungeons the keys never
    /// outlast a visit. A full lord counter summons the lord again. A dungeon resets once the account's daily
    /// reset time has passed its record's; every other map resets on every entry. Then each chest, trigger
    /// and switch is restored under its save index with that reset flag, all that stores in one write.
    /// </summary>
    public void LoadMapDate()
    {
        var store = Context.Save;
        mapDate = store.IsCunZai(MapDataKey) ? store.Load<MapDate>(MapDataKey) : null;
        if (mapDate is not null && leiXing != MapLeiXing.FuBen)
        {
            mapDate.YaoShi_Y = 0;
            mapDate.YaoShi_J = 0;
        }

        mapDate ??= new MapDate();
        if (jiShaMax > 0)
        {
            if (mapDate.JiShaCounst < jiShaMax)
            {
                Hud?.SetJiShaShu(JiShaText(mapDate.JiShaCounst));
            }
            else
            {
                ZhaoHuanLingZhu(mapEData!.LingZhu.id);
            }
        }

        bool reset = true;
        if (leiXing == MapLeiXing.FuBen)
        {
            reset = false;
            long rst = Context.Data.GameDate?.RST ?? 0;
            if (rst > mapDate.ChongZhiTime)
            {
                mapDate.ChongZhiTime = rst;
                mapDate.JiShaCounst = 0;
                mapDate.YaoShi_Y = 0;
                mapDate.YaoShi_J = 0;
                mapDate.TongGuanCounst = 0;
                reset = true;
            }
        }

        // What the restore stores (chests opened or closed, fresh contents, spawn points, switches) goes to
        // the store in one write; each would otherwise rewrite the whole store file.
        using var group = store.BeginGroup();
        if (BaoXiangFuJi is not null)
        {
            foreach (var chest in allBaoXiangs)
            {
                chest.LoadBaoXiang(chest.baoXiangID, reset);
            }
        }

        if (TriggersFuJi is not null)
        {
            foreach (var trigger in allTriggers)
            {
                trigger.SetTrigger(changJingID, trigger.triggerID, reset);
            }
        }

        if (KaiGuanFuJi is not null)
        {
            foreach (var lever in allKaiGuans)
            {
                lever.SetKaiGuan(lever.kaiGuanID, changJingID, reset);
            }
        }

        group.Commit();
    }

    /// <summary>Stores the record under <see cref="MapDataKey"/>; nothing before the map was entered.</summary>
    public virtual void SaveMapDate()
    {
        if (mapDate is not null)
        {
            Context.Save.Save(MapDataKey, mapDate);
        }
    }

    /// <summary>The arrival point's position with the jitter; see <see cref="JinRuMap"/> for the fallbacks.</summary>
    public Vector3 GetPlayerV3(int pointId) => Jitter(FindArrival(pointId).Position);

    // --- registration -----------------------------------------------------------------------------

    public void AddGuaiWuTF(Transform point) => ShuaGuaiDianList.Add(point);

    public void AddBossTF(Transform point) => ShuaBossDianList.Add(point);

    public void AddKuangShiTF(Transform point) => ShuaKuangDianList.Add(point);

    public void AddCaoYaoTF(Transform point) => ShuaCaoDianList.Add(point);

    public void AddDiaoYuTF(Transform point) => ShuaYuDianList.Add(point);

    /// <summary>Sets or replaces the arrival point of an id.</summary>
    public void AddPlayerTF(int id, Transform point) => PlayerDianDic[id] = point;

    public void AddChuanSongTF(int id, Transform point) => ChuanSongDianDic[id] = point;

    /// <summary>Registers an NPC of the map once.</summary>
    public void AddNPC(NPC npc)
    {
        if (!allNPC.Contains(npc))
        {
            allNPC.Add(npc);
        }
    }

    /// <summary>Every NPC of the map redraws its quest marker.</summary>
    public void GengXinNPCZhuangTai()
    {
        foreach (var npc in allNPC.ToArray())
        {
            if (npc.IsAlive)
            {
                npc.GengXinZhuangTai();
            }
        }
    }

    /// <summary>Every gathering node of the map redraws its minimap icon.</summary>
    public void GengXinCaijiWuZhuangTai()
    {
        if (CaiJiFuJi is not { IsAlive: true } nodes)
        {
            return;
        }

        foreach (var node in nodes.GetComponentsInChildren<CaiJiWuClass>(includeInactive: true))
        {
            node.GengXinZhuangTai();
        }
    }

    // --- keys, clears, doors, light ----------------------------------------------------------------

    /// <summary>
    /// Adds silver (<see cref="BaoXiangLeiXing.YinXiang"/>) or gold (<see cref="BaoXiangLeiXing.JinXiang"/>)
    /// keys, shows the counts and stores the record; false for other kinds or before the map was entered.
    /// </summary>
    public bool AddYaoShi(BaoXiangLeiXing kind, int count)
    {
        if (mapDate is null || kind is not (BaoXiangLeiXing.YinXiang or BaoXiangLeiXing.JinXiang))
        {
            return false;
        }

        if (kind == BaoXiangLeiXing.JinXiang)
        {
            mapDate.YaoShi_J += count;
        }
        else
        {
            mapDate.YaoShi_Y += count;
        }

        Hud?.TongBuYaoShi(mapDate.YaoShi_Y, mapDate.YaoShi_J);
        SaveMapDate();
        return true;
    }

    /// <summary>
    /// The monster of a spawn point marked as the map's clear died: outside dungeons it counts one of the
    /// account's daily boss summons; in a dungeon one clear (stored), with the clear objects shown once the
    /// clears reach the row's count.
    /// </summary>
    public void SeTongGuan()
    {
        if (leiXing != MapLeiXing.FuBen)
        {
            Context.Data.AddCS_BS();
            return;
        }

        if (mapDate is null)
        {
            return;
        }

        mapDate.TongGuanCounst += 1;
        SaveMapDate();
        if (tongGuanChuanSongGOs.Length == 0 || mapDate.TongGuanCounst < (mapEData?.TongGuanMax ?? 0))
        {
            Screens.SetTiShi(Context.Language.GetLanguageText("TS_JiBaiGuanJianGuai"));
            return;
        }

        Screens.SetTiShi(Context.Language.GetLanguageText("TS_TongGuanBenCeng"));
        SetTongGuanObjects(true);
    }

    /// <summary>
    /// A kill toward the lord: below the count the counter shows it; reaching it summons the lord, and a full
    /// counter counts no more. The monsters' minimap icons are refreshed in every case; the record is stored
    /// at the next save or unload.
    /// </summary>
    public virtual void JiShaGuaiWu()
    {
        if (jiShaMax > 0 && mapDate is { } record && record.JiShaCounst < jiShaMax)
        {
            record.JiShaCounst += 1;
            if (record.JiShaCounst < jiShaMax)
            {
                Hud?.SetJiShaShu(JiShaText(record.JiShaCounst));
            }
            else
            {
                ZhaoHuanLingZhu(mapEData!.LingZhu.id);
            }
        }

        GengXinGuaiWuZhuangTai();
    }

    /// <summary>An elite died and the lord is one: the counter starts again (stored) and the map's activators switch on.</summary>
    public virtual void ChongZhiJiShaShu()
    {
        Context.Log.Info(ChongZhiJiShaLog);
        if (jiShaMax <= 0 || mapDate is null)
        {
            return;
        }

        mapDate.JiShaCounst = 0;
        Hud?.SetJiShaShu(JiShaText(0));
        SaveMapDate();
        OpenCloseJiHuoDian(true);
    }

    /// <summary>Shows (true: closed) or hides (false: open) every door.</summary>
    public void OpenCloseMen(bool shown)
    {
        foreach (var gate in allMen)
        {
            gate.OpenCloseMen(shown);
        }
    }

    /// <summary>Shows (true: closed) or hides (false: open) every reward door.</summary>
    public void OpenCloseJiangLiMen(bool shown)
    {
        foreach (var gate in allJiangLiMen)
        {
            gate.OpenCloseMen(shown);
        }
    }

    /// <summary>Every quest gate checks its quest.</summary>
    public void PanDuanJieSuoMen()
    {
        foreach (var gate in allJieSuoMen)
        {
            gate.PanDuanJieSuo();
        }
    }

    /// <summary>Shows or hides one hidden-area cover; an index outside the covers does nothing.</summary>
    public void OpenCloseYinCangQuYu(int index, bool shown)
    {
        if (index >= 0 && index < yinCangGOs.Length && yinCangGOs[index] is { IsAlive: true } cover)
        {
            cover.SetActive(shown);
        }
    }

    /// <summary>Switches every map activator on or off.</summary>
    public void OpenCloseJiHuoDian(bool on)
    {
        if (JiHuoFuJi is null)
        {
            return;
        }

        foreach (var activator in allJiHuoOBs)
        {
            activator.JiHuo(on);
        }
    }

    /// <summary>Adds damage the hero's side dealt to the HUD's damage meter, on a training ground only.</summary>
    public virtual void AddDamage(long amount)
    {
        if (leiXing == MapLeiXing.LianXiChang)
        {
            Hud?.TongJiShuChu(amount);
        }
    }

    /// <summary>Does nothing; kept for its callers.</summary>
    public void AddShuChu(long value)
    {
        _ = value;
    }

    /// <summary>Sets the map light's intensity, when the map has a light.</summary>
    public void SetChangJingLight(float intensity)
    {
        if (ChangJingLight is { IsAlive: true } light)
        {
            light.Intensity = intensity;
        }
    }

    // --- the map port -----------------------------------------------------------------------------

    void IGameMap.DiuQiItem(ItemClass item, bool beiBao)
    {
        var hero = Context.Registered<GameManager>()?.PlayerObject;
        DiuQiItem(item, hero is { IsAlive: true } ? hero.Transform.Position : Vector3.zero, beiBao);
    }

    void IGameMap.LoadMap(string mapID, int point) => Context.Registered<GameManager>()?.LoadMap(mapID, point);

    // --- lifecycle ----------------------------------------------------------------------------------

    protected override void Awake()
    {
        _context = GameContext.Find(World);
        if (GetComponent<MapLayout>() is { } layout)
        {
            TakeLayout(layout);
        }

        GameContext.RegisterSceneSingleton(this);
        _context?.Neighbours.Map.Bind(this);
        World.Scenes.SceneUnloading += OnSceneUnloading;
    }

    protected override void OnDestroy()
    {
        World.Scenes.SceneUnloading -= OnSceneUnloading;
        Release();
    }

    private void OnSceneUnloading(Scene scene)
    {
        if (IsAlive && scene == GameObject.Scene)
        {
            Release();
        }
    }

    /// <summary>Lets go of the map port and of <see cref="Instance"/>, once.</summary>
    private void Release()
    {
        if (_released)
        {
            return;
        }

        _released = true;
        _context?.Neighbours.Map.Unbind(this);
        GameContext.UnregisterSceneSingleton(this);
    }

    private void TakeLayout(MapLayout layout)
    {
        changJingID = layout.MapId;
        ChangJingBGM = layout.Settings.ChangJingBGM;
        ChangJingLight = layout.ChangJingLight;
        GuaiFuJi = layout.Parent(MapFamilies.GuaiFuJi);
        ItemFuJi = layout.Parent(MapFamilies.ItemFuJi);
        DanYaoFuJi = layout.Parent(MapFamilies.DanYaoFuJi);
        CaiJiFuJi = layout.Parent(MapFamilies.CaiJiFuJi);
        BaoXiangFuJi = layout.Parent(MapFamilies.BaoXiangFuJi);
        TriggersFuJi = layout.Parent(MapFamilies.TriggersFuJi);
        KaiGuanFuJi = layout.Parent(MapFamilies.KaiGuanFuJi);
        JiHuoFuJi = layout.Parent(MapFamilies.JiHuoFuJi);
        MenFuJi = layout.Parent(MapFamilies.MenFuJi);
        JieSuoMenFuJi = layout.Parent(MapFamilies.JieSuoMenFuJi);
        JiangLiMenFuJi = layout.Parent(MapFamilies.JiangLiMenFuJi);
        allMen = layout.allMen;
        allJieSuoMen = layout.allJieSuoMen;
        allJiangLiMen = layout.allJiangLiMen;
        allBaoXiangs = layout.allBaoXiangs;
        allTriggers = layout.allTriggers;
        allKaiGuans = layout.allKaiGuans;
        allJiHuoOBs = JiHuoFuJi.GetComponentsInChildren<JiHuoObject>(includeInactive: true);
        yinCangGOs = layout.yinCangGOs;
        tongGuanChuanSongGOs = layout.tongGuanChuanSongGOs;
    }

    /// <summary>
    /// The arrival point of the id, else point 0, else the first arrival point registered, else the map's
    /// origin (each fallback logged), with the id the hero arrives at.
    /// </summary>
    private (Vector3 Position, int Id) FindArrival(int pointId)
    {
        if (Arrival(pointId) is { } wanted)
        {
            return (wanted.Position, pointId);
        }

        if (Arrival(0) is { } first)
        {
            Context.Log.Warning($"{changJingID}: no arrival point {pointId.ToString(CultureInfo.InvariantCulture)}; the hero arrives at point 0");
            return (first.Position, 0);
        }

        foreach (var (id, point) in PlayerDianDic)
        {
            if (point.IsAlive)
            {
                Context.Log.Warning($"{changJingID}: no arrival point {pointId.ToString(CultureInfo.InvariantCulture)} nor 0; the hero arrives at point {id.ToString(CultureInfo.InvariantCulture)}");
                return (point.Position, id);
            }
        }

        Context.Log.Warning($"{changJingID}: the map has no arrival point; the hero arrives at the origin");
        return (Vector3.zero, 0);
    }

    private Transform? Arrival(int id) => PlayerDianDic.TryGetValue(id, out var point) && point.IsAlive ? point : null;

    private Vector3 Jitter(Vector3 position)
    {
        var random = World.GameplayRandom;
        int dx = random.Range(JitterMin, JitterEnd);
        int dy = random.Range(JitterMin, JitterEnd);
        return new Vector3(position.x + dx, position.y + dy, position.z);
    }

    private string JiShaText(int count) =>
        count.ToString(CultureInfo.InvariantCulture) + "/" + jiShaMax.ToString(CultureInfo.InvariantCulture);

    /// <summary>Clear objects follow the flag: through their activator when they have one, else shown or hidden.</summary>
    private void SetTongGuanObjects(bool cleared)
    {
        foreach (var go in tongGuanChuanSongGOs)
        {
            if (go is not { IsAlive: true })
            {
                continue;
            }

            if (JiHuoObject.Of(go) is { } activator)
            {
                activator.JiHuo(cleared);
            }
            else
            {
                go.SetActive(cleared);
            }
        }
    }

    /// <summary>Rebuilds a rotation from the row: empty unless the first entry has a weight of at least 1.</summary>
    private static void Rotation<T>(List<ShuaXinClass> list, T[]? entries, Func<T, (int Id, int Weight)> read)
    {
        list.Clear();
        if (entries is not { Length: > 0 } || read(entries[0]).Weight < 1)
        {
            return;
        }

        foreach (var entry in entries)
        {
            var (id, weight) = read(entry);
            list.Add(new ShuaXinClass { ID = id, QuanZhong = weight, DangQian = 0 });
        }
    }

    /// <summary>
    /// The camp entry's leaderboard step: the board value of the rotation's step is sent, the rotation
    /// advances and the whole save is uploaded quietly, whether or not a value was sent.
    /// </summary>
    private void YingDiShangChuan()
    {
        var game = Context.Registered<GameManager>();
        SendCampBoardValue(game?.ShangChuanID ?? 0);
        game?.AddShangChuanID();
        game?.StartShangChuan(false);
    }
}
