namespace Cindervale.Game.UI;

/// <summary>
/// Prices and materials judged and paid as a whole: entries naming one item id twice are added up first, so
/// one stack never pays for two entries and gold never goes below zero. A sum past the largest count is
/// never held.
/// </summary>
public static class Needs
{
    /// <summary>The entries added up by id, in the order each id first appears; empty ids and counts are dropped.</summary>
    public static List<NeedCaiLiaoClass> ById(IEnumerable<NeedCaiLiaoClass> needs)
    {
        var summed = new List<NeedCaiLiaoClass>();
        foreach (var need in needs)
        {
            if (need.i <= 0 || need.c <= 0)
            {
                continue;
            }

            int at = summed.FindIndex(n => n.i == need.i);
            if (at < 0)
            {
                summed.Add(need);
            }
            else
            {
                summed[at] = new NeedCaiLiaoClass(need.i, Amounts(summed[at].c, need.c));
            }
        }

        return summed;
    }

    /// <summary>True when the hero holds the summed count of every id (gold in the purse).</summary>
    public static bool IsGou(PlayerManager hero, IEnumerable<NeedCaiLiaoClass> needs)
    {
        foreach (var need in ById(needs))
        {
            if (need.c > int.MaxValue || !hero.IsGou(need.i, (int)need.c))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Takes every summed need in one operation: items by id from the bag's stacks, 999 from the purse.</summary>
    public static void Remove(PlayerManager hero, IEnumerable<NeedCaiLiaoClass> needs)
    {
        using var operation = hero.BeginOperation();
        foreach (var need in ById(needs))
        {
            hero.RemoveBeiBaoItem(need.i, (int)Math.Min(need.c, int.MaxValue));
        }
    }

    /// <summary>The entries of a row's list times a factor.</summary>
    public static NeedCaiLiaoClass[] Times(IEnumerable<ItemCount>? entries, long factor) =>
        entries?.Where(e => e.i > 0).Select(e => new NeedCaiLiaoClass(e.i, Amounts(e.c, factor, multiply: true))).ToArray() ?? [];

    /// <summary>The entries of a row's id-and-count list times a factor.</summary>
    public static NeedCaiLiaoClass[] Times(IEnumerable<IdCount>? entries, long factor) =>
        entries?.Where(e => e.id > 0).Select(e => new NeedCaiLiaoClass(e.id, Amounts(e.c, factor, multiply: true))).ToArray() ?? [];

    /// <summary>The summed count of one id within the list.</summary>
    public static long Sum(IEnumerable<NeedCaiLiaoClass> needs, int itemID) =>
        ById(needs.Where(n => n.i == itemID)).Select(n => n.c).FirstOrDefault();

    private static long Amounts(long a, long b, bool multiply = false)
    {
        try
        {
            return checked(multiply ? a * b : a + b);
        }
        catch (OverflowException)
        {
            return long.MaxValue;
        }
    }
}
