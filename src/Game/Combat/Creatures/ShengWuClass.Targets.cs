using Cindervale.Engine.Mathematics;

namespace Cindervale.Game.Combat;

// The three target lists, fed by the range triggers, and the choice of the detected and attack targets.
// The triggers report hostile creatures in sight on every step while they stay (so repeats are ignored)
// and once when they leave; a dead creature adds nothing.
public partial class ShengWuClass
{
    /// <summary>Sets the locked target (the hero keeps a lock only in auto-battle).</summary>
    public virtual void SetSuoDingDuiXiang(ShengWuClass? target) => SuoDingObject = target;

    /// <summary>A creature is in detection range: listed once, then the targets are chosen again.</summary>
    public virtual void AddJianCeDuiXiang(ShengWuClass? target)
    {
        if (isDead || target is null || JianCeList.Contains(target))
        {
            return;
        }

        JianCeList.Add(target);
        PanDuanJianCe();
    }

    /// <summary>
    /// A creature left detection range: it is unlisted and unmarked and the targets are chosen again; with
    /// nothing detected any more the creature leaves combat.
    /// </summary>
    public virtual void RemoveJianCeDuiXiang(ShengWuClass? target)
    {
        if (target is not null && JianCeList.Remove(target))
        {
            target.SetXuanZe(0, Tag);
            PanDuanJianCe();
        }

        if (JianCeObject is null && isZhanDou)
        {
            isZhanDou = false;
        }
    }

    /// <summary>A creature is in ranged range: listed (no membership test) and the targets chosen again. No kind wires this range.</summary>
    public virtual void AddYuanChengDuiXiang(ShengWuClass? target)
    {
        if (isDead || target is null)
        {
            return;
        }

        YuanChengList.Add(target);
        PanDuanJianCe();
    }

    /// <summary>A creature left ranged range: unlisted, when it is a detected creature.</summary>
    public virtual void RemoveYuanChengDuiXiang(ShengWuClass? target)
    {
        if (target is not null && JianCeList.Contains(target))
        {
            YuanChengList.Remove(target);
        }
    }

    /// <summary>A creature is in attack range: listed once, then the targets are chosen again.</summary>
    public virtual void AddGongJiDuiXiang(ShengWuClass? target)
    {
        if (isDead || target is null || GongJiList.Contains(target))
        {
            return;
        }

        GongJiList.Add(target);
        PanDuanJianCe();
    }

    /// <summary>A creature left attack range: unlisted, marked as merely detected (or unmarked), and the targets chosen again.</summary>
    public virtual void RemoveGongJiDuiXiang(ShengWuClass? target)
    {
        if (target is not null && GongJiList.Remove(target))
        {
            target.SetXuanZe(target == JianCeObject ? 1 : 0, Tag);
            PanDuanJianCe();
        }
    }

    /// <summary>Shows the mark another creature set on this one: 0 none, 1 detected, 2 attack target, with the setter's tag.</summary>
    public virtual void SetXuanZe(int mark, string tag)
    {
    }

    /// <summary>Whether the creature is in the attack list (list 1) or the detection list (any other value).</summary>
    public bool IsZaiLieBiao(int list, ShengWuClass target) => list == 1 ? GongJiList.Contains(target) : JianCeList.Contains(target);

    /// <summary>
    /// Chooses the targets. With nothing in attack range there is no attack target, and the detected target
    /// is the nearest detected creature unless the one chosen is still listed (a nearer newcomer does not
    /// take its place). With creatures in attack range, the attack target is switched only when it is no
    /// longer listed.
    /// </summary>
    public void PanDuanJianCe()
    {
        if (GongJiList.Count == 0)
        {
            GongJiObject = null;
            if (JianCeList.Count == 0)
            {
                JianCeObject = null;
            }
            else if (JianCeObject is null || !JianCeList.Contains(JianCeObject))
            {
                JianCeObject = GetZuiJinShengWu(JianCeList, null);
                JianCeObject?.SetXuanZe(1, Tag);
            }

            return;
        }

        if (GongJiObject is null || !GongJiList.Contains(GongJiObject))
        {
            QieHuanGongJiMuBiao();
        }
    }

    /// <summary>
    /// Switches the attack target to the nearest listed creature other than the current one, dropping the
    /// lock; the new one is also the detected target. Nothing when no other creature is listed.
    /// </summary>
    public void QieHuanGongJiMuBiao()
    {
        if (GongJiList.Count == 0)
        {
            return;
        }

        ShengWuClass? next = GetZuiJinShengWu(GongJiList, GongJiObject);
        if (next is null)
        {
            return;
        }

        GongJiObject?.SetXuanZe(0, Tag);
        GongJiObject = next;
        SetSuoDingDuiXiang(null);
        if (JianCeObject is not null && JianCeObject != next)
        {
            JianCeObject.SetXuanZe(0, Tag);
        }

        JianCeObject = next;
        next.SetXuanZe(2, Tag);
    }

    /// <summary>
    /// The nearest member of the list other than <paramref name="skip"/>, by 3D distance; among equals the
    /// earliest in the list. A best distance of 0 counts as none yet, so a member standing exactly on this
    /// creature does not keep the place against later members. None for a list without candidates.
    /// </summary>
    public ShengWuClass? GetZuiJinShengWu(List<ShengWuClass> list, ShengWuClass? skip)
    {
        ShengWuClass? best = null;
        float bestDistance = 0f;
        Vector3 own = Transform.Position;
        foreach (ShengWuClass member in list)
        {
            if (skip is not null && member == skip)
            {
                continue;
            }

            float distance = Vector3.Distance(member.Transform.Position, own);
            if (bestDistance == 0f || distance < bestDistance)
            {
                best = member;
                bestDistance = distance;
            }
        }

        return best;
    }

    /// <summary>Empties the three lists and forgets the locked, attack and detected targets.</summary>
    public void ClearDuiXiang()
    {
        JianCeList.Clear();
        GongJiList.Clear();
        YuanChengList.Clear();
        SuoDingObject = null;
        GongJiObject = null;
        JianCeObject = null;
    }
}
