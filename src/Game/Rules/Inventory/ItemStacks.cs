namespace Cindervale.Game.Rules;

/// <summary>
/// The stack rules of every container (bag, storage pages, belt): which items pile up, pouring a count
/// onto stacks of the same id, how many cells a count needs, splitting a count into stacks and taking a
/// count back out. A stack never holds more than its row's maximum; a larger count takes several cells.
/// </summary>
public static class ItemStacks
{
    /// <summary>The kinds that pile up: consumables, pet food, materials, gems and runes.</summary>
    public static bool IsDieJiaLeiXing(ItemLeiXing kind) =>
        kind is ItemLeiXing.XiaoHaoPin or ItemLeiXing.SiLiao or ItemLeiXing.CaiLiao or ItemLeiXing.BaoShi or ItemLeiXing.FuWen;

    /// <summary>Whether the item piles onto stacks of its id: a stacking kind whose stacks hold more than one.</summary>
    public static bool CanPour(ItemClass item) => IsDieJiaLeiXing(item.ItemLeiXing) && item.ItemConutMax > 1;

    /// <summary>
    /// Pours the item's count onto the stacks of its id, in container order, each filled up to its
    /// maximum; the item keeps what is left, which is answered. The item itself is never poured onto.
    /// </summary>
    public static int Pour(IReadOnlyList<ItemClass> stacks, ItemClass item)
    {
        int left = item.ItemConut;
        if (!CanPour(item))
        {
            return left;
        }

        for (int i = 0; i < stacks.Count && left > 0; i++)
        {
            var stack = stacks[i];
            if (ReferenceEquals(stack, item) || stack.ItemID != item.ItemID)
            {
                continue;
            }

            int rest = stack.AddConust(left);
            if (rest != left)
            {
                item.ItemsData.SL -= left - rest;
                left = rest;
            }
        }

        return left;
    }

    /// <summary>How much of the item's count the stacks of its id could still take.</summary>
    public static int RoomOnStacks(IReadOnlyList<ItemClass> stacks, ItemClass item)
    {
        if (!CanPour(item))
        {
            return 0;
        }

        long room = 0;
        foreach (var stack in stacks)
        {
            if (!ReferenceEquals(stack, item) && stack.ItemID == item.ItemID)
            {
                room += Math.Max(0L, (long)stack.ItemConutMax - stack.ItemConut);
            }
        }

        return Amounts.ToInt(room);
    }

    /// <summary>The cells a count of the item needs on its own: one per full or partial stack; one for anything that does not pile.</summary>
    public static int CellsFor(ItemClass item, int count)
    {
        if (!CanPour(item))
        {
            return 1;
        }

        if (count <= 0)
        {
            return 0;
        }

        long max = item.ItemConutMax;
        return Amounts.ToInt((count + max - 1) / max);
    }

    /// <summary>The cells the item's whole count needs when nothing of it is poured.</summary>
    public static int CellsFor(ItemClass item) => CellsFor(item, item.ItemConut);

    /// <summary>
    /// The cells the item needs in a container holding <paramref name="stacks"/>: what the stacks of
    /// its id cannot take, in stacks of at most the maximum.
    /// </summary>
    public static int CellsNeeded(IReadOnlyList<ItemClass> stacks, ItemClass item)
    {
        if (!CanPour(item))
        {
            return 1;
        }

        return CellsFor(item, item.ItemConut - Math.Min(item.ItemConut, RoomOnStacks(stacks, item)));
    }

    /// <summary>
    /// Splits the item's count into stacks of at most its maximum, at most <paramref name="cells"/> of
    /// them: the item itself is the first stack, the others are copies of its record. The item keeps the
    /// part that does not fit in a last copy, which is answered (none when everything fits).
    /// </summary>
    public static ItemClass? Split(ItemClass item, int cells, List<ItemClass> stacks)
    {
        if (!CanPour(item) || item.ItemConut <= item.ItemConutMax)
        {
            if (cells > 0)
            {
                stacks.Add(item);
                return null;
            }

            return item;
        }

        int max = item.ItemConutMax;
        int left = item.ItemConut;
        if (cells <= 0)
        {
            return item;
        }

        item.ItemsData.SL = max;
        stacks.Add(item);
        left -= max;
        for (int i = 1; i < cells && left > 0; i++)
        {
            int count = Math.Min(left, max);
            stacks.Add(Copy(item, count));
            left -= count;
        }

        return left > 0 ? Copy(item, left) : null;
    }

    /// <summary>
    /// Takes a count of an item id out of the stacks in container order: <paramref name="first"/> gives
    /// first when it lies there, then the other stacks of the id; a stack with enough gives what is owed,
    /// a smaller one is taken whole. Emptied stacks leave the container and lie in the world. Answers what
    /// could not be taken.
    /// </summary>
    public static int Take(List<ItemClass> stacks, int itemID, int count, ItemClass? first = null)
    {
        int owed = count;
        if (first != null && owed > 0 && stacks.Contains(first))
        {
            owed -= Give(stacks, first, owed);
        }

        for (int i = 0; i < stacks.Count && owed > 0;)
        {
            var stack = stacks[i];
            if (stack.ItemID != itemID || ReferenceEquals(stack, first))
            {
                i++;
                continue;
            }

            int given = Give(stacks, stack, owed);
            owed -= given;
            if (i < stacks.Count && ReferenceEquals(stacks[i], stack))
            {
                i++;
            }
        }

        return owed;
    }

    /// <summary>The summed count of the stacks of an item id; expired stacks are left out when asked.</summary>
    public static int Count(IReadOnlyList<ItemClass> stacks, int itemID, bool skipExpired)
    {
        long count = 0;
        foreach (var stack in stacks)
        {
            if (stack.ItemID == itemID && !(skipExpired && stack.IsGouQi))
            {
                count += Math.Max(0, stack.ItemConut);
            }
        }

        return Amounts.ToInt(count);
    }

    /// <summary>The summed count of the stacks of an item kind.</summary>
    public static int CountOfKind(IReadOnlyList<ItemClass> stacks, ItemLeiXing kind)
    {
        long count = 0;
        foreach (var stack in stacks)
        {
            if (stack.ItemLeiXing == kind)
            {
                count += Math.Max(0, stack.ItemConut);
            }
        }

        return Amounts.ToInt(count);
    }

    /// <summary>
    /// Splits every stack above its row's maximum (a loaded record can hold one) into stacks of at most the
    /// maximum, placed right after it, using at most <paramref name="freeCells"/> new cells. When the cells
    /// run short the stack keeps what found none, still above the maximum, and nothing is ever poured onto
    /// it. Answers the cells used.
    /// </summary>
    public static int SplitOverfull(List<ItemClass> stacks, int freeCells)
    {
        int used = 0;
        for (int i = 0; i < stacks.Count && used < freeCells; i++)
        {
            var stack = stacks[i];
            int max = stack.ItemConutMax;
            if (!CanPour(stack) || stack.ItemConut <= max)
            {
                continue;
            }

            int count = stack.ItemConut;
            int extra = Math.Min(CellsFor(stack, count) - 1, freeCells - used);
            bool allFit = extra == CellsFor(stack, count) - 1;
            // When everything fits, the stack keeps a full maximum and the last new one the rest;
            // otherwise the new stacks are full and the stack keeps the remainder.
            stack.ItemsData.SL = allFit ? max : (int)(count - (long)extra * max);
            long left = allFit ? count - max : (long)extra * max;
            for (int n = 0; n < extra; n++)
            {
                int part = (int)Math.Min(left, max);
                stacks.Insert(++i, Copy(stack, part));
                left -= part;
            }

            used += extra;
        }

        return used;
    }

    /// <summary>
    /// Orders a container by item id, equal ids by quality, and otherwise keeps the order the items had,
    /// so sorting twice changes nothing.
    /// </summary>
    public static void Sort(List<ItemClass> items)
    {
        // An insertion sort is stable, allocates nothing and is quick for containers of a hundred cells.
        for (int i = 1; i < items.Count; i++)
        {
            var item = items[i];
            int j = i - 1;
            while (j >= 0 && Compare(items[j], item) > 0)
            {
                items[j + 1] = items[j];
                j--;
            }

            items[j + 1] = item;
        }
    }

    private static int Compare(ItemClass a, ItemClass b)
    {
        int byId = a.ItemID.CompareTo(b.ItemID);
        return byId != 0 ? byId : a.ItemsData.XYD.CompareTo(b.ItemsData.XYD);
    }

    /// <summary>One stack gives up to what is owed; emptied, it leaves the container and lies in the world.</summary>
    private static int Give(List<ItemClass> stacks, ItemClass stack, int owed)
    {
        int given = Math.Min(stack.ItemConut, owed);
        stack.ItemsData.SL -= given;
        if (stack.ItemConut <= 0)
        {
            stacks.Remove(stack);
            stack.SetGuiShu(ItemGuiShu.World);
        }

        return given;
    }

    /// <summary>A new stack of the item with a copy of its record and another count.</summary>
    private static ItemClass Copy(ItemClass item, int count)
    {
        SaveJson.TryFromText<ItemsData>(SaveJson.ToText(item.ItemsData), out var record);
        record!.SL = count;
        return new ItemClass(item.Rules, record);
    }
}
