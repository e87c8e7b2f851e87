using Cindervale.Engine;
using Cindervale.Engine.Physics;
using Cindervale.Engine.Rendering;

namespace Cindervale.Game.GameWorld;

/// <summary>
/// A switch of a map: switched on from the HUD, it activates the object it drives; its state is stored
/// per map under its storage index ("&lt;map&gt;_KG_&lt;i&gt;_Key") on every change. While on, its area is
/// off, so the HUD offers it only while it is off.
/// </summary>
public class KaiGuan : MapObjectBehaviour, JiHuoObject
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

    /// <summary>The storage key of a switch.</summary>
    public static string Key(string mapId, int index) => mapId + "_KG_" + NumberText.Of(index) + "_Key";

    /// <summary>
    /// True switches it on (stored, its sound, redrawn, the driven object activated); false switches it
    /// off and stores that, leaving the picture and the driven object to the next redraw.
    /// </summary>
    public void JiHuo(bool on)
    {
        isQiDong = on;
        Game.Save.Save(Key(changJingKey, kaiGuanID), on);
        if (!on)
        {
            return;
        }

        if (!string.IsNullOrEmpty(musicStr))
        {
            Game.Music?.PlaySeSound(musicStr);
        }

        GengXinKaiGuan();
    }

    /// <summary>
    /// Restores the switch on a map entry under its storage index: off with <paramref name="reset"/> (and
    /// stored so), else as stored (off when nothing is), then redrawn.
    /// </summary>
    public virtual void SetKaiGuan(int index, string mapId, bool reset)
    {
        changJingKey = mapId;
        kaiGuanID = index;
        isQiDong = RestoreFlag(Key(changJingKey, kaiGuanID), reset);
        GengXinKaiGuan();
    }

    /// <summary>The picture by state (when all three sprites are set), the area open only while off, and the driven object activated while on.</summary>
    public void GengXinKaiGuan()
    {
        if (KaiGuanSprite is { IsAlive: true } renderer && CloseSprite is not null && OpenSprite is not null)
        {
            renderer.Sprite = isQiDong ? OpenSprite : CloseSprite;
        }

        if (coll2D is { IsAlive: true } area)
        {
            area.Enabled = !isQiDong;
        }

        JiHuoObject.Activate(ZuoYongGO, isQiDong);
    }

    protected override void Awake() => coll2D ??= GetComponent<Collider2D>();

    /// <summary>The hero steps up to a switch that is off: the HUD's open button takes it.</summary>
    protected override void HeroEntered()
    {
        if (!isQiDong)
        {
            Hud?.SetJiHuoQi(true, this);
        }
    }

    protected override void HeroLeft() => Hud?.SetJiHuoQi(false, this);
}
