using Cindervale.Engine;

namespace Cindervale.Game.GameWorld;

/// <summary>
/// A scripted spawn point of a map trigger's group: when activated it spawns its monster once; the
/// monster's death marks the point done (and may count as the map's clear).
/// </summary>
public class Dian_ShuaGuai : Behaviour
{
    /// <summary>The point's index within its trigger: its explicit save index there.</summary>
    public int dianID;

    /// <summary>The storage prefix: the map id and the trigger's index.</summary>
    public string changJingID = "";

    /// <summary>True once its monster died.</summary>
    public bool isOver;

    public int guaiWuID;

    /// <summary>The monster's rarity.</summary>
    public int xiYouDu;

    /// <summary>The object the monster activates when it dies.</summary>
    [MapReference(MapReferenceAttribute.Activatable)]
    public GameObject? jiHuoObjectGO;

    /// <summary>An extra item the monster drops.</summary>
    public int diaoLuoItemID;

    /// <summary>True when this monster's death counts as the map's clear.</summary>
    public bool isTongGuan;
}
