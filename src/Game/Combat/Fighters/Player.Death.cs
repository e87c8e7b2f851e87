namespace Cindervale.Game.Combat;

// Death with its penalty, the return to camp, revival and the play-time count.
public partial class Player
{
    /// <summary>
    /// Death: the base death; on the training ground nothing more; elsewhere worn gear loses half its
    /// durability, the death is counted, the ghost look comes on and a fighting, living companion dies with the hero.
    /// </summary>
    public override void SiWangChuLi()
    {
        base.SiWangChuLi();
        if (Game is not { } game || OnTrainingGround)
        {
            return;
        }

        game.Player.ZhuangBeiNaiJiuHalf();
        game.Player.AddTongJi_P(PlayerTongJiLeiXing.SiWang, 1);
        SetYouLing(true);
        if (CompanionFights(game))
        {
            tongBanDuiXiang?.QiangZhiSiWang();
        }
    }

    /// <summary>The return to camp from the death screen: the camp map loads at arrival point 0, then the hero revives.</summary>
    public override void SiWangHuiCheng()
    {
        if (Game is { } game)
        {
            game.Registered<GameManager>()?.LoadMap(game.Player.GetYingDi(), 0);
        }

        FuHuo();
    }

    /// <summary>Adds the play time (every <see cref="PlayerTongYong.PlayTimeTicks"/> one-second ticks) to the statistic <c>PTime</c>.</summary>
    public override void TongJiShiJian(int seconds) => Game?.Player.AddTongJi_P(PlayerTongJiLeiXing.PTime, seconds);

    /// <summary>True on the training ground, where death and wear cost nothing.</summary>
    protected bool OnTrainingGround => Game?.Registered<ChangJingManager>()?.LeiXing == MapLeiXing.LianXiChang;
}
