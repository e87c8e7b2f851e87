using System.Globalization;
using Cindervale.Engine;
using Cindervale.Engine.Rendering;
using Cindervale.Engine.UI;

namespace Cindervale.Game.Combat;

/// <summary>
/// One running buff on one creature: a pooled icon (pool "BuffIcon") in the creature's icon row. It keeps a
/// copy of its buff of its own, so ticking and stacking never touch the buff it was given (a skill's own);
/// every physics step it counts the time down and fills its ring with what is left; poison and bleeding
/// take one point of life per interval; when the time is up, or the creature is dead, it tells the creature
/// and retires.
/// </summary>
public class BuffIcon : Behaviour
{
    /// <summary>The pool key of every icon.</summary>
    public const string PoolKey = "BuffIcon";

    /// <summary>The sprite of a buff kind is this followed by the kind's number.</summary>
    public const string IconFolder = "BuffIcons/Icon_Buff_";

    public Image? IconImage;

    /// <summary>The remaining-time fill.</summary>
    public Image? GuangImage;

    /// <summary>The creature the buff is on.</summary>
    public ShengWuClass? shengWu;

    /// <summary>The icon's own copy of the buff.</summary>
    public BuffClass? buffClass;

    /// <summary>The full duration at the start.</summary>
    public float timeMax;

    public bool isHide;
    public bool isStart;

    /// <summary>Seconds per damage point.</summary>
    public float jianGe;

    /// <summary>Seconds since the last point.</summary>
    public float time;

    /// <summary>Keeps the creature and a copy of the buff, shows the kind's icon unless hidden, and starts.</summary>
    public void SetBuff(ShengWuClass owner, BuffClass buff, bool hidden)
    {
        shengWu = owner;
        buffClass = new BuffClass(buff);
        isHide = hidden;
        timeMax = buffClass.ChiXuTimeMax;
        GengXinIcon();
        BuffStart();
    }

    /// <summary>
    /// Runs: with points to deal, one point per interval over the duration; a poison's duration is then cut by
    /// the creature's affix <c>RemovePoisonTime</c> (its two numbers in percent), to no less than a second; the
    /// interval is taken before the cut, so a shortened poison ends before all its points are dealt.
    /// </summary>
    public void BuffStart()
    {
        if (buffClass is null || shengWu is null)
        {
            return;
        }

        isStart = true;
        if (buffClass.Damage.min > 0)
        {
            jianGe = buffClass.ChiXuTimeMax / buffClass.Damage.min;
            if (buffClass.LeiXing == BuffEnum.ZhongDu && shengWu.GetMagic(AffixesLeiXing.RemovePoisonTime) is { } cut)
            {
                float factor = 1f - (cut.AddConust + cut.UpConust) / 100f;
                buffClass.ChiXuTimeMax = Math.Max(1f, buffClass.ChiXuTimeMax * factor);
            }
        }

        time = 0f;
    }

    /// <summary>Stacks another buff of the kind into the icon's copy and restarts it.</summary>
    public void DieJiaBuff(BuffClass buff)
    {
        if (buffClass is null)
        {
            return;
        }

        buffClass.AddBuff(buff);
        BuffStart();
    }

    /// <summary>Replaces the buff by the new one only when the new minimum is at least the running one's.</summary>
    public void ChongZhiBuff(ShengWuClass owner, BuffClass buff, bool hidden)
    {
        if (buffClass is null || buff.Damage.min >= buffClass.Damage.min)
        {
            SetBuff(owner, buff, hidden);
        }
    }

    /// <summary>The buff ran out: the creature is told, then the icon retires. Nothing unless it is running.</summary>
    public void BuffOver()
    {
        if (!isStart || !GameObject.ActiveSelf)
        {
            return;
        }

        isStart = false;
        ShengWuClass? owner = shengWu;
        BuffClass? buff = buffClass;
        if (owner is not null && buff is not null)
        {
            owner.BuffOver(buff);
        }

        Retire();
    }

    /// <summary>Ends the icon at once without telling the creature (a removed buff, or all of them). Nothing unless it is running.</summary>
    public void QiangZhiOver()
    {
        if (!isStart || !GameObject.ActiveSelf)
        {
            return;
        }

        isStart = false;
        Retire();
    }

    /// <summary>Shows the kind's icon, unless the icon is hidden.</summary>
    public void GengXinIcon()
    {
        if (IconImage is not null)
        {
            IconImage.Enabled = !isHide;
            if (!isHide && buffClass is not null)
            {
                IconImage.Sprite = Resources.Load<Sprite>(IconFolder + ((int)buffClass.LeiXing).ToString(CultureInfo.InvariantCulture));
            }
        }

        if (GuangImage is not null)
        {
            GuangImage.Enabled = !isHide;
        }
    }

    /// <summary>
    /// The step: the time counts down and the ring shows what is left; a point of poison or bleeding that is
    /// due is dealt before the time is tested, and nothing runs after the icon has ended (a bleed that kills
    /// its creature ends it).
    /// </summary>
    protected override void FixedUpdate()
    {
        if (!isStart || shengWu is not { } owner || buffClass is not { } buff)
        {
            return;
        }

        float dt = Time.DeltaTime;
        buff.ChiXuTimeMax -= dt;
        if (!isHide && GuangImage is not null)
        {
            GuangImage.FillAmount = timeMax > 0f ? buff.ChiXuTimeMax / timeMax : 0f;
        }

        if (buff.LeiXing is BuffEnum.LiuXue or BuffEnum.ZhongDu && buff.Damage.min > 0)
        {
            time += dt;
            if (time >= jianGe)
            {
                time = 0f;
                owner.RemoveHP(owner, buff.DamageLeiXing, 1, 1);
                buff.Damage.min -= 1;
                if (!isStart)
                {
                    return;
                }
            }
        }

        if (owner.isDead || buff.ChiXuTimeMax <= 0f)
        {
            BuffOver();
        }
    }

    private void Retire()
    {
        shengWu = null;
        buffClass = null;
        GameContext.Of(World).Pool.AddPool(PoolKey, GameObject);
        GameObject.SetActive(false);
    }
}
