using Cindervale.Game.Rules;

namespace Cindervale.Game.Tests.Rules.Fixtures;

/// <summary>A hero model a test sets up as it needs; it records what the item rules did to it.</summary>
internal sealed class TestHero : IItemHero
{
    public int Level { get; set; } = 1;

    public int ZhiYe { get; set; } = 1;

    public int Str { get; set; } = 100;

    public int Dex { get; set; } = 100;

    public int Vit { get; set; } = 100;

    public int Ene { get; set; } = 100;

    public bool XianShi_Suo { get; set; }

    /// <summary>Whether the bag holds whatever is asked about.</summary>
    public bool HoldsEverything { get; set; } = true;

    public int PlayerJinBi { get; set; }

    public float TakeDiaoLuoBaoShi { get; set; }

    public Dictionary<int, List<int>> SetPieces { get; } = [];

    public Dictionary<AffixesLeiXing, MagicClass> Magics { get; } = [];

    public Dictionary<PlayerTongJiLeiXing, long> Counters { get; } = [];

    public int AllMagicRebuilds { get; private set; }

    public List<int>? GetTaoZhuangShu(int taoZhuangID) =>
        SetPieces.TryGetValue(taoZhuangID, out var pieces) && pieces.Count > 0 ? [.. pieces] : null;

    public bool TaoZhuangIsCunZai(int taoZhuangID, int itemID) =>
        SetPieces.TryGetValue(taoZhuangID, out var pieces) && pieces.Contains(itemID);

    public bool IsCunZai(ItemClass item) => HoldsEverything;

    public void RemoveJinBi(int count) => PlayerJinBi = Math.Max(0, PlayerJinBi - count);

    public void AddTongJi_P(PlayerTongJiLeiXing kind, long count) =>
        Counters[kind] = Counters.GetValueOrDefault(kind) + count;

    public MagicClass? GetMagic(AffixesLeiXing kind) => Magics.GetValueOrDefault(kind);

    public void GetAllMagic() => AllMagicRebuilds++;

    /// <summary>A plain effect total of the hero (first value, no second).</summary>
    public void SetMagic(AffixesLeiXing kind, int value) =>
        Magics[kind] = new MagicClass(ShengWuLei.Wu, kind, "Take", "AB", value, 0, 0f, 0);
}
