namespace Cindervale.Game.GameWorld;

/// <summary>What a map marker marks: where monsters, the boss, the hero and the gathering nodes appear.</summary>
public enum ShuaXinDianLeiXing
{
    /// <summary>A monster point.</summary>
    GuaiWu = 0,

    /// <summary>A boss point.</summary>
    Boss = 1,

    /// <summary>An arrival point of the hero, with its id.</summary>
    Player = 2,

    /// <summary>An ore point.</summary>
    KuangShi = 3,

    /// <summary>A herb point.</summary>
    CaoYao = 4,

    /// <summary>A fishing point.</summary>
    DiaoYu = 5,
}
