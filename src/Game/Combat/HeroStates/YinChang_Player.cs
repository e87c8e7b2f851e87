namespace Cindervale.Game.Combat;

/// <summary>The hero's state <c>yinChang</c>.</summary>
public partial class YinChang_Player(Player player) : HeroState(PlayerState.yinChang, player)
{
    public float time;
    public float duration;
    public bool isTiming;
}
