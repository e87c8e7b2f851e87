namespace Cindervale.Game.Rules;

// The storage pages the player reaches at the storage chest: the character's own (page 0) and the first
// shared chest (page 1). Every change writes all six pages back.
public sealed partial class PlayerManager
{
    /// <summary>The pages the player can select.</summary>
    public const int CangKuShuMax = 2;

    /// <summary>The cells of one page.</summary>
    public const int CangKuGeMax = 100;

    /// <summary>Selects a page: below 0 gives the first, beyond the last gives the last.</summary>
    public void SetCangKuID(int page) => DangQianCangKuID = Math.Clamp(page, 0, CangKuShuMax - 1);

    /// <summary>The selected page's items in order, or none when it is empty.</summary>
    public ItemClass[]? CangKuItems()
    {
        var page = DangQianCangKu;
        return page.Count == 0 ? null : [.. page];
    }

    /// <summary>The selected page's free cells.</summary>
    public int GetCangKuShengYuGe() => Math.Max(0, CangKuGeMax - DangQianCangKu.Count);

    /// <summary>True when the selected page holds exactly this item.</summary>
    public bool IsCunZai_CangKu(ItemClass item) => DangQianCangKu.Contains(item);

    /// <summary>
    /// Stores an item in the selected page: a piling item is poured onto the page's stacks of its id first,
    /// and what is left takes cells in stacks of at most the maximum, owned by the chest. False, with
    /// nothing moved, when the page cannot take all of it.
    /// </summary>
    public bool AddCangKuItem(ItemClass item)
    {
        var page = DangQianCangKu;
        if (page.Contains(item))
        {
            return true;
        }

        int free = GetCangKuShengYuGe();
        if (ItemStacks.CellsNeeded(page, item) > free)
        {
            return false;
        }

        var stacks = new List<ItemClass>(1);
        if (ItemStacks.Pour(page, item) > 0)
        {
            ItemStacks.Split(item, free, stacks);
        }

        foreach (var stack in stacks)
        {
            stack.SetGuiShu(ItemGuiShu.Box);
            page.Add(stack);
        }

        TongBuAllCangKu();
        return true;
    }

    /// <summary>Takes an item out of the selected page when it lies there.</summary>
    public void RemoveCangKuItem(ItemClass item)
    {
        DangQianCangKu.Remove(item);
        TongBuAllCangKu();
    }

    /// <summary>Uses a count of a stack in the selected page; an emptied stack leaves it and lies in the world.</summary>
    public void UseCangKuItem(ItemClass item, int count)
    {
        var page = DangQianCangKu;
        if (page.Contains(item))
        {
            ItemStacks.Take(page, item.ItemID, Math.Min(count, item.ItemConut), item);
        }

        TongBuAllCangKu();
    }

    /// <summary>Sorts the selected page by item id.</summary>
    public void CangKuPaiXu()
    {
        ItemStacks.Sort(DangQianCangKu);
        TongBuAllCangKu();
    }

    /// <summary>The selected page (an empty one before a character is loaded).</summary>
    private List<ItemClass> DangQianCangKu
    {
        get
        {
            int id = Math.Clamp(DangQianCangKuID, 0, CangKuShuMax - 1);
            if (!_cangKuDic.TryGetValue(id, out var page))
            {
                _cangKuDic[id] = page = [];
            }

            return page;
        }
    }

    private void TongBuAllCangKu() => Mark(ModelChange.AllPages);
}
