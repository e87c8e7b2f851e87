using Cindervale.Engine;
using Cindervale.Engine.Rendering;

namespace Cindervale.Game.GameWorld;

/// <summary>
/// A chest of a map: wood, silver or gold, opened from the HUD while the hero stands in reach (silver and
/// gold ones cost keys of their kind), dropping its contents one by one or firing an event object
/// instead. Its state is stored per map under its storage index.
/// </summary>
public class BaoXiang : Behaviour
{
    /// <summary>The storage index: the map's explicit save index of this chest.</summary>
    public int baoXiangID;

    /// <summary>The map id, the prefix of the storage keys.</summary>
    public string changJingID = "";

    public BaoXiangLeiXing leiXing;

    /// <summary>Keys of the chest's kind needed to open it.</summary>
    public int needYaoShiCounst;

    public Sprite? BaoXiang_Close;

    public Sprite? BaoXiang_Open;

    /// <summary>The renderer that shows the closed or open sprite.</summary>
    public SpriteRenderer? BaoXiangSprite;

    /// <summary>The event object activated instead of dropping, at the chance <see cref="chuFaGaiLv"/>.</summary>
    [MapReference(MapReferenceAttribute.Activatable)]
    public GameObject? chuFaShiJian;

    public float chuFaGaiLv = 1f;

    public bool isOpen;

    /// <summary>The contents.</summary>
    public ItemClass[] baoXiangItems = [];

    public int changJingLevel;

    /// <summary>True while the contents are dropping.</summary>
    public bool isStart;

    public float time;

    /// <summary>Seconds between two dropped items.</summary>
    public float timeMax = 0.5f;

    /// <summary>The next item to drop.</summary>
    public int indox;

    /// <summary>
    /// Restores the chest on a map entry under its storage index: fresh with <paramref name="reset"/>,
    /// else as stored (the map objects fill this in).
    /// </summary>
    public virtual void LoadBaoXiang(int index, bool reset)
    {
    }
}
