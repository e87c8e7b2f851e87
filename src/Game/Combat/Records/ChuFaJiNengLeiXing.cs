namespace Cindervale.Game.Combat;

/// <summary>The kinds of chain damage a blow or a javelin carries.</summary>
public enum ChuFaJiNengLeiXing
{
    /// <summary>None.</summary>
    Wu = 0,

    /// <summary>Lightning orbs that split off from the victim.</summary>
    ShanDianQiu = 1,

    /// <summary>A chain lightning from the attacker, hopping from creature to creature.</summary>
    LianSuoShanDian = 2,
}
