namespace Cindervale.Game.Rules;

/// <summary>
/// What the item rules read of the fighter who wears an item (the hero's or the companion's attribute
/// model): requirements, class-exclusive items and set pieces are judged against it.
/// </summary>
public interface IItemWearer
{
    /// <summary>The fighter's level.</summary>
    int Level { get; }

    /// <summary>The fighter's profession number (<c>ZhiYe</c>).</summary>
    int ZhiYe { get; }

    /// <summary>Strength with the worn items' bonuses.</summary>
    int Str { get; }

    int Dex { get; }

    int Vit { get; }

    int Ene { get; }

    /// <summary>The item ids of the worn pieces of a set, or null when none is worn.</summary>
    List<int>? GetTaoZhuangShu(int taoZhuangID);

    /// <summary>Whether that item id is among the worn pieces of the set.</summary>
    bool TaoZhuangIsCunZai(int taoZhuangID, int itemID);

    /// <summary>Adds the item ids of the worn pieces of a set to the list (nothing when none is worn), without a copy of its own.</summary>
    void AddTaoZhuangShu(int taoZhuangID, List<int> into)
    {
        if (GetTaoZhuangShu(taoZhuangID) is { } pieces)
        {
            into.AddRange(pieces);
        }
    }
}
