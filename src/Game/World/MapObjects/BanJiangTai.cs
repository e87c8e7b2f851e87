using Cindervale.Engine;
using Cindervale.Engine.UI;

namespace Cindervale.Game.GameWorld;

/// <summary>
/// A leaderboard podium of a map: it shows the top players of one board as figures with their names. Its
/// board query is in <c>BanJiangTai.Leaderboard.cs</c>.
/// </summary>
public partial class BanJiangTai : Behaviour
{
    public PaiMingLeiXing PaiMingLei;

    /// <summary>The board id; 0 for no board.</summary>
    public int PaiMingID;

    /// <summary>The name texts, one per podium place.</summary>
    public Text[] names = [];

    /// <summary>The last reply's entries.</summary>
    public string[] paiMingArry = [];

    /// <summary>True on a dungeon map.</summary>
    public bool isFuBen;
}
