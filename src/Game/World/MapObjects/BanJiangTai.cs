using Cindervale.Engine;
using Cindervale.Engine.UI;

namespace Cindervale.Game.GameWorld;

/// <summary>
/// A leaderboard podium of a map: it shows the top players of one board as figures with their names and,
/// from the HUD, opens the leaderboard panel on that board. It queries its board on its first frame.
/// Entries are "key#record#score"; the record is read as the JSON object that begins the part after the
/// first "#", since camp boards write a play-time text straight after it. Its board query is in
/// <c>BanJiangTai.Leaderboard.cs</c>.
/// </summary>
public partial class BanJiangTai : MapObjectBehaviour
{
    /// <summary>Entries this long or shorter are no entry.</summary>
    public const int EmptyEntryLength = 10;

    public PaiMingLeiXing PaiMingLei;

    /// <summary>The board id; 0 for no board.</summary>
    public int PaiMingID;

    /// <summary>The figures, one per podium place.</summary>
    public PlayerXingXiang[] PlayerXingXiangs = [];

    /// <summary>The name texts, one per podium place.</summary>
    public Text[] names = [];

    /// <summary>The last reply's entries.</summary>
    public string[] paiMingArry = [];

    /// <summary>True on a dungeon map.</summary>
    public bool isFuBen;

    /// <summary>The board number: the season followed by the board id.</summary>
    public string BoardNumber => NumberText.Of(Game.Registered<GameManager>()?.GameZhouMu ?? 0) + NumberText.Of(PaiMingID);

    /// <summary>Queries the podium's board again; the entries it answers (none on a failure) replace the last ones and are shown.</summary>
    public void GengXinPaiMing()
    {
        if (!InGame)
        {
            return;
        }

        if (!GameObject.ActiveInHierarchy)
        {
            return;
        }

        GetPaiHang(PaiMingLei, BoardNumber);
    }

    /// <summary>
    /// Draws the podium from the last entries: each place with an entry longer than 10 characters shows the
    /// entry's figure and nickname, or, when its record cannot be read, no figure and no name. Places
    /// without such an entry keep what they show. Nothing without entries, figures or names.
    /// </summary>
    public virtual void XianShiPaiMing()
    {
        if (paiMingArry.Length == 0 || PlayerXingXiangs.Length == 0 || names.Length == 0)
        {
            return;
        }

        int places = Math.Min(PlayerXingXiangs.Length, names.Length);
        for (int i = 0; i < places && i < paiMingArry.Length; i++)
        {
            string entry = paiMingArry[i] ?? "";
            if (entry.Length <= EmptyEntryLength)
            {
                continue;
            }

            int hash = entry.IndexOf('#', StringComparison.Ordinal);
            var figure = PlayerXingXiangs[i];
            var name = names[i];
            if (hash >= 0 && PaiMingXinXi.TryReadLeading(entry[(hash + 1)..], out var record, out _) && record is not null)
            {
                if (figure is { IsAlive: true })
                {
                    figure.GameObject.SetActive(true);
                    figure.SetXingXiang(record.XingXiang, true, true, true, true);
                }

                if (name is { IsAlive: true })
                {
                    name.Content = record.NiCheng;
                }
            }
            else
            {
                if (figure is { IsAlive: true })
                {
                    figure.GameObject.SetActive(false);
                }

                if (name is { IsAlive: true })
                {
                    name.Content = "";
                }
            }
        }
    }

    /// <summary>The leaderboard button: for a podium with a board, a fresh query and the panel opened on the last entries.</summary>
    public void OpenPaiMing()
    {
        if (PaiMingID == 0)
        {
            return;
        }

        var shown = paiMingArry;
        GengXinPaiMing();
        Game.UI?.OpenClosePaiHangBang(true, PaiMingLei, PaiMingID, shown);
    }

    protected override void Start() => GengXinPaiMing();

    protected override void HeroEntered() => Hud?.SetPaiMingTa(true, this);

    protected override void HeroLeft() => Hud?.SetPaiMingTa(false, this);
}
