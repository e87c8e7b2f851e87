namespace Cindervale.Game.Rules;

/// <summary>When the automatic fighter may cast a carried skill (see <see cref="JiNengManager.IsKeShiFang"/>).</summary>
public enum JiNengAIEnum
{
    Wu = 0,
    DiRenShu_1 = 1,
    DiRenShu_2 = 2,
    DiRenShu_3 = 3,
    DiRenShu_4 = 4,
    FaXianDiRen = 5,
    IsXiYou = 6,
    IsJingYing = 7,
    IsLingZhu = 8,
}
