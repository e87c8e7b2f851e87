namespace Cindervale.Game.Rules;

// The potion belt and the mount bag. Every change ends with the container's write-back; adding or taking
// does not rebuild the totals, the callers do.
public partial class PlayerShuXingClass
{
    /// <summary>Appends an item to the belt (the callers test capacity and duplicates) and answers 0.</summary>
    public virtual int AddYaoDaiItem(ItemClass item)
    {
        yaoDaiItems.Add(item);
        TongBuPlayerData_YaoDai();
        return 0;
    }

    /// <summary>Takes a count from a belt stack and drops the stack when it is used up; nothing when the belt lacks it.</summary>
    public void RemoveYaoDaiItem(ItemClass item, int count)
    {
        if (!yaoDaiItems.Contains(item))
        {
            return;
        }

        int before = item.ItemConut;
        item.RemoveConust(Math.Min(count, before));
        if (count >= before || item.ItemConut <= 0)
        {
            yaoDaiItems.Remove(item);
        }

        TongBuPlayerData_YaoDai();
    }

    /// <summary>Takes the item out of the belt whole; nothing when the belt lacks it.</summary>
    public void YiChuYaoDaiItem(ItemClass item)
    {
        if (yaoDaiItems.Remove(item))
        {
            TongBuPlayerData_YaoDai();
        }
    }

    /// <summary>Empties the belt and writes it.</summary>
    public void ClearYaoDaiItem()
    {
        yaoDaiItems.Clear();
        TongBuPlayerData_YaoDai();
    }

    /// <summary>Appends an item to the mount bag unless it already holds it.</summary>
    public void AddMaPai(ItemClass item)
    {
        if (maPaiItems.Contains(item))
        {
            return;
        }

        maPaiItems.Add(item);
        TongBuPlayerData_ZuoQi();
    }

    /// <summary>Takes an item out of the mount bag; nothing when the bag lacks it.</summary>
    public void RemoveMaPai(ItemClass item)
    {
        if (maPaiItems.Remove(item))
        {
            TongBuPlayerData_ZuoQi();
        }
    }

    /// <summary>Empties the mount bag and writes it.</summary>
    public void ClearMaPai()
    {
        maPaiItems.Clear();
        TongBuPlayerData_ZuoQi();
    }

    /// <summary>The mount bag's load: the weight of everything in it.</summary>
    public int GetZuoQiFuZai()
    {
        int sum = 0;
        foreach (var item in maPaiItems)
        {
            sum += item.Weight;
        }

        return sum;
    }

    /// <summary>True when the mount cannot carry the bag's load.</summary>
    public bool ZuoQiIsChaoZai() => GetZuoQiFuZhong() < GetZuoQiFuZai();

    /// <summary>What the mount can still carry: capacity minus load.</summary>
    public int GetZuoQiYuZai() => GetZuoQiFuZhong() - GetZuoQiFuZai();
}
