using Cindervale.Engine.Mathematics;
using Cindervale.Engine.Tweening;

namespace Cindervale.Game.Combat;

// Detection, the selection mark the hero sets and the minimap dot.
public partial class GuaiWu
{
    /// <summary>The selection ring's tint for the attack target.</summary>
    public static readonly Color AttackMarkTint = new(1f, 0f, 0f, 1f);

    /// <summary>The tag of the hero's creature: only its marks show on a monster.</summary>
    public const string PlayerTag = "Player";

    /// <summary>
    /// The base's detection; then an aggressive monster that detects a target while not yet in combat enters
    /// it: it locks onto the creature when nothing is locked, shows the exclamation mark and takes its home here.
    /// </summary>
    public override void AddJianCeDuiXiang(ShengWuClass? target)
    {
        base.AddJianCeDuiXiang(target);
        if (JianCeObject is null || isZhanDou || !isZhuDong)
        {
            return;
        }

        isZhanDou = true;
        if (SuoDingObject is null)
        {
            SetSuoDingDuiXiang(target);
        }

        DuiBaiUI?.SetBiaoQing(BiaoQiangEnum.JingTan);
        JiLuChuShiZuoBiao();
    }

    /// <summary>
    /// The mark another creature sets: a mark other than 0 shows only on a dark monster and only from the hero;
    /// marks above 0 show the selection ring and the name, 0 hides both; the ring turns red for the attack
    /// target and white for a detected one over 0.3 s.
    /// </summary>
    public override void SetXuanZe(int mark, string tag)
    {
        if (mark != 0 && (zhenYing != ShengWuZhenYing.An || tag != PlayerTag))
        {
            return;
        }

        bool shown = mark > 0;
        if (NameText is not null)
        {
            NameText.Enabled = shown;
        }

        if (XuanZeImage is null)
        {
            return;
        }

        XuanZeImage.Enabled = shown;
        if (mark == 2)
        {
            XuanZeImage.DoColor(AttackMarkTint, 0.3f);
        }
        else if (mark == 1)
        {
            XuanZeImage.DoColor(Color.white, 0.3f);
        }
    }

    /// <summary>The minimap dot: friendly for a light monster, else a kill quest's target or a plain hostile.</summary>
    public void GengXinMiNiMapIcon()
    {
        if (MiNiMapIcon is null)
        {
            return;
        }

        int index = zhenYing == ShengWuZhenYing.Guang ? 2
            : Game?.Quest.IsRenWu(QuestEnum.JiSha, shengWuID) == true ? 1
            : 0;
        MiNiMapIcon.Sprite = MiNiMapSprites[index];
    }
}
