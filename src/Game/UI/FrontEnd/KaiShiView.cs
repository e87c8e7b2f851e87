using Cindervale.Engine;
using Cindervale.Engine.Mathematics;
using Cindervale.Engine.UI;

namespace Cindervale.Game.UI;

/// <summary>
/// The view of the start screen: the front-end backdrop with its five pages (login, registration over it,
/// story, character select, creation), each a hidden full-screen page the switchboard shows and hides, and
/// the shared pieces of their forms.
/// </summary>
public static class KaiShiView
{
    public const string Name = "KaiShiUI";

    /// <summary>Width of a form's label and of its field.</summary>
    public const float LabelWidth = 220f, FieldWidth = 520f, RowHeight = 68f;

    /// <summary>Builds the start screen under the parent, hidden, its pages filled in.</summary>
    public static KaiShiUI Build(World world, Transform parent)
    {
        var start = TitleView.Build<KaiShiUI>(world, parent, Name, title: false);
        start.dengLuUI = DengLuView.Build(world, start.Transform);
        start.zhuCeUI = ZhuCeView.Build(world, start.Transform);
        start.guShiUI = GuShiView.Build(world, start.Transform);
        start.xuanZeJiaoSeUI = XuanZeJiaoSeView.Build(world, start.Transform);
        start.chuangJianUI = ChuangJianView.Build(world, start.Transform);
        return start;
    }

    /// <summary>A page of the start screen: hidden, over the whole screen, carrying its component.</summary>
    public static T Page<T>(World world, Transform parent, string name)
        where T : Behaviour, new() => PanelViews.Placeholder<T>(world, parent, name);

    /// <summary>A form row: the label (a key) at the left of a field centred on <paramref name="x"/>, <paramref name="y"/>.</summary>
    public static InputField Field(UIView view, Transform parent, float x, float y, string labelKey, ContentType type, string? hintKey = null, string name = "")
    {
        float left = x - (LabelWidth + FieldWidth) / 2f;
        view.KeyText(name + "Label", parent, UIView.Centre, new Vector2(left + LabelWidth / 2f - 10f, y), new Vector2(LabelWidth, RowHeight), 30, UIColors.Body, TextAnchor.MiddleRight, labelKey);
        return view.Input(name, parent, UIView.Centre, new Vector2(left + LabelWidth + FieldWidth / 2f + 10f, y), new Vector2(FieldWidth, RowHeight), type, hintKey);
    }

    /// <summary>A page's heading, a key, across the top of its frame.</summary>
    public static Text Heading(UIView view, Transform parent, float y, string key, int fontSize = 44) =>
        view.KeyText("BiaoTi", parent, UIView.Centre, new Vector2(0f, y), new Vector2(1200f, 70f), fontSize, UIColors.Title, TextAnchor.MiddleCenter, key);
}
