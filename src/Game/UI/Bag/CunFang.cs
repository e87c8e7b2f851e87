namespace Cindervale.Game.UI;

/// <summary>Where an item stored into a storage page leaves from: worn, the belt, the mount bag, else the bag.</summary>
public static class CunFang
{
    /// <summary>
    /// Takes a stored item out of where it lay for the model (the hero's or the companion's): the item worn
    /// in its own slot is taken off, a belt item leaves the belt, a mount-bag item the mount bag, anything
    /// else the hero's bag. Judged by the containers, not the owner, since storing made the chest its owner.
    /// </summary>
    public static void TakeOut(PlayerManager hero, PlayerShuXingClass model, ItemClass item)
    {
        ArgumentNullException.ThrowIfNull(hero);
        ArgumentNullException.ThrowIfNull(model);
        ArgumentNullException.ThrowIfNull(item);
        if (ReferenceEquals(model.GetDangQianZhuangBei(item, false), item))
        {
            model.RemoveZhuangBei(item);
        }
        else if (model.YaoDaiItemList.Contains(item))
        {
            model.YiChuYaoDaiItem(item);
        }
        else if (model.ZuoQiItemList.Contains(item))
        {
            model.RemoveMaPai(item);
        }
        else
        {
            hero.RemoveBeiBaoItem(item, 0);
        }
    }
}
