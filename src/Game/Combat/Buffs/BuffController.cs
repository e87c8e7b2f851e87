using Cindervale.Engine;
using Cindervale.Engine.Mathematics;

namespace Cindervale.Game.Combat;

/// <summary>
/// A creature's row of buff icons: at most one running icon per buff kind. A second chill, poison or bleeding
/// stacks into the running one; any other kind replaces it only when the new strength is at least the running
/// one's. New icons come from the pool "BuffIcon" (or <see cref="BuffIconGO"/>) and hang last under the row;
/// the running icons stand side by side, centred, in that order.
/// </summary>
public class BuffController : Behaviour
{
    /// <summary>The side of an icon in the row, and the gap between two.</summary>
    public const float IconSize = 12f;
    public const float IconGap = 1f;

    /// <summary>The icon template.</summary>
    public GameObjectTemplate? BuffIconGO;

    /// <summary>Where the icons hang: the row's own transform.</summary>
    public Transform? FuJi;

    private readonly Dictionary<BuffEnum, BuffIcon> _buffIconDic = [];

    /// <summary>The running icons by kind.</summary>
    public IReadOnlyDictionary<BuffEnum, BuffIcon> BuffIconDic => _buffIconDic;

    /// <summary>Adds the buff of the creature: stacks or replaces a running icon of its kind, or starts a new icon. A missing buff is ignored.</summary>
    public void AddBuffIcon(ShengWuClass creature, BuffClass? buff)
    {
        if (buff is null)
        {
            return;
        }

        if (_buffIconDic.TryGetValue(buff.LeiXing, out BuffIcon? running))
        {
            if (buff.LeiXing is BuffEnum.BingDong or BuffEnum.ZhongDu or BuffEnum.LiuXue)
            {
                running.DieJiaBuff(buff);
            }
            else
            {
                running.ChongZhiBuff(creature, buff, false);
            }

            return;
        }

        if (BuffIconGO is null)
        {
            GameLog.Of(World).ErrorOnce($"Buff row of {creature.Name}: no icon template; its buffs do not run.");
            return;
        }

        GameObject go = GameContext.Of(World).Pool.Spawn(BuffIcon.PoolKey, BuffIconGO);
        go.Transform.SetParent(FuJi ?? Transform, false);
        go.Transform.SetAsLastSibling();
        go.Transform.LocalScale = Vector3.one;
        BuffIcon? icon = go.GetComponent<BuffIcon>();
        if (icon is null)
        {
            GameLog.Of(World).ErrorOnce($"Buff row of {creature.Name}: the icon template has no icon component.");
            return;
        }

        icon.SetBuff(creature, buff, false);
        go.SetActive(true);
        _buffIconDic[buff.LeiXing] = icon;
        Arrange();
    }

    /// <summary>Forgets the kind (its icon has ended itself and told the creature).</summary>
    public void BuffOver(BuffEnum kind)
    {
        if (_buffIconDic.Remove(kind))
        {
            Arrange();
        }
    }

    /// <summary>Ends the kind's icon at once without telling the creature, and forgets it.</summary>
    public void RemoveBuff(BuffEnum kind)
    {
        if (_buffIconDic.Remove(kind, out BuffIcon? icon))
        {
            icon.QiangZhiOver();
            Arrange();
        }
    }

    /// <summary>Ends every icon at once without telling the creature, and forgets them all.</summary>
    public void RemoveAllBuff()
    {
        if (_buffIconDic.Count == 0)
        {
            return;
        }

        foreach (BuffIcon icon in _buffIconDic.Values)
        {
            icon.QiangZhiOver();
        }

        _buffIconDic.Clear();
    }

    /// <summary>Whether an icon of the kind is running.</summary>
    public bool IsBuff(BuffEnum kind) => _buffIconDic.ContainsKey(kind);

    /// <summary>The running icon of the kind, or none.</summary>
    public BuffIcon? GetBuff(BuffEnum kind) => _buffIconDic.TryGetValue(kind, out BuffIcon? icon) ? icon : null;

    protected override void Awake() => FuJi ??= Transform;

    /// <summary>Places the running icons side by side, centred on the row, in their order under it.</summary>
    private void Arrange()
    {
        Transform row = FuJi ?? Transform;
        float x = -(_buffIconDic.Count * (IconSize + IconGap) - IconGap) / 2f + IconSize / 2f;
        for (int i = 0; i < row.ChildCount; i++)
        {
            Transform child = row.GetChild(i);
            if (child.GetComponent<BuffIcon>() is { buffClass: { } buff } icon
                && _buffIconDic.TryGetValue(buff.LeiXing, out BuffIcon? running) && running == icon)
            {
                child.LocalPosition = new Vector3(x, 0f, 0f);
                x += IconSize + IconGap;
            }
        }
    }
}
