namespace Cindervale.Game.Rules;

/// <summary>Where a quest stands for the current character.</summary>
public enum QuestZhuangTai
{
    /// <summary>Not available: a requirement is not met.</summary>
    BukeJie = 0,

    /// <summary>Available to accept.</summary>
    keJie = 1,

    /// <summary>Accepted, targets still open.</summary>
    WeiDaCheng = 2,

    /// <summary>Accepted, every target reached.</summary>
    DaCheng = 3,

    /// <summary>Completed.</summary>
    WanCheng = 4,
}
