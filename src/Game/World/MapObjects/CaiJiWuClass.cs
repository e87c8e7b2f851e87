using Cindervale.Engine;
using Cindervale.Engine.Physics;
using Cindervale.Engine.Rendering;
using Cindervale.Engine.UI;

namespace Cindervale.Game.GameWorld;

/// <summary>
/// A gathering node (ore, herb or fishing spot): the hero gathers it by standing at it, and after five
/// seconds at speed 1 it drops its loot and counts for quests and statistics.
/// </summary>
public class CaiJiWuClass : Behaviour
{
    public CaiJiLeiXing CaiJiLei;

    /// <summary>The node id.</summary>
    public int CaiJiID;

    public Text? NameText;

    /// <summary>The node's sprite renderer.</summary>
    public SpriteRenderer? kuangShiSR;

    public SpriteRenderer? MiNiMapIconSR;

    /// <summary>One minimap icon per node kind by kind number; the last one is the quest icon.</summary>
    public Sprite[] MiNiMapSprites = [];

    /// <summary>The progress bar.</summary>
    public Image? JinDuImage;

    public float Speed = 1f;

    /// <summary>The selection marker.</summary>
    public GameObject? XuanZeGO;

    /// <summary>The info label.</summary>
    public GameObject? XinXiGO;

    public bool IsStart;

    /// <summary>Progress in seconds.</summary>
    public float t;

    public float timeMax = 5f;

    public CircleCollider2D? circleCollider2D;

    /// <summary>Seconds since the last gathering sound.</summary>
    public float c = 1f;

    /// <summary>Redraws the minimap icon by whether a gather quest needs this node (the gathering nodes fill this in).</summary>
    public virtual void GengXinZhuangTai()
    {
    }
}
