using Cindervale.Engine;

namespace Cindervale.Game.GameWorld;

/// <summary>
/// The game controller, a component of the first scene: it carries the game from start-up through the login,
/// the story and character select into a running map and on from map to map, and saves.
/// <list type="bullet">
/// <item>Start-up (its first frame): the composition root has already loaded the tables and the language choice,
/// since every scene singleton needs them when it wakes; the controller keeps the screen awake and, in the
/// external-account mode, starts the version check.</item>
/// <item><see cref="DengLuChengGong"/> (login success) loads the account and its chests and builds the item, affix
/// and skill tables, then opens the story; <see cref="JinRuJiaoSeUI"/> opens character select and offers the cloud
/// save when the device has none.</item>
/// <item><see cref="LoadPlayerData"/> enters the game with a slot: the character, its quests and companion are
/// loaded, the saved map is chosen and loaded.</item>
/// <item><see cref="LoadMap"/> hides the hero and loads a map behind the loading screen; at progress 1 the map
/// manager prepares the map, the hero is placed and shown, the HUD opens, the hero is initialised on the first
/// map of a character, and the game is saved. A map that has no row or cannot be loaded falls back to the
/// camp (point 0), then to "Map0" (point 0), each once per request; when "Map0" fails too the player is sent
/// back to character select.</item>
/// <item>Saves (<see cref="SaveGame"/>) only once a character has entered its first map: every
/// <see cref="saveTimaMax"/> seconds (the map's setting), on every pause or resume notification and at quit.</item>
/// </list>
/// </summary>
public partial class GameManager : Behaviour
{
    /// <summary>The map a new character starts in, and the last fallback.</summary>
    public const string FirstMap = "Map0";

    /// <summary>The delayed call that hides the save indicator.</summary>
    public const string GuanBiSaveTiShiName = nameof(GuanBiSaveTiShi);

    /// <summary>Seconds the save indicator stays.</summary>
    public const float SaveTiShiTime = 3f;

    /// <summary>The login mode, a client setting: own account unless the build says otherwise.</summary>
    public DengLuLeiXing dengLuFangShi = DengLuLeiXing.ZhangHao;

    /// <summary>True once a character has entered its first map; false on the front-end screens.</summary>
    public bool gameIsStart;

    /// <summary>The hero component of the first scene's hero object.</summary>
    public Player? PlayerObject;

    /// <summary>The season number, a client setting; board numbers begin with it.</summary>
    public int zhouMu;

    /// <summary>The camera rig.</summary>
    public CameraFollw? CameraManager;

    /// <summary>Seconds since the last save.</summary>
    public float saveTime;

    /// <summary>The autosave period in seconds; each map may set its own.</summary>
    public float saveTimaMax = MapSettings.DefaultSaveTimaMax;

    /// <summary>The step 0..<see cref="idMax"/> of the camp entries' leaderboard rotation.</summary>
    public int shangChuanID;

    /// <summary>The last rotation step.</summary>
    public int idMax = 8;

    /// <summary>The cloud account record that came with the login reply; empty when none.</summary>
    public string gameDataStr = "";

    /// <summary>The arrival point of the map being loaded.</summary>
    public int playerZuoBiao;

    // The maps tried by the running map request, so each fallback runs once per request.
    private readonly List<string> _tried = [];

    /// <summary>The current game's controller, or none.</summary>
    public static GameManager? Instance => GameContext.Current.Registered<GameManager>();

    public DengLuLeiXing DengLuFangShi => dengLuFangShi;

    public int GameZhouMu => zhouMu;

    public int ShangChuanID => shangChuanID;

    private GameContext Context => GameContext.Of(World);

    private LoadSceneManager? Loader => Context.Scene;

    // --- login, story and character select ---------------------------------------------------------

    /// <summary>
    /// A login succeeded: the account is held and stored (no password is kept: none is handed on), its
    /// record and the five chests are loaded, the item, affix and skill tables are built, the cloud record
    /// that came with the reply is kept, and the story opens.
    /// </summary>
    public void DengLuChengGong(string account, string password, string? cloudJson)
    {
        _ = password;
        var context = Context;
        gameDataStr = "";
        context.Data.SetZhangHao(account, "");
        context.Data.LoadGameDate();
        context.Data.LoadCangKuData();
        context.Item.Init();
        context.Affixes.Init();
        context.JiNeng.Init();
        gameDataStr = cloudJson ?? "";
        context.UI?.KaishiUI?.OpenCloseGuShiUI(true);
    }

    /// <summary>
    /// The story is over: character select opens, and when the device holds no record of this account but the
    /// server has one, a dialog offers the cloud download.
    /// </summary>
    public void JinRuJiaoSeUI()
    {
        var context = Context;
        context.UI?.KaishiUI?.OpenCloseGuShiUI(false);
        context.UI?.KaishiUI?.OpenCloseJiaoSeUI(true);
        if (!IsTiShiFuGai() || context.Tips is not { } tips)
        {
            return;
        }

        tips.SetQiangZhiTiShi(T("Text_TiShi"), T("TS_YouYunDate"), T("Text_BuXuYao"), BuXuYaoYunCunDang, T("Text_XuYao"), XuYaoYunCunDang);
    }

    /// <summary>True when the device holds no record of the account and the login reply brought a cloud record: creating a character now would overwrite the cloud save.</summary>
    public bool IsTiShiFuGai() => !Context.Data.BenDiDataIsCunZai() && !string.IsNullOrEmpty(gameDataStr);

    /// <summary>Enters the game with a character slot: the advert counters, the character, then <see cref="JinRuGame"/>.</summary>
    public void LoadPlayerData(int slot)
    {
        Context.Registered<ADSManager>()?.LoadData();
        Context.Data.LoadPlayerDate(slot);
        JinRuGame();
    }

    /// <summary>
    /// Loads the hero model, binds the companion model to the hero's companion (none unbinds it), points the
    /// quest rules at the hero and loads the quest log, closes the start screen and loads the saved map (see
    /// <see cref="ChooseMap"/>), with the teleport sound as the load is requested.
    /// </summary>
    public void JinRuGame()
    {
        var context = Context;
        var hero = context.Player;
        if (!hero.Init())
        {
            return;
        }

        context.TongBan.SetTongBan(hero.TongBanShuJu, (TongBanAIEnum)hero.TongBanAIID, hero.TongBanCanZhan, false);
        context.QuestRules.Hero = hero;
        context.Quest.Init();
        context.UI?.OpenCloseStartUI(false);
        var (map, point) = ChooseMap();
        LoadMap(map, point);
        context.Neighbours.Screens.Current.PlayUISE("ChuanSong");
    }

    /// <summary>
    /// Where the current character enters: "Map0" point 0 when no map is saved; the camp (point 0) when the
    /// saved map's row is an event map; else the saved map and point (a map without a row falls back when it
    /// is loaded).
    /// </summary>
    public (string Map, int Point) ChooseMap()
    {
        var hero = Context.Player;
        string saved = hero.PlayerMapZuoBiao;
        if (string.IsNullOrEmpty(saved))
        {
            return (FirstMap, 0);
        }

        if (Context.Excel.GetRow<Map>(saved) is { LeiXing: (int)MapLeiXing.HuoDongMap })
        {
            return (hero.GetYingDi(), 0);
        }

        return (saved, hero.PlayerMapZuoBiaoID);
    }

    // --- maps ----------------------------------------------------------------------------------------

    /// <summary>
    /// Loads a map behind the loading screen, the hero arriving at the point. Ignored, with a warning, while
    /// another map loads: the map in place stays as it is.
    /// </summary>
    public void LoadMap(string sceneName, int pointId)
    {
        if (Loader is not { } loader)
        {
            GameLog.Of(World).Error($"LoadMap(\"{sceneName}\", {pointId}): the first scene has no scene loader.");
            return;
        }

        if (loader.IsLoading || World.Scenes.IsLoading)
        {
            GameLog.Of(World).Warning($"LoadMap(\"{sceneName}\", {pointId}) is ignored: \"{loader.dangQianSceneName}\" is still loading.");
            return;
        }

        _tried.Clear();
        Request(sceneName ?? "", pointId);
    }

    /// <summary>
    /// The load's progress: below 1 the loading bar; at 1 the loading screen closes, the map manager prepares
    /// the map and answers the arrival position, the hero is placed and shown, the HUD opens, the hero is
    /// initialised on the first map of a character (a character with no life left, as a new one starts, is
    /// refilled first), and the game is saved.
    /// </summary>
    public void LoadMapJinDu(float progress)
    {
        var context = Context;
        if (progress < 1f)
        {
            context.UI?.LoadingUI?.SetLoadingTiao(progress);
            return;
        }

        context.UI?.OpenCloseLoading(false);
        if (context.Registered<ChangJingManager>() is not { IsAlive: true } map)
        {
            GameLog.Of(World).Error($"\"{Loader?.dangQianSceneName}\" loaded without a map manager.");
            Fallback();
            return;
        }

        var position = map.JinRuMap(playerZuoBiao);
        if (map.GetComponent<MapLayout>() is { } layout)
        {
            saveTimaMax = layout.Settings.saveTimaMax;
            CameraManager?.ApplyMapSmoothing(layout.Settings.Smoothing);
        }

        if (PlayerObject is { IsAlive: true } hero)
        {
            hero.SetWeiZhi(position);
            hero.GameObject.SetActive(true);
        }

        context.UI?.OpenClosePlayerUI(true);
        if (!gameIsStart)
        {
            if (context.Player.HP <= 0)
            {
                context.Player.FuHuoData();
            }

            PlayerObject?.Init();
            gameIsStart = true;
        }

        SaveGame();
    }

    /// <summary>
    /// Saves now: the map's record and the whole save, in one write of the store, with the save indicator
    /// shown for three seconds. Nothing before a character entered its first map. While a map loads there is
    /// no map record to store: the old map's went with its unload and the new one has none yet. A write that
    /// fails shows the save-failed tip; nothing throws.
    /// </summary>
    public void SaveGame()
    {
        if (!gameIsStart)
        {
            return;
        }

        var context = Context;
        saveTime = 0f;
        context.Tips?.SetSaveTiShi(true);
        // The map record and the whole save land in the store together, in one write.
        using (var group = context.Save.BeginGroup())
        {
            if (Loader is not { IsLoading: true } && !World.Scenes.IsLoading && context.Registered<ChangJingManager>() is { IsAlive: true } map)
            {
                map.SaveMapDate();
            }

            bool saved = context.Data.ZhiJieSaveGame();
            if (!group.Commit() && saved)
            {
                // The save model staged everything; the write itself failed.
                context.Neighbours.Screens.Current.SetCuoWuTiShi(context.Language.GetLanguageText(SaveModelNeighbours.SaveFailedTip));
            }
        }

        Invoke(GuanBiSaveTiShiName, SaveTiShiTime);
    }

    /// <summary>Hides the save indicator (the delayed call after a save).</summary>
    public void GuanBiSaveTiShi() => Context.Tips?.SetSaveTiShi(false);

    /// <summary>The next step of the camp leaderboard rotation: 0, 1, ..., <see cref="idMax"/>, 0, ...</summary>
    public void AddShangChuanID() => shangChuanID = shangChuanID + 1 > idMax ? 0 : shangChuanID + 1;

    /// <summary>Puts the hero at arrival point 0 of the current map, with the usual jitter.</summary>
    public void SetPlayerZuoBiao()
    {
        if (Context.Registered<ChangJingManager>() is { IsAlive: true } map && PlayerObject is { IsAlive: true } hero)
        {
            hero.SetWeiZhi(map.GetPlayerV3(0));
        }
    }

    // --- engine hooks --------------------------------------------------------------------------------

    protected override void Awake() => GameContext.RegisterSceneSingleton(this);

    protected override void OnDestroy() => GameContext.UnregisterSceneSingleton(this);

    protected override void Start()
    {
        World.App.KeepScreenAwake = true;
        if (dengLuFangShi == DengLuLeiXing.TapTap)
        {
            YanZheng();
        }
    }

    protected override void Update()
    {
        saveTime += Time.DeltaTime;
        if (saveTime >= saveTimaMax)
        {
            SaveGame();
        }
    }

    protected override void OnApplicationPause(bool paused) => SaveGame();

    protected override void OnApplicationQuit() => SaveGame();

    /// <summary>Starts loading one map of the request; a map without a row falls back at once.</summary>
    private void Request(string sceneName, int pointId)
    {
        var context = Context;
        _tried.Add(sceneName);
        if (context.Excel.GetRow<Map>(sceneName) is null)
        {
            GameLog.Of(World).Warning($"The map \"{sceneName}\" has no row in the map sheet; it is not loaded.");
            Fallback();
            return;
        }

        if (PlayerObject is { IsAlive: true } hero && hero.GameObject.ActiveSelf)
        {
            hero.GameObject.SetActive(false);
        }

        context.UI?.OpenCloseLoading(true);
        playerZuoBiao = pointId;
        Loader!.LoadScene(sceneName, LoadMapJinDu, LoadMapShiBai);
    }

    private void LoadMapShiBai(string reason)
    {
        GameLog.Of(World).Error($"The map \"{(_tried.Count > 0 ? _tried[^1] : "")}\" could not be loaded: {reason}");
        Fallback();
    }

    /// <summary>The next fallback of the request: the camp, then "Map0"; when both were tried, back to character select.</summary>
    private void Fallback()
    {
        string camp = Context.Player.GetYingDi();
        string last = _tried.Count > 0 ? _tried[^1] : "";
        if (!_tried.Contains(camp))
        {
            GameLog.Of(World).Warning($"Instead of \"{last}\" the camp \"{camp}\" is loaded.");
            Request(camp, 0);
        }
        else if (!_tried.Contains(FirstMap))
        {
            GameLog.Of(World).Warning($"Instead of \"{last}\" \"{FirstMap}\" is loaded.");
            Request(FirstMap, 0);
        }
        else
        {
            GameLog.Of(World).Error($"No map could be loaded (tried {string.Join(", ", _tried.Select(m => $"\"{m}\""))}); back to character select.");
            var context = Context;
            context.UI?.OpenCloseLoading(false);
            gameIsStart = false;
            context.UI?.FanHuiJiaoSeUI();
        }
    }
}
