using Cindervale.Engine;

namespace Cindervale.Game.GameWorld;

/// <summary>A non-player character placed in a map, known by its row of the NPC sheet.</summary>
public partial class NPC : Behaviour
{
    /// <summary>The NPC sheet row.</summary>
    public int id;

    public int ID => id;

    /// <summary>Redraws the quest marker and the minimap icon from the quest log (the NPC actor fills this in).</summary>
    public virtual void GengXinZhuangTai()
    {
    }
}
