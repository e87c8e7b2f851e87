using Cindervale.Engine;

namespace Cindervale.Game.GameWorld;

/// <summary>
/// A scripted spawn point of a map trigger's group: when activated it spawns its monster unless it is
/// done; the monster's death marks the point done (stored under "&lt;prefix&gt;_D_&lt;p&gt;_TriggerKey") and may
/// count as the map's clear.
/// </summary>
public class Dian_ShuaGuai : MapObjectBehaviour, JiHuoObject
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

    /// <summary>The storage key of a spawn point's done flag.</summary>
    public static string Key(string prefix, int point) => prefix + "_D_" + NumberText.Of(point) + "_TriggerKey";

    /// <summary>True spawns the point's monster here, hostile, unless the point is done; false does nothing.</summary>
    public void JiHuo(bool on)
    {
        if (on && !isOver)
        {
            Map?.GetGuaiWu(guaiWuID, (ShengWuXiYouDu)xiYouDu, ShengWuZhenYing.An, null, null, jiHuoObjectGO, diaoLuoItemID, Transform.Position, Over);
        }
    }

    /// <summary>Restores the point under its trigger's prefix: not done with <paramref name="reset"/> (stored so), else as stored.</summary>
    public void SetDian(string prefix, int point, bool reset)
    {
        changJingID = prefix;
        dianID = point;
        isOver = RestoreFlag(Key(changJingID, dianID), reset);
    }

    /// <summary>The monster's death: the map's clear when this point counts for it, and the point done and stored.</summary>
    public void Over()
    {
        if (isTongGuan)
        {
            Map?.SeTongGuan();
        }

        isOver = true;
        Game.Save.Save(Key(changJingID, dianID), true);
    }
}
