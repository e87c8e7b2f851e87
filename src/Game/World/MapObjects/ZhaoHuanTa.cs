using Cindervale.Engine;
using Cindervale.Engine.UI;

namespace Cindervale.Game.GameWorld;

/// <summary>
/// A boss summoning tower of a map: from the HUD it starts a boss fight through its event object, a
/// limited number of times a day outside dungeons, once per cooldown per boss.
/// </summary>
public class ZhaoHuanTa : Behaviour
{
    public int bossID;

    /// <summary>The info object.</summary>
    public GameObject? xinXi;

    public Text? xinXiTiShiText;

    /// <summary>The event object whose activator spawns the boss.</summary>
    [MapReference(MapReferenceAttribute.Activatable)]
    public GameObject? shiJianGO;

    /// <summary>The battle music.</summary>
    public string musicLuJing = "Music/RPG Music/03_Battle Theme";

    /// <summary>True on a dungeon map.</summary>
    public bool isFuBen;

    /// <summary>The info text.</summary>
    public string neiRong = "";

    /// <summary>True while the advert dialog is open.</summary>
    public bool guangGaoOpen;

    public int BossID => bossID;
}
