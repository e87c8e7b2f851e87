namespace Cindervale.Game.Rules;

// The active buffs, mirrored here by the hero's and the companion's creatures.
public partial class PlayerShuXingClass
{
    /// <summary>The active buff of a kind, or none.</summary>
    public BuffClass? GetBuff(BuffEnum kind) => buffDic.TryGetValue(kind, out var buff) ? buff : null;

    /// <summary>
    /// Files a copy of a buff: a new kind is stored; a second chill, poison or bleeding stacks into the first; any
    /// other kind is replaced only when the new one is stronger. The buff passed in (a skill's own) never changes.
    /// </summary>
    public void AddBuff(BuffClass buff)
    {
        if (!buffDic.TryGetValue(buff.LeiXing, out var stored))
        {
            buffDic.Add(buff.LeiXing, new BuffClass(buff));
            return;
        }

        if (buff.LeiXing is BuffEnum.BingDong or BuffEnum.ZhongDu or BuffEnum.LiuXue)
        {
            stored.AddBuff(buff);
        }
        else if (buff.Damage.min > stored.Damage.min)
        {
            buffDic[buff.LeiXing] = new BuffClass(buff);
        }
    }

    /// <summary>Removes the buff of a kind when present.</summary>
    public void RemoveBuff(BuffEnum kind) => buffDic.Remove(kind);

    /// <summary>Removes every buff.</summary>
    public void ClearBuff() => buffDic.Clear();

    /// <summary>The strength of a buff kind (its minimum), 0 when absent.</summary>
    protected long BuffQiangDu(BuffEnum kind) => buffDic.TryGetValue(kind, out var buff) ? buff.Damage.min : 0;
}
