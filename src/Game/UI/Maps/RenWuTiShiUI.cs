using Cindervale.Engine;
using Cindervale.Engine.UI;

namespace Cindervale.Game.UI;

/// <summary>
/// The quest tracker: a pop-out list with one row per accepted quest, in the order the quest log keeps them:
/// the name in yellow, then "reached" in green or each progress line in white. Rows are pooled
/// <see cref="RenWuText"/>s ("RenWuText", template <see cref="TextPrefabe"/>); rows beyond the quests return to
/// the pool. The tracker button toggles the pop-out; opening it refreshes.
/// </summary>
public class RenWuTiShiUI : Behaviour
{
    /// <summary>The rows' font size.</summary>
    public const int RowFontSize = 25;

    /// <summary>The row template.</summary>
    public GameObjectTemplate? TextPrefabe;

    /// <summary>The rows' parent.</summary>
    public Transform? FuJi;

    public Button? TanChuButton;

    /// <summary>The pop-out list.</summary>
    public GameObject? TanChuUI;

    private readonly List<RenWuText> _rows = [];

    /// <summary>The rows shown, in order.</summary>
    public IReadOnlyList<RenWuText> Rows => _rows;

    /// <summary>The row text of a quest: its name, then "reached" or its progress lines.</summary>
    public static string RowText(QuestClass quest, string reachedText)
    {
        var text = new System.Text.StringBuilder();
        text.Append("<color=#ffd600>").Append(quest.Name).Append("</color>");
        if (quest.ZhuangTai == QuestZhuangTai.DaCheng)
        {
            text.Append("\n<color=#00ff00>").Append(reachedText).Append("</color>");
        }
        else
        {
            foreach (string line in quest.JinDuMiaoShu)
            {
                text.Append("\n<color=#ffffff>-").Append(line).Append("</color>");
            }
        }

        return text.ToString();
    }

    /// <summary>Refreshes the quest states, then one row per accepted quest; the surplus rows go back to the pool.</summary>
    public void GengXinNeiRong()
    {
        if (GameContext.Find(World) is not { } game)
        {
            return;
        }

        game.Quest.GengXinZhuangTai();
        string reached = game.Language.GetLanguageText("TS_YiDaCheng");
        int i = 0;
        foreach (var quest in game.Quest.DangQianRenWuDic.Values)
        {
            RenWuText? row = i < _rows.Count ? _rows[i] : PooledRows.Spawn<RenWuText>(World, RenWuText.PoolKey, TextPrefabe, FuJi);
            if (row is null)
            {
                break;
            }

            if (i == _rows.Count)
            {
                _rows.Add(row);
            }

            row.SetNeiRong(RowText(quest, reached), RowFontSize);
            i++;
        }

        for (int k = _rows.Count - 1; k >= i; k--)
        {
            _rows[k].YinCang();
            _rows.RemoveAt(k);
        }
    }

    /// <summary>Shows the pop-out when at least one quest is accepted.</summary>
    public void TanChuRenWuTiShi()
    {
        if (GameContext.Find(World) is { } game && game.Quest.DangQianRenWuDic.Count > 0)
        {
            TanChuUI?.SetActive(true);
        }
    }

    /// <summary>The tracker button: toggles the pop-out; opening it refreshes.</summary>
    public void QieHuan()
    {
        if (TanChuUI is not { } popOut)
        {
            return;
        }

        bool open = !popOut.ActiveSelf;
        popOut.SetActive(open);
        if (open)
        {
            GengXinNeiRong();
        }
    }

    protected override void Awake() => TanChuButton?.OnClick.AddListener(QieHuan);
}
