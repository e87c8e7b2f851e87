namespace Cindervale.Game.Foundation;

/// <summary>The closed set of types the save store keeps, and the tag each is stored under.</summary>
public static class SaveTypeTags
{
    public const string Bool = "bool";
    public const string Int = "int";
    public const string Long = "long";
    public const string Float = "float";
    public const string String = "string";
    public const string IntArray = "int[]";
    public const string IntList = "List<int>";
    public const string GameDate = "GameDate";
    public const string GameManagerDate = "GameManagerDate";
    public const string CangKu = "CangKu";
    public const string PlayerDate = "PlayerDate";
    public const string ItemsDataArray = "ItemsData[]";
    public const string TongBanDateList = "List<TongBanDate>";
    public const string MapDate = "MapDate";
    public const string JiNengFangAnMap = "Dictionary<int,JiNengDianFangAnClass>";

    private static readonly Dictionary<Type, string> TagOfType = new()
    {
        [typeof(bool)] = Bool,
        [typeof(int)] = Int,
        [typeof(long)] = Long,
        [typeof(float)] = Float,
        [typeof(string)] = String,
        [typeof(int[])] = IntArray,
        [typeof(List<int>)] = IntList,
        [typeof(Foundation.GameDate)] = GameDate,
        [typeof(Foundation.GameManagerDate)] = GameManagerDate,
        [typeof(Foundation.CangKu)] = CangKu,
        [typeof(Foundation.PlayerDate)] = PlayerDate,
        [typeof(ItemsData[])] = ItemsDataArray,
        [typeof(List<TongBanDate>)] = TongBanDateList,
        [typeof(Foundation.MapDate)] = MapDate,
        [typeof(Dictionary<int, JiNengDianFangAnClass>)] = JiNengFangAnMap,
    };

    /// <summary>Every tag, in the order above.</summary>
    public static IReadOnlyCollection<string> All => TagOfType.Values;

    /// <summary>The tag of a stored type; false for a type the store does not keep.</summary>
    public static bool TryGetTag(Type type, out string tag) => TagOfType.TryGetValue(type, out tag!);
}
