using Cindervale.Engine;
using Cindervale.Engine.Mathematics;
using Cindervale.Engine.UI;

namespace Cindervale.Game.UI;

/// <summary>
/// The view of the NPC interaction panel: a framed window with the title, the close button, one scrolling
/// column of rows whose height follows their wrapped text, and the two action buttons under it. Built
/// hidden, its fields filled before it wakes.
/// </summary>
public static class JiaoHuView
{
    public const string Name = "JiaoHuUI";

    /// <summary>The window's size.</summary>
    public static readonly Vector2 Size = new(1160f, 1000f);

    /// <summary>The column's ink background: parchment, so the rows' dark ink reads.</summary>
    public static readonly Color Parchment = new(0.96f, 0.92f, 0.82f, 1f);

    /// <summary>Builds the panel under the parent, hidden.</summary>
    public static JiaoHuUI Build(World world, Transform parent)
    {
        var view = new UIView(world);
        var templates = NpcTemplates.Of(world);
        var root = view.Fill(Name, parent);
        root.GameObject.SetActive(false);
        var panel = root.GameObject.AddComponent<JiaoHuUI>();
        var window = view.Frame("Kuang", root, UIView.Centre, Vector2.zero, Size);
        panel.BiaoTiText = view.Text("BiaoTiText", window, UIView.Top, new Vector2(0f, -50f), new Vector2(900f, 70f), 44, UIColors.Title, TextAnchor.MiddleCenter);
        panel.GuanBiButton = view.Button("GuanBiButton", window, UIView.TopRight, new Vector2(-50f, -50f), new Vector2(64f, 64f), out var close, 36);
        close.Content = "X";
        var column = NpcTemplates.Scroll(view, window, "NeiRong", UIView.Top, new Vector2(0f, -110f), new Vector2(Size.x - 60f, 760f),
            viewport => NpcTemplates.Column(view, viewport, "FuJi", 6f, new RectOffset(20f, 20f, 16f, 16f)), Parchment);
        panel.FuJi = column;
        panel.Button_L = view.Button("Button_L", window, UIView.Bottom, new Vector2(-220f, 66f), new Vector2(300f, 76f), out var left, 32);
        panel.ButtonText_L = left;
        panel.Button_R = view.Button("Button_R", window, UIView.Bottom, new Vector2(220f, 66f), new Vector2(300f, 76f), out var right, 32);
        panel.ButtonText_R = right;
        panel.Button_L.GameObject.SetActive(false);
        panel.Button_R.GameObject.SetActive(false);
        panel.TextPrefabe = templates.Text;
        panel.RenWuButtonPf = templates.RenWu;
        panel.HuaTiButtonPf = templates.HuaTi;
        panel.GongGaoButtonPf = templates.GongGao;
        panel.JiangLiPf = templates.JiangLi;
        return panel;
    }
}
