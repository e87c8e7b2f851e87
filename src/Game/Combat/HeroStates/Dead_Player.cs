namespace Cindervale.Game.Combat;

/// <summary>
/// Dead (<c>death</c>): the death panel shows at once; after 6 s the ghost look ends, auto-battle is off
/// and the hero returns to the camp revived (set directly: the HUD's switch refuses on dungeon maps, and the hero is
/// back at the camp with it off whatever the map was) and the hero is idle.
/// </summary>
public partial class Dead_Player(Player player) : HeroState(PlayerState.death, player)
{
    /// <summary>Seconds dead, and how long the hero lies dead.</summary>
    public float time;
    public float duration = 6f;

    public override void OnEnter()
    {
        time = 0f;
        if (Game is { } game)
        {
            game.Tips?.SetWenBenTiShi(game.Language.GetLanguageText("TS_PlayerDead"), game.Language.GetLanguageText("TS_DeadMiaoShu"));
        }
    }

    public override void OnUpdate()
    {
        time += Dt;
        if (time >= duration)
        {
            Hero.SetYouLing(false);
            Hero.isZiDongDaGuai = false;
            Hero.SiWangHuiCheng();
            Switch(PlayerState.idle);
        }
    }
}
