namespace Cindervale.Game.GameWorld;

/// <summary>The kind of a leaderboard, sent to the game server by member name.</summary>
public enum PaiMingLeiXing
{
    /// <summary>Boss kill time.</summary>
    JiShaBoss = 0,
    SaiMa = 1,
    DiaoYu = 2,
    Level = 3,

    /// <summary>Gold.</summary>
    JinBi = 4,

    /// <summary>Magic find.</summary>
    Guang = 5,

    /// <summary>Power rating.</summary>
    ZhanLi = 6,

    /// <summary>Resistances.</summary>
    KangXing = 7,

    /// <summary>Gems.</summary>
    BaoShi = 8,

    /// <summary>Runes.</summary>
    FuWen = 9,

    /// <summary>Adverts watched.</summary>
    GuangGao = 10,
}
