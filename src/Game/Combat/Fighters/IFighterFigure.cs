using Cindervale.Engine.Mathematics;

namespace Cindervale.Game.Combat;

/// <summary>
/// What the fighter component asks of its layered figure (<see cref="PlayerXingXiang"/> implements it):
/// looks, the ghost look, tint, weapon hiding, the mount's pace and a full redraw. The fighter reaches its
/// figure only through this view, so a test can record the calls.
/// </summary>
public interface IFighterFigure
{
    /// <summary>Redraws from a looks record with the four visibility flags (head, body, hands, feet).</summary>
    void SetXingXiang(XingXiangClass xx, bool tou, bool shen, bool shou, bool jiao);

    /// <summary>Shows or hides one equipment part.</summary>
    void SetYinCang(ZhuangBeiBuWei buWei, bool xianShi);

    /// <summary>Redraws every layer from the worn items.</summary>
    void GengXinXingXiang();

    /// <summary>The ghost look on or off.</summary>
    void SetYouLing(bool isYouLing);

    /// <summary>Hides (false) or shows (true) the weapon of one hand.</summary>
    void YinCangWuQi(bool isR, bool isActive);

    /// <summary>The tint of every layer.</summary>
    void SetColor(Color color);

    /// <summary>The mount's walking animation on or off.</summary>
    void PlayZuoQiMove(bool isMove);

    /// <summary>The mount animation's factor (2 while chilled, 1 otherwise).</summary>
    void SetZuoQiSpeed(float beiLv);
}
