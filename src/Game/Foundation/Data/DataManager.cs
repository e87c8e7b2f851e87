using System.Globalization;

namespace Cindervale.Game.Foundation;

/// <summary>
/// The save model: holds the logged-in account's live records (the account record, the five shared
/// chests, the current character and every slot's character), builds the account-bound storage keys,
/// loads, creates, saves and deletes the records in the save store, applies records that arrive from
/// the cloud, and runs the account's daily reset. Main thread only.
/// </summary>
public sealed class DataManager
{
    /// <summary>The device-wide key of the last account name.</summary>
    public const string ZhangHaoKey = "ZOVA@01ZH";

    /// <summary>A character's skill-plan map is stored under this text and the character's name.</summary>
    public const string JiNengFangAnKey = "PlayerJiNengFangAnKey";

    /// <summary>Shown when a slot past the end of the list is asked for.</summary>
    public const string MissingSlotTip = "数据不存在！";

    private const string KeyText = "ZOVA@01";
    private const string WholeSaveSuffix = "New";
    public const int ChestCount = 5;

    /// <summary>The copy of the store file a cloud download keeps before it is put in place: <c>save.dat.before-download</c>.</summary>
    public const string CloudCopySuffix = ".before-download";

    /// <summary>Added to the next day boundary, so the daily reset happens at 00:00:59 in UTC+8.</summary>
    private const long ResetDelay = 59_000;

    private readonly SaveManager _store;
    private readonly IDataManagerHost _host;
    private readonly GameLog _log;

    private GameManagerDate _gameAllDate = new();
    private readonly List<PlayerDate> _allPlayerDates = [];
    private GameDate? _gameDate;
    private CangKu? _cangKuDate01;
    private CangKu? _cangKuDate02;
    private CangKu? _cangKuDate03;
    private CangKu? _cangKuDate04;
    private CangKu? _cangKuDate05;
    private PlayerDate? _playerDate;
    private string _dataKey = "";
    private string _zhangHao = "";
    private string _miMa = "";
    private int _dataIndex;
    private bool _isSaving;

    /// <param name="store">The save store the records are kept in.</param>
    /// <param name="host">The server clock, the hero's counters and the tips.</param>
    /// <param name="log">Where failures are written.</param>
    public DataManager(SaveManager store, IDataManagerHost host, GameLog log)
    {
        ArgumentNullException.ThrowIfNull(store);
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(log);
        _store = store;
        _host = host;
        _log = log;
    }

    /// <summary>The current game's save model (the service locator keeps it as <c>m_Data</c>).</summary>
    public static DataManager Instance => GameContext.Current.Data;

    /// <summary>The text every account key prefix ends with.</summary>
    public string KEY => KeyText;

    /// <summary>The whole-save aggregate the last whole save wrote.</summary>
    public GameManagerDate GameAllDate => _gameAllDate;

    /// <summary>The account record; none before login.</summary>
    public GameDate? GameDate => _gameDate;

    public CangKu? CangKuDate01 => _cangKuDate01;
    public CangKu? CangKuDate02 => _cangKuDate02;
    public CangKu? CangKuDate03 => _cangKuDate03;
    public CangKu? CangKuDate04 => _cangKuDate04;
    public CangKu? CangKuDate05 => _cangKuDate05;

    /// <summary>The current character; none before a slot is entered.</summary>
    public PlayerDate? PlayerDate => _playerDate;

    /// <summary>The index of the current slot in the account record's slot list.</summary>
    public int DataIndex => _dataIndex;

    /// <summary>The records of every slot of the account, as last loaded.</summary>
    public IReadOnlyList<PlayerDate> AllPlayerDates => _allPlayerDates;

    /// <summary>True while a whole save runs.</summary>
    public bool IsSaving => _isSaving;

    /// <summary>The chest of number 1 to 5, or none.</summary>
    public CangKu? GetCangKu(int n) => n is >= 1 and <= ChestCount ? Chest(n) : null;

    /// <summary>The account key prefix followed by "CK01" to "CK05".</summary>
    public string CangKuKey(int n) => _dataKey + "CK" + n.ToString("00", CultureInfo.InvariantCulture);

    /// <summary>The account key prefix followed by the character id in plain decimal.</summary>
    public string PlayerKey(int did) => _dataKey + did.ToString(CultureInfo.InvariantCulture);

    // --- account -------------------------------------------------------------------------------

    /// <summary>
    /// After a successful login: remembers the account and, for this run only, the password (an empty
    /// one becomes the account name; it is never stored); stores the account name for the device; sets
    /// the account key prefix.
    /// </summary>
    public bool SetZhangHao(string account, string password)
    {
        _zhangHao = account ?? "";
        _miMa = string.IsNullOrEmpty(password) ? _zhangHao : password;
        _dataKey = _zhangHao + KeyText;
        return _store.Save(ZhangHaoKey, _zhangHao);
    }

    /// <summary>After a registration: remembers the account name and stores it for the device; the prefix stays.</summary>
    public bool SetZH(string account)
    {
        _zhangHao = account ?? "";
        return _store.Save(ZhangHaoKey, _zhangHao);
    }

    /// <summary>The remembered account name, else the one stored on the device, else "".</summary>
    public string GetZhangHao()
    {
        if (_zhangHao.Length == 0)
        {
            _zhangHao = Stored<string>(ZhangHaoKey) ?? "";
        }

        return _zhangHao;
    }

    /// <summary>The password typed at this run's login.</summary>
    public string GetMiMa() => _miMa;

    /// <summary>True when the logged-in account has a record on this device.</summary>
    public bool BenDiDataIsCunZai() => _dataKey.Length > 0 && _store.IsCunZai(_dataKey);

    // --- account record and chests -------------------------------------------------------------

    /// <summary>Reads the account record, or starts a new empty one.</summary>
    public void LoadGameDate()
        => _gameDate = (_dataKey.Length > 0 ? Stored<GameDate>(_dataKey) : null) ?? new GameDate();

    /// <summary>Writes the account record under the account key prefix.</summary>
    public bool SaveGameData()
    {
        if (!LoggedIn(nameof(SaveGameData)) || _gameDate is null)
        {
            return false;
        }

        return _store.Save(_dataKey, _gameDate);
    }

    /// <summary>
    /// Puts the account record from a cloud text in place (not written). An empty text changes
    /// nothing; a text that gives no record leaves the local record untouched and answers false.
    /// </summary>
    public bool SetGameDate(string? json)
    {
        if (string.IsNullOrEmpty(json))
        {
            return true;
        }

        if (!SaveJson.TryFromText(json, out GameDate? record))
        {
            _log.Error("云端账号数据无法读取，本地数据保持不变。");
            return false;
        }
        _gameDate = record;
        return true;
    }

    /// <summary>Reads the five chests; a missing one becomes a new empty chest with its number.</summary>
    public void LoadCangKuData()
    {
        for (int n = 1; n <= ChestCount; n++)
        {
            Chest(n) = Stored<CangKu>(CangKuKey(n)) ?? new CangKu { ID = n };
        }
    }

    /// <summary>
    /// Puts chest n (1 to 5) from a cloud text in place (not written). Any other n does nothing; a
    /// text that gives no record leaves the local chest untouched and answers false.
    /// </summary>
    public bool SetCangKuDate(int n, string? json)
    {
        if (n is < 1 or > ChestCount)
        {
            return false;
        }

        if (!SaveJson.TryFromText(json, out CangKu? record))
        {
            _log.Error($"云端仓库{n}数据无法读取，本地数据保持不变。");
            return false;
        }
        Chest(n) = record;
        return true;
    }

    /// <summary>Writes each chest that has a record, in order 1 to 5.</summary>
    public bool SaveCangKuData()
    {
        if (!LoggedIn(nameof(SaveCangKuData)))
        {
            return false;
        }

        bool all = true;
        for (int n = 1; n <= ChestCount; n++)
        {
            if (Chest(n) is { } chest)
            {
                all &= _store.Save(CangKuKey(n), chest);
            }
        }
        return all;
    }

    // --- characters ----------------------------------------------------------------------------

    /// <summary>The slot summary of the current slot, or none.</summary>
    public DataXinXi? GetPlayerData() => Slot(_dataIndex);

    /// <summary>
    /// Enters slot i: loads its character, or creates, saves and takes a new level-1 character with
    /// the slot's name and profession. A slot past the end shows "数据不存在！" and keeps the current
    /// character. The list of every slot's character is rebuilt in both cases.
    /// </summary>
    public void LoadPlayerDate(int index)
    {
        if (Slot(index) is not { } slot)
        {
            _host.ShowErrorTip(MissingSlotTip);
        }
        else
        {
            _dataIndex = index;
            string key = PlayerKey(slot.DID);
            if (!_store.IsCunZai(key))
            {
                _playerDate = NewCharacter(slot);
                SavePlayerDate();
            }
            else if (_store.Load<PlayerDate>(key) is { } stored)
            {
                _playerDate = stored;
                _playerDate.Nam = slot.PName;
            }
            else
            {
                // An entry that cannot be read is not overwritten here; the store has logged it.
                _playerDate = NewCharacter(slot);
            }
        }

        ReadAllPlayerDates();
    }

    /// <summary>
    /// Applies a cloud character to slot i and writes it. An empty text enters the slot from the
    /// store instead. A text that gives no record, or a slot past the end, changes nothing and
    /// answers false: a local character is never replaced by an empty one.
    /// </summary>
    public bool SetPlayerData(int index, string? json)
    {
        if (string.IsNullOrEmpty(json))
        {
            LoadPlayerDate(index);
            return true;
        }
        if (Slot(index) is null)
        {
            _log.Error($"角色位置{index}不存在，云端角色数据未使用。");
            return false;
        }
        if (!SaveJson.TryFromText(json, out PlayerDate? record))
        {
            _log.Error($"云端角色数据无法读取，角色位置{index}的本地数据保持不变。");
            return false;
        }
        _dataIndex = index;
        _playerDate = record;
        return SavePlayerDate();
    }

    /// <summary>A character's record read from the store, or none when its key is missing.</summary>
    public PlayerDate? GetPlayerDate(int did) => Stored<PlayerDate>(PlayerKey(did));

    /// <summary>True when that character's key exists.</summary>
    public bool playDataIsCunZai(int did) => _store.IsCunZai(PlayerKey(did));

    /// <summary>Writes the current character under the prefix and the current slot's id.</summary>
    public bool SavePlayerDate()
    {
        if (!LoggedIn(nameof(SavePlayerDate)) || _playerDate is null)
        {
            return false;
        }

        if (GetPlayerData() is not { } slot)
        {
            _log.Error($"当前角色位置{_dataIndex}不存在，角色数据未保存。");
            return false;
        }
        return _store.Save(PlayerKey(slot.DID), _playerDate);
    }

    /// <summary>
    /// Adds a new character's slot (its summary already has id <c>PDID</c> + 1 and its creation time):
    /// counts the id, appends the slot and writes the account record.
    /// </summary>
    public bool ChuangJianNewPlayer(DataXinXi summary)
    {
        ArgumentNullException.ThrowIfNull(summary);
        if (!LoggedIn(nameof(ChuangJianNewPlayer)) || _gameDate is null)
        {
            return false;
        }

        _gameDate.PDID += 1;
        _gameDate.DIDs = [.. _gameDate.DIDs ?? [], summary];
        return SaveGameData();
    }

    /// <summary>
    /// Removes a character's record and, in the same write, its skill plans and its eleven settings,
    /// so a later character of the same name starts fresh. The caller has already removed the slot.
    /// </summary>
    public bool DeleteData(int did)
    {
        if (!LoggedIn(nameof(DeleteData)))
        {
            return false;
        }

        SaveManager store = _store;
        string key = PlayerKey(did);
        string? name = GetPlayerDate(did)?.Nam;
        using SaveGroup group = store.BeginGroup();
        bool done = store.DeleteData(key);
        if (!string.IsNullOrEmpty(name))
        {
            done &= store.DeleteData(JiNengFangAnKey + name);
            foreach (string setting in PlayerSheZhi.PerCharacterKeys)
            {
                done &= store.DeleteData(setting + name);
            }
        }
        return done && group.Commit();
    }

    /// <summary>The creation time of the current slot (seconds since 1970), or 0.</summary>
    public long GetPlayerChuangJianTime() => GetPlayerData()?.CJTime ?? 0;

    // --- whole save ----------------------------------------------------------------------------

    /// <summary>
    /// The whole save: the aggregate, the account record, the current character and the five chests,
    /// written together in one write. Does nothing while one runs. A failed write shows the save-failed
    /// tip and answers false; the saving flag is cleared whatever happens, so later saves still run.
    /// </summary>
    public bool ZhiJieSaveGame()
    {
        if (_isSaving)
        {
            return false;
        }

        _isSaving = true;
        try
        {
            if (!LoggedIn(nameof(ZhiJieSaveGame)))
            {
                return false;
            }

            bool written;
            using (SaveGroup group = _store.BeginGroup())
            {
                bool staged = SaveGame();
                staged &= SaveGameData();
                if (_playerDate is not null)
                {
                    staged &= SavePlayerDate();
                }

                staged &= SaveCangKuData();
                // A part that could not be staged drops the whole group, so nothing lands half done.
                written = staged && group.Commit();
            }
            if (!written)
            {
                _host.ShowSaveFailed();
            }

            return written;
        }
        finally
        {
            _isSaving = false;
        }
    }

    /// <summary>Writes the aggregate: the account record, the five chests and every slot's character.</summary>
    public bool SaveGame()
    {
        if (!LoggedIn(nameof(SaveGame)))
        {
            return false;
        }

        _gameAllDate ??= new GameManagerDate();
        _gameAllDate.Game = _gameDate;
        _gameAllDate.CangKu01 = _cangKuDate01;
        _gameAllDate.CangKu02 = _cangKuDate02;
        _gameAllDate.CangKu03 = _cangKuDate03;
        _gameAllDate.CangKu04 = _cangKuDate04;
        _gameAllDate.CangKu05 = _cangKuDate05;
        _gameAllDate.Players = _allPlayerDates.Count > 0 ? [.. _allPlayerDates] : null;
        return _store.Save(_dataKey + WholeSaveSuffix, _gameAllDate);
    }

    /// <summary>Reads the aggregate, or starts an empty one.</summary>
    public void LoadGame()
        => _gameAllDate = (_dataKey.Length > 0 ? Stored<GameManagerDate>(_dataKey + WholeSaveSuffix) : null) ?? new GameManagerDate();

    // --- cloud download ------------------------------------------------------------------------

    /// <summary>
    /// Puts a finished cloud download in place, all of it or nothing. A copy of the store file is kept
    /// beside it first (<see cref="CloudCopySuffix"/>); then, in one write group, the account record, the
    /// five chests and each downloaded character replace the local ones (a slot the server had no
    /// character for keeps its local one) and the whole save is written, all in one write. Afterwards no
    /// character is entered: character select opens and the player enters one. When the copy or the write
    /// fails nothing is written, the records in memory are the ones before, the save-failed tip shows and
    /// the answer is false.
    /// </summary>
    public bool CommitCloudSave(StagedCloudSave download)
    {
        ArgumentNullException.ThrowIfNull(download);
        if (!LoggedIn(nameof(CommitCloudSave)))
        {
            return false;
        }

        if (!download.HasAllChests)
        {
            _log.Error("A cloud download without all five chests is not put in place; the local save stays as it is.");
            return false;
        }

        var before = (_gameDate, _cangKuDate01, _cangKuDate02, _cangKuDate03, _cangKuDate04, _cangKuDate05, _playerDate, _dataIndex);
        PlayerDate[] beforeAll = [.. _allPlayerDates];
        bool written = false;
        if (_store.KeepCopy(CloudCopySuffix))
        {
            using SaveGroup group = _store.BeginGroup();
            bool staged = SetGameDate(download.AccountJson);
            for (int n = 1; n <= ChestCount; n++)
            {
                staged &= SetCangKuDate(n, download.Chest(n));
            }

            foreach ((int slot, string json) in download.Characters)
            {
                staged &= SetPlayerData(slot, json);
            }

            // The last character written is no one's choice; whoever plays next enters a slot from select.
            _playerDate = null;
            _dataIndex = 0;
            ReadAllPlayerDates();
            // The whole save as ZhiJieSaveGame writes it (no character is entered), in this same write.
            staged &= SaveGame();
            staged &= SaveGameData();
            staged &= SaveCangKuData();
            written = staged && group.Commit();
        }

        if (!written)
        {
            (_gameDate, _cangKuDate01, _cangKuDate02, _cangKuDate03, _cangKuDate04, _cangKuDate05, _playerDate, _dataIndex) = before;
            _allPlayerDates.Clear();
            _allPlayerDates.AddRange(beforeAll);
            _host.ShowSaveFailed();
        }

        return written;
    }

    // --- daily reset ---------------------------------------------------------------------------

    /// <summary>
    /// The daily reset: false while the server time is unknown. Once the server time has reached the
    /// account's reset time, the daily counters are cleared, the reset time moves to the next day
    /// boundary plus 59 s, the character counts one reset and the account record is written.
    /// </summary>
    public bool PanDuanChongZhiTime()
    {
        long now = _host.ServerTime;
        if (now < 0)
        {
            return false;
        }

        if (_gameDate is { } account && now >= account.RST)
        {
            account.RST = _host.ChongZhiTime() + ResetDelay;
            account.CS_BS = 0;
            account.CS_FB = 0;
            _host.CountDailyReset();
            SaveGameData();
        }
        return true;
    }

    /// <summary>Counts one summoned boss beaten today and writes the account record.</summary>
    public bool AddCS_BS()
    {
        if (_gameDate is null)
        {
            return false;
        }

        _gameDate.CS_BS += 1;
        return SaveGameData();
    }

    private ref CangKu? Chest(int n)
    {
        switch (n)
        {
            case 1: return ref _cangKuDate01;
            case 2: return ref _cangKuDate02;
            case 3: return ref _cangKuDate03;
            case 4: return ref _cangKuDate04;
            case 5: return ref _cangKuDate05;
            default: throw new ArgumentOutOfRangeException(nameof(n));
        }
    }

    private DataXinXi? Slot(int index)
    {
        DataXinXi[]? slots = _gameDate?.DIDs;
        return slots is not null && index >= 0 && index < slots.Length ? slots[index] : null;
    }

    /// <summary>Rebuilds the list of every slot's character from the store (an empty record for a slot without one).</summary>
    private void ReadAllPlayerDates()
    {
        _allPlayerDates.Clear();
        foreach (DataXinXi each in _gameDate?.DIDs ?? [])
        {
            PlayerDate? stored = GetPlayerDate(each.DID);
            if (stored is null)
            {
                _allPlayerDates.Add(new PlayerDate());
                continue;
            }
            stored.Nam = each.PName;
            _allPlayerDates.Add(stored);
        }
    }

    /// <summary>The stored value under the key, or none when the key is missing (the store is asked first, so a missing key logs nothing).</summary>
    private T? Stored<T>(string key) where T : class => _store.IsCunZai(key) ? _store.Load<T>(key) : null;

    private static PlayerDate NewCharacter(DataXinXi slot) => new() { PLV = 1, Nam = slot.PName, ZYID = slot.PZYID };

    private bool LoggedIn(string operation)
    {
        if (_dataKey.Length > 0)
        {
            return true;
        }

        _log.Warning($"{operation}: no account is logged in; nothing was written.");
        return false;
    }
}
