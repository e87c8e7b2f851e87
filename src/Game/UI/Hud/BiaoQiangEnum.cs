namespace Cindervale.Game.UI;

/// <summary>The emotes a creature's speech bubble can show, by sprite index.</summary>
public enum BiaoQiangEnum
{
    /// <summary>The exclamation mark of a monster that has spotted its target.</summary>
    JingTan = 0,

    /// <summary>Fear, while fleeing.</summary>
    KongJu = 2,

    /// <summary>Dizziness, while stunned.</summary>
    YunXuan = 15,
}
