using Cindervale.Engine;
using Cindervale.Engine.UI;

namespace Cindervale.Game.UI;

/// <summary>
/// The leaderboard panel of a podium: a board's title, five pages of its entries (one row per place, empty
/// rows where the reply holds none), the page number, paging buttons, the player's own rank and a close
/// button. An entry is "key#record#score" (the record a JSON object, on camp boards followed by a play-time
/// text); an entry that does not split or whose record does not read shows the empty row, so no reply can
/// break the panel.
/// </summary>
public class PaiHangBangUI : Behaviour
{
    public const int PageCount = 5;

    /// <summary>The rows' parent; the rows are collected from it when not set.</summary>
    public Transform? FuJi;

    public PaiMingTiao[] PaiMingTiaos = [];

    public Text? BiaoTiText;

    /// <summary>The page text ("2/5").</summary>
    public Text? YeShuText;

    /// <summary>The player's own rank.</summary>
    public Text? ZiJiPaiMingText;

    public Button? GuanBiButton;

    /// <summary>Previous page.</summary>
    public Button? Button_L;

    /// <summary>Next page.</summary>
    public Button? Button_R;

    private PaiMingLeiXing _kind;
    private int _board;
    private int _page;
    private int _rowsPerPage;
    private string[]? _entries;

    public PaiMingLeiXing Kind => _kind;

    public int Board => _board;

    /// <summary>The page shown, from 0.</summary>
    public int Page => _page;

    /// <summary>The title key of a board: "Text_PM_" + kind + "_" + number.</summary>
    public static string TitleKey(PaiMingLeiXing kind, int board) => "Text_PM_" + kind + "_" + NumberText.Of(board);

    /// <summary>
    /// Reads an entry: false for an entry without a key, record and score or whose record is "0" or does not
    /// read. The record lies between the first and the last "#", so a "#" inside a nickname cannot shift it.
    /// </summary>
    public static bool TryReadEntry(string? entry, out string key, out PaiMingXinXi? record, out string score)
    {
        key = "";
        record = null;
        score = "";
        if (string.IsNullOrEmpty(entry))
        {
            return false;
        }

        int first = entry.IndexOf('#');
        int last = entry.LastIndexOf('#');
        if (first < 0 || last == first)
        {
            return false;
        }

        key = entry[..first];
        score = entry[(last + 1)..];
        string text = entry[(first + 1)..last];
        return text != "0" && PaiMingXinXi.TryReadLeading(text, out record, out _) && record is not null;
    }

    /// <summary>Opens a board on its first page: the title, the page, then the own rank.</summary>
    public virtual void SetPaiMing(PaiMingLeiXing kind, int board, string[]? entries)
    {
        _kind = kind;
        _board = board;
        _entries = entries;
        _page = 0;
        _rowsPerPage = PaiMingTiaos.Length;
        if (BiaoTiText is not null && GameContext.Find(World) is { } game)
        {
            BiaoTiText.Content = game.Language.GetLanguageText(TitleKey(kind, board));
        }

        ShuaXinYeMian();
        ShuaXinZiJiPaiMing();
    }

    /// <summary>Draws the page: each row shows its entry, or the empty row.</summary>
    public void ShuaXinYeMian()
    {
        if (YeShuText is not null)
        {
            YeShuText.Content = NumberText.Of(_page + 1) + "/" + NumberText.Of(PageCount);
        }

        for (int i = 0; i < PaiMingTiaos.Length; i++)
        {
            int index = _page * _rowsPerPage + i;
            var row = PaiMingTiaos[i];
            if (_entries is not null && index < _entries.Length && TryReadEntry(_entries[index], out _, out var record, out string score))
            {
                row.SetUI(index + 1, record!, score);
            }
            else
            {
                row.Init();
            }
        }
    }

    /// <summary>The own rank: the place of the first entry under the current character's key, else "Text_WeiShangBang".</summary>
    public void ShuaXinZiJiPaiMing()
    {
        if (ZiJiPaiMingText is null || GameContext.Find(World) is not { } game)
        {
            return;
        }

        string key = GameServerBoards.EntryKey(game);
        int rank = -1;
        for (int i = 0; _entries is not null && i < _entries.Length; i++)
        {
            string entry = _entries[i] ?? "";
            int cut = entry.IndexOf('#');
            if ((cut < 0 ? entry : entry[..cut]) == key)
            {
                rank = i + 1;
                break;
            }
        }

        ZiJiPaiMingText.Content = rank > 0 ? NumberText.Of(rank) : game.Language.GetLanguageText("Text_WeiShangBang");
    }

    /// <summary>Next page, up to the fifth.</summary>
    public void XiaYiYe()
    {
        _page = Math.Min(_page + 1, PageCount - 1);
        ShuaXinYeMian();
    }

    /// <summary>Previous page, down to the first.</summary>
    public void ShangYiYe()
    {
        _page = Math.Max(_page - 1, 0);
        ShuaXinYeMian();
    }

    protected override void Awake()
    {
        if (PaiMingTiaos.Length == 0 && FuJi is not null)
        {
            PaiMingTiaos = FuJi.GameObject.GetComponentsInChildren<PaiMingTiao>(includeInactive: true);
        }

        GuanBiButton?.OnClick.AddListener(() => GameObject.SetActive(false));
        Button_L?.OnClick.AddListener(ShangYiYe);
        Button_R?.OnClick.AddListener(XiaYiYe);
    }
}
