using Cindervale.Engine;
using Cindervale.Engine.Physics;
using Cindervale.Engine.Rendering;

namespace Cindervale.Game.GameWorld;

/// <summary>
/// A switch of a map: switched on from the HUD, it activates the object it drives; its state is stored
/// per map under its storage index.
/// </summary>
public class KaiGuan : Behaviour
{
    public SpriteRenderer? KaiGuanSprite;

    public Sprite? CloseSprite;

    public Sprite? OpenSprite;

    /// <summary>The object the switch drives.</summary>
    [MapReference(MapReferenceAttribute.Activatable)]
    public GameObject? ZuoYongGO;

    /// <summary>The sound played when it is switched on.</summary>
    public string musicStr = "";

    public Collider2D? coll2D;

    /// <summary>The storage index: the map's explicit save index of this switch.</summary>
    public int kaiGuanID;

    /// <summary>The map id, the prefix of the storage key.</summary>
    public string changJingKey = "";

    /// <summary>True while switched on.</summary>
    public bool isQiDong;

    /// <summary>
    /// Restores the switch on a map entry under its storage index: off with <paramref name="reset"/>, else
    /// as stored (the map objects fill this in).
    /// </summary>
    public virtual void SetKaiGuan(int index, string mapId, bool reset)
    {
    }
}
