namespace Cindervale.Game.Foundation;

/// <summary>
/// The records of one cloud download, kept in memory while the download runs: the account record, the
/// five chests and the characters of the account record's slots. Each record is read into its type
/// when it is taken, so one that cannot be read is refused at once and never reaches the store; nothing
/// is written until <see cref="DataManager.CommitCloudSave"/> puts the whole set in place together.
/// </summary>
public sealed class StagedCloudSave
{
    private readonly string?[] _chests = new string?[DataManager.ChestCount];
    private readonly SortedDictionary<int, string> _characters = [];

    private StagedCloudSave(string accountJson, GameDate account)
    {
        AccountJson = accountJson;
        Account = account;
    }

    /// <summary>The account record's text, as it came from the server.</summary>
    public string AccountJson { get; }

    /// <summary>The account record read from <see cref="AccountJson"/>; its slot list says which characters come.</summary>
    public GameDate Account { get; }

    /// <summary>The slots of the account record, in order (none when it lists none).</summary>
    public IReadOnlyList<DataXinXi> Slots => Account.DIDs ?? [];

    /// <summary>True once all five chests are staged.</summary>
    public bool HasAllChests => Array.TrueForAll(_chests, c => c is not null);

    /// <summary>The staged characters' texts by slot index, in slot order.</summary>
    public IReadOnlyDictionary<int, string> Characters => _characters;

    /// <summary>Chest n's staged text (1 to 5), or none.</summary>
    public string? Chest(int n) => n is >= 1 and <= DataManager.ChestCount ? _chests[n - 1] : null;

    /// <summary>Begins a download from the cloud account record's text; none when it gives no account record.</summary>
    public static StagedCloudSave? Begin(string? accountJson)
    {
        if (!SaveJson.TryFromText(accountJson, out GameDate? account))
        {
            return null;
        }

        return new StagedCloudSave(accountJson!, account!);
    }

    /// <summary>Stages chest n (1 to 5); false, and nothing staged, when the text gives no chest.</summary>
    public bool TakeChest(int n, string? json)
    {
        if (n is < 1 or > DataManager.ChestCount || !SaveJson.TryFromText(json, out CangKu? _))
        {
            return false;
        }

        _chests[n - 1] = json;
        return true;
    }

    /// <summary>Stages the character of slot index <paramref name="slot"/>; false, and nothing staged, when the slot is not listed or the text gives no character.</summary>
    public bool TakeCharacter(int slot, string? json)
    {
        if (slot < 0 || slot >= Slots.Count || !SaveJson.TryFromText(json, out PlayerDate? _))
        {
            return false;
        }

        _characters[slot] = json!;
        return true;
    }

    /// <summary>Forgets the staged characters (the character step starts again from the first slot).</summary>
    public void ForgetCharacters() => _characters.Clear();
}
