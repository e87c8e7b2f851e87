/*
 * Builds the leaderboard's object tree in code and hands back its PaiHangBangUI with the widget
 * fields filled in. Build creates the hidden root first, hangs the frame, header, rows and paging
 * controls under it, and leaves data to a later SetPaiMing on the returned panel. Header, Row and
 * Cell are its layout helpers; header captions and row cells agree only because both use the same
 * x offsets, so a column has to be moved in both places. No state is kept here, so each call
 * builds another panel.
 */
using Cindervale.Engine;
using Cindervale.Engine.Mathematics;
using Cindervale.Engine.Rendering;
using Cindervale.Engine.UI;

namespace Cindervale.Game.UI;

/// <summary>
/// The view of the leaderboard panel, built hidden: a veiled frame with the title, a column header, ten
/// rows (rank, avatar, nickname, profession, level, score), the page number between the paging buttons,
/// the own rank and the close button.
/// </summary>
public static class PaiHangBangView
{
    public const string Name = "PaiMingUI";

    /// <summary>
    /// Also the page size, since SetPaiMing takes it from the row array's length: 10 rows over 5
    /// pages reach 50 entries, and page index 1 shows places 11 to 20. The frame's height is fixed:
    /// ten rows end 140 + 640 = 780 below its top, while twelve would end at 908, level with the
    /// paging buttons.
    /// </summary>
    public const int Rows = 10;

    /// <summary>
    /// The step from one row's top to the next; a row itself is 6 shorter, which leaves the gap
    /// between rows.
    /// </summary>
    private const float RowHeight = 64f;

    private const float Width = 1200f;

    public static PaiHangBangUI Build(World world, Transform parent)
    {
        var view = new UIView(world);
        var root = view.Fill(Name, parent);
        // Hidden before the panel component is added, so it stays inactive while being built. The
        // panel's Awake skips a button that is still null, so the close and paging buttons must be
        // assigned before it runs.
        root.GameObject.SetActive(false);
        view.FillImage("ZheZhao", root.Transform, UIColors.Veil, catchesPointer: true);
        var frame = view.Frame("Kuang", root.Transform, UIView.Centre, Vector2.zero, new Vector2(Width, 960f));
        var panel = root.GameObject.AddComponent<PaiHangBangUI>();
        panel.BiaoTiText = view.Text("BiaoTiText", frame.Transform, UIView.Top, new Vector2(0f, -45f), new Vector2(900f, 60f), 40, UIColors.Title, TextAnchor.MiddleCenter);
        panel.GuanBiButton = view.Button("GuanBiButton", frame.Transform, UIView.TopRight, new Vector2(-45f, -45f), new Vector2(64f, 64f), out var close, 36);
        close.Content = "X";
        var header = view.Rect("BiaoTou", frame.Transform, UIView.Top, new Vector2(0f, -110f), new Vector2(Width - 60f, 40f));
        Header(view, header.Transform, "Text_MingCi", 0f, 120f);
        Header(view, header.Transform, "Text_NiCheng", 300f, 300f);
        Header(view, header.Transform, "Text_ZhiYe", 600f, 200f);
        Header(view, header.Transform, "Text_DengJi", 790f, 150f);
        Header(view, header.Transform, "Text_ChengJi", 950f, 190f);
        // The pivot at the top edge makes the column grow downwards from y = -140 as Rows changes.
        var column = view.Rect("FuJi", frame.Transform, UIView.Top, new Vector2(0f, -140f), new Vector2(Width - 60f, Rows * RowHeight), new Vector2(0.5f, 1f));
        panel.FuJi = column.Transform;
        // One array shared by all rows; changing an element of it affects each of them.
        var frames = new Sprite?[]
        {
            world.Resources.Load<Sprite>("UISprites/PaiMing_1"),
            world.Resources.Load<Sprite>("UISprites/PaiMing_2"),
            world.Resources.Load<Sprite>("UISprites/PaiMing_3"),
        };
        var rows = new PaiMingTiao[Rows];
        for (int i = 0; i < Rows; i++)
        {
            rows[i] = Row(view, column.Transform, i, frames);
        }

        // With the rows set here in place order, Awake finds a non-empty array and does not search
        // FuJi for them.
        panel.PaiMingTiaos = rows;
        panel.Button_L = view.Button("Button_L", frame.Transform, UIView.Bottom, new Vector2(-140f, 60f), new Vector2(90f, 60f), out var previous, 34);
        previous.Content = "<";
        panel.YeShuText = view.Text("YeShuText", frame.Transform, UIView.Bottom, new Vector2(0f, 60f), new Vector2(150f, 60f), 32, UIColors.Body, TextAnchor.MiddleCenter);
        panel.Button_R = view.Button("Button_R", frame.Transform, UIView.Bottom, new Vector2(140f, 60f), new Vector2(90f, 60f), out var next, 34);
        next.Content = ">";
        view.KeyText("ZiJiPaiMingBiaoTi", frame.Transform, UIView.Bottom, new Vector2(-420f, 60f), new Vector2(220f, 60f), 28, UIColors.Title, TextAnchor.MiddleRight, "Text_WoDePaiMing");
        panel.ZiJiPaiMingText = view.Text("ZiJiPaiMingText", frame.Transform, UIView.Bottom, new Vector2(-220f, 60f), new Vector2(160f, 60f), 28, UIColors.Body, TextAnchor.MiddleLeft);
        return panel;
    }

    /// <summary>
    /// The key serves both as the object's name and as the text key. The left pivot makes x the
    /// caption's left edge, as in Cell.
    /// </summary>
    private static void Header(UIView view, Transform header, string key, float x, float width)
    {
        var text = view.KeyText(key, header, UIView.Left, new Vector2(x, 0f), new Vector2(width, 40f), 24, UIColors.Hint, TextAnchor.MiddleLeft, key);
        text.RectTransform!.Pivot = new Vector2(0f, 0.5f);
    }

    private static PaiMingTiao Row(UIView view, Transform column, int index, Sprite?[] frames)
    {
        // With the top pivot set below, y is the row's top edge: index 0 sits at 0, index 9 at
        // -576.
        var frame = view.Image("PaiMingTiao_" + NumberText.Of(index), column, UIView.Top, new Vector2(0f, -index * RowHeight), new Vector2(Width - 60f, RowHeight - 6f), Color.white);
        frame.RectTransform!.Pivot = new Vector2(0.5f, 1f);
        frame.Color = Color.white;
        var row = frame.GameObject.AddComponent<PaiMingTiao>();
        row.KuangImage = frame;
        row.KuangZiSprites = frames;
        view.FillImage("Di", frame.Transform, new Color(0.08f, 0.07f, 0.06f, 0.92f), 2f);
        row.MingCiText = Cell(view, frame.Transform, "MingCiText", 0f, 100f);
        row.MingCiText.Alignment = TextAnchor.MiddleCenter;
        var avatar = XuanZeJiaoSeView.Portrait(view, frame.Transform, Vector2.zero, 54f);
        var rt = avatar.GameObject.RectTransform!;
        // Re-anchored to the row's left edge before being positioned, so that x = 200 counts from
        // there, between the rank cell ending at 100 and the nickname starting at 300.
        rt.AnchorMin = rt.AnchorMax = UIView.Left;
        rt.AnchoredPosition = new Vector2(200f, 0f);
        row.TouXiang = avatar;
        row.TouXiangImage = avatar.GameObject.GetComponent<Image>();
        row.NiChengText = Cell(view, frame.Transform, "NiChengText", 300f, 290f);
        row.ZhiYeText = Cell(view, frame.Transform, "ZhiYeText", 600f, 180f);
        row.LevelText = Cell(view, frame.Transform, "LevelText", 790f, 150f);
        row.ChengJiText = Cell(view, frame.Transform, "ChengJiText", 950f, 190f);
        return row;
    }

    private static Text Cell(UIView view, Transform row, string name, float x, float width)
    {
        var text = view.Text(name, row, UIView.Left, new Vector2(x, 0f), new Vector2(width, RowHeight - 10f), 26, Color.white, TextAnchor.MiddleLeft);
        text.RectTransform!.Pivot = new Vector2(0f, 0.5f);
        // A text wider than its cell runs on to the right instead of wrapping onto a second line.
        text.HorizontalOverflow = HorizontalWrapMode.Overflow;
        return text;
    }
}
