using Cindervale.Engine;

namespace Cindervale.Game.UI;

/// <summary>
/// The view of the start screen: for now the title backdrop, with its four pages (login, registration,
/// character select, character creation) as hidden placeholders the switchboard shows and hides; their
/// controls come with the front-end screens.
/// </summary>
public static class StartView
{
    public const string Name = "KaiShiUI";

    /// <summary>Builds the start screen under the parent, hidden, its pages filled in.</summary>
    public static KaiShiUI Build(World world, Transform parent)
    {
        var start = TitleView.Build<KaiShiUI>(world, parent, Name);
        start.dengLuUI = PanelViews.Placeholder<DengLuUI>(world, start.Transform, "DengLuUI");
        start.zhuCeUI = PanelViews.Placeholder<ZhuCeUI>(world, start.Transform, "ZhuCeUI");
        start.xuanZeJiaoSeUI = PanelViews.Placeholder<XuanZeJiaoSeUI>(world, start.Transform, "XuanZeJiaoSeUI");
        start.chuangJianUI = PanelViews.Placeholder<ChuangJianUI>(world, start.Transform, "ChuangJianUI");
        return start;
    }
}
