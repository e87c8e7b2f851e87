namespace Cindervale.Game.Rules;

/// <summary>How the companion fights: it keeps by the hero and defends, or goes after what it sees.</summary>
public enum TongBanAIEnum
{
    FangShou = 0,
    JinGong = 1,
}
