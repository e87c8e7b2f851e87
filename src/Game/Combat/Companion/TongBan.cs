using Cindervale.Engine.Mathematics;

namespace Cindervale.Game.Combat;

/// <summary>
/// The hired companion's fighter: a <see cref="PlayerTongYong"/> bound to the companion model, one per
/// scene (<see cref="Instance"/>), held by the hero and shown only while the hero's companion record is set
/// to fight. Its leader (<see cref="ShengWuClass.genSuiDuiXiang"/>) is the hero.
/// </summary>
public partial class TongBan : PlayerTongYong
{
    /// <summary>The advance point the idle state hands to the advance state.</summary>
    public Vector2 qianJinMuBiao;

    /// <summary>The current game's companion, or none before it first woke.</summary>
    public static TongBan? Instance => GameContext.Current.Registered<TongBan>();

    public Vector2 QianJinMuBiao => qianJinMuBiao;

    public void SetQianJinMuBiao(Vector2 point) => qianJinMuBiao = point;

    /// <summary>Binds a companion record with its AI mode and fight flag (revive refills it), then initialises and places it when it fights.</summary>
    public virtual void SetTongBan(TongBanDate? record, int aiMode, bool fights, bool fuHuo)
    {
    }

    /// <summary>Puts the companion beside the hero and makes it idle.</summary>
    public virtual void InitWeiZhi()
    {
    }

    /// <summary>The forced death: the model's life to 0, then the death handling (it dies with the hero).</summary>
    public virtual void QiangZhiSiWang()
    {
    }
}
