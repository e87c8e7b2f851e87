namespace Cindervale.Game.UI;

// The reward panel.
public partial class TiShiManager
{
    /// <summary>
    /// The reward panel with many items: the old icons are hidden and returned first; a missing array stops
    /// there and leaves the panel as it was; else the title, one pooled icon per item in order (missing
    /// entries skipped), and the panel shown.
    /// </summary>
    public virtual void SetJiangLiTiShi(string? title, ItemClass?[]? items)
    {
        ClearRewardIcons();
        if (items is null)
        {
            return;
        }

        SetText(JiangLiBiaoTiText, title);
        foreach (var item in items)
        {
            if (item is not null && Spawn<UI_JiangLi_Item>(TiShiPool_JiangLiIcon, jiangLiIconYuZhi, fuJi_JiangLiIcon) is { } icon)
            {
                icon.SetItem(item, Icon(item));
            }
        }

        Show(JiangLiTiShiGO, true);
    }

    /// <summary>The reward panel with one item; a missing item clears the old icons and leaves the panel as it was.</summary>
    public virtual void SetJiangLiTiShi(string? title, ItemClass? item) =>
        SetJiangLiTiShi(title, item is null ? null : [item]);

    private void ClearRewardIcons()
    {
        if (fuJi_JiangLiIcon is null)
        {
            return;
        }

        // Also under a hidden panel: an icon counts as shown by its own flag.
        foreach (var icon in fuJi_JiangLiIcon.GameObject.GetComponentsInChildren<UI_JiangLi_Item>(includeInactive: true))
        {
            if (icon.GameObject.ActiveSelf)
            {
                icon.YinCang();
            }
        }
    }
}
