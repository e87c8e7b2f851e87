using Cindervale.Engine;
using Cindervale.Engine.Physics;
using Cindervale.Engine.UI;

namespace Cindervale.Game.GameWorld;

/// <summary>
/// A portal of a map: it is also the arrival point <see cref="myID"/>, and takes the hero to an arrival
/// point of another map ("YingDi" for the hero's camp) when the level and quest it needs are met.
/// </summary>
public class ChuanSongDian : Behaviour
{
    /// <summary>The arrival point id this portal registers as.</summary>
    public int myID;

    /// <summary>The target map id, or "YingDi" for the hero's camp.</summary>
    public string jinRuMapName = "";

    /// <summary>The arrival point in the target map.</summary>
    public int jinRuWeiZhiID;

    public int needRenWuID;

    public int needLevel;

    /// <summary>Above 0 for a dungeon portal.</summary>
    public int fuBenID;

    /// <summary>The label naming the target map.</summary>
    public Text? nextMapNameText;

    /// <summary>The info label shown while the hero is in reach.</summary>
    public GameObject? XinXiGO;

    /// <summary>The gate object.</summary>
    public GameObject? Men;

    /// <summary>The trigger the hero enters.</summary>
    public CircleCollider2D? chuFaQi;
}
