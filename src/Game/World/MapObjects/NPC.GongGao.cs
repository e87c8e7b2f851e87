using System.Collections;
using System.Globalization;
using Cindervale.Engine;
using Cindervale.Engine.Rendering;

namespace Cindervale.Game.GameWorld;

// The announcements the announcement NPC fetches, and its unread badge.
public partial class NPC
{
    /// <summary>The NPC that fetches and shows the announcements.</summary>
    public const int GongGaoNpcId = 16;

    /// <summary>The announcements last fetched; none while none was fetched.</summary>
    public AllGongGaos? allGongGao;

    /// <summary>True while the unread badge is on.</summary>
    public bool isGongGao;

    /// <summary>The badge's animator; its bool "IsBool" follows the badge.</summary>
    public Animator? GongGaoDongHua;

    public AllGongGaos? AllGongGao => allGongGao;

    /// <summary>
    /// The announcement routine: fetches the announcements; a list received replaces the NPC's and the
    /// badge is refreshed. "0", an empty reply, an unreadable payload and network errors change nothing.
    /// </summary>
    public IEnumerator GetGongGao() => AnnouncementRequest.Fetch(GameContext.Of(World), list =>
    {
        allGongGao = list;
        GengXinGongGaoTiShi();
    });

    /// <summary>The badge is on while an announcement the hero has not viewed is meant for everyone or for this account.</summary>
    public void GengXinGongGaoTiShi()
    {
        var context = GameContext.Of(World);
        string account = context.Data.GetZhangHao();
        isGongGao = allGongGao?.GongGaos?.Any(a => a is not null
            && !context.Player.GongGaoIsChaKan(a.ID.ToString(CultureInfo.InvariantCulture))
            && (string.IsNullOrEmpty(a.NZH) || a.NZH == account)) ?? false;
        GongGaoDongHua?.SetBool("IsBool", isGongGao);
    }
}
