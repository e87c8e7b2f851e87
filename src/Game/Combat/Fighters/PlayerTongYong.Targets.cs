using Cindervale.Engine;

namespace Cindervale.Game.Combat;

// The gathering and auto-battle lists, the striking hand and the nearest-node choices.
public abstract partial class PlayerTongYong
{
    /// <summary>The item in the hand whose turn it is to strike: <c>Shou_R</c> when <see cref="hitShou"/>, else <c>Shou_L</c>.</summary>
    public ItemClass? GetHitWuQiItem() => GetZhuangBei(hitShou ? ZhuangBeiBuWei.Shou_R : ZhuangBeiBuWei.Shou_L);

    /// <summary>Two weapons are held (the model's test).</summary>
    public bool IsShuangChiWuQi() => playerManager?.IsShuangChi() ?? false;

    /// <summary>A creature came into detection range: the base choice, and the fighter is in combat while it has a detected target.</summary>
    public override void AddJianCeDuiXiang(ShengWuClass? target)
    {
        base.AddJianCeDuiXiang(target);
        if (JianCeObject is not null)
        {
            isZhanDou = true;
        }
    }

    /// <summary>
    /// Wires the ranges (from the base set-up): the attack range reports foes to the attack list, the detection
    /// range reports foes to the detected list and gathering nodes to <see cref="caiJiList"/>; then the attack,
    /// ranged and detection ranges are switched on.
    /// </summary>
    public override void SheZhiFanWeiJianCe()
    {
        base.SheZhiFanWeiJianCe();
        GongJiFanWei?.GetComponent<Trigger>()?.SetJianCeLeiXing(ZhenYing_You, AddGongJiDuiXiang, RemoveGongJiDuiXiang);
        JianCeFanWei?.GetComponent<Trigger>()?.SetJianCeLeiXing(ZhenYing_You, AddJianCeDuiXiang, RemoveJianCeDuiXiang, AddCaiJiWu, RemoveCaiJiWu);
        GongJiFanWei?.GameObject.SetActive(true);
        YuanChengFanWei?.GameObject.SetActive(true);
        JianCeFanWei?.GameObject.SetActive(true);
    }

    /// <summary>Sets the gathering node being worked (none to stop).</summary>
    public void SetCaiJiDuiXiang(CaiJiWuClass? node) => caiJiDuiXiang = node;

    /// <summary>A gathering node entered the detection range.</summary>
    public void AddCaiJiWu(CaiJiWuClass node)
    {
        caiJiList.Add(node);
    }

    /// <summary>A gathering node left the detection range.</summary>
    public void RemoveCaiJiWu(CaiJiWuClass node)
    {
        caiJiList.Remove(node);
    }

    /// <summary>An auto-battle point met (duplicates allowed).</summary>
    public void AddGuaJiFanWei(Transform point) => GuaJiTFList.Add(point);

    /// <summary>An auto-battle point left: its first occurrence is removed.</summary>
    public void RemoveGuaJiFanWei(Transform point) => GuaJiTFList.Remove(point);

    /// <summary>The transform of the nearest gathering node in reach by 3D distance, or none.</summary>
    public Transform? GetCaiJiTrans()
    {
        Transform? best = null;
        float bestDistance = 0f;
        foreach (CaiJiWuClass node in caiJiList)
        {
            Consider(node.Transform, ref best, ref bestDistance);
        }

        return best;
    }

    /// <summary>The nearest auto-battle point by 3D distance, or none.</summary>
    public Transform? GetGuaJiTrans()
    {
        Transform? best = null;
        float bestDistance = 0f;
        foreach (Transform point in GuaJiTFList)
        {
            Consider(point, ref best, ref bestDistance);
        }

        return best;
    }

    // A best distance of exactly 0 counts as no choice yet, so a later entry replaces it; the first of equals stays.
    private void Consider(Transform candidate, ref Transform? best, ref float bestDistance)
    {
        float distance = Engine.Mathematics.Vector3.Distance(Transform.Position, candidate.Position);
        if (bestDistance == 0f || distance < bestDistance)
        {
            best = candidate;
            bestDistance = distance;
        }
    }
}
