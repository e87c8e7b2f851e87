namespace Cindervale.Game.UI;

/// <summary>
/// Prices and materials judged and paid as a whole: entries naming one item id twice are added up first, so
/// one stack never pays for two entries and gold never goes below zero. Counts are kept within the largest
/// int, which no bag holds.
/// </summary>
public static class Needs
{
    /// <summary>One need.</summary>
    public static NeedCaiLiaoClass Of(int id, long count) => new() { ID = id, SL = Clamp(count) };

    /// <summary>The entries added up by id, in the order each id first appears; empty ids and counts are dropped.</summary>
    public static List<NeedCaiLiaoClass> ById(IEnumerable<NeedCaiLiaoClass> needs)
    {
        var summed = new List<NeedCaiLiaoClass>();
        foreach (var need in needs)
        {
            if (need.ID <= 0 || need.SL <= 0)
            {
                continue;
            }

            int at = summed.FindIndex(n => n.ID == need.ID);
            if (at < 0)
            {
                summed.Add(Of(need.ID, need.SL));
            }
            else
            {
                summed[at].SL = Clamp((long)summed[at].SL + need.SL);
            }
        }

        return summed;
    }

    /// <summary>True when the hero holds the summed count of every id (gold in the purse).</summary>
    public static bool IsGou(PlayerManager hero, IEnumerable<NeedCaiLiaoClass> needs) =>
        ById(needs).All(need => hero.IsGou(need.ID, need.SL));

    /// <summary>Takes every summed need in one operation: items by id from the bag's stacks, 999 from the purse.</summary>
    public static void Remove(PlayerManager hero, IEnumerable<NeedCaiLiaoClass> needs)
    {
        using var operation = hero.BeginOperation();
        foreach (var need in ById(needs))
        {
            hero.RemoveBeiBaoItem(need.ID, need.SL);
        }
    }

    /// <summary>The summed count of one id within the list.</summary>
    public static int Sum(IEnumerable<NeedCaiLiaoClass> needs, int itemID) => Clamp(needs.Where(n => n.ID == itemID).Sum(n => (long)n.SL));

    /// <summary>The entries of a row's item-and-count list times a factor.</summary>
    public static NeedCaiLiaoClass[] Times(IEnumerable<ItemCount>? entries, long factor) =>
        entries?.Where(e => e.i > 0).Select(e => Of(e.i, Product(e.c, factor))).ToArray() ?? [];

    /// <summary>The entries of a row's id-and-count list times a factor.</summary>
    public static NeedCaiLiaoClass[] Times(IEnumerable<IdCount>? entries, long factor) =>
        entries?.Where(e => e.id > 0).Select(e => Of(e.id, Product(e.c, factor))).ToArray() ?? [];

    private static long Product(long a, long b)
    {
        try
        {
            return checked(a * b);
        }
        catch (OverflowException)
        {
            return long.MaxValue;
        }
    }

    private static int Clamp(long count) => (int)Math.Clamp(count, 0, int.MaxValue);
}
