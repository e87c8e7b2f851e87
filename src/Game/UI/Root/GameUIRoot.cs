using Cindervale.Engine;
using Cindervale.Engine.UI;

namespace Cindervale.Game.UI;

/// <summary>
/// Builds the UI root into a world in one call: the screen canvas "UIRoot" with the <see cref="GameUIManager"/>,
/// every panel (the HUD first, the front-end screens last, so they draw over the game's panels), the
/// loading screen and the tip manager with its layers. Called inside the first scene's build
/// (<c>World.Scenes.BuildPersistent(_ =&gt; GameUIRoot.Build(world))</c>) the root goes under the
/// persistent scene; given a parent it goes there. The world's game must be built first (the root binds the
/// screens port of its game when it wakes).
/// </summary>
public static class GameUIRoot
{
    public const string Name = "UIRoot";

    /// <summary>Builds the root, its panels and layers, awake, and returns it.</summary>
    public static GameUIManager Build(World world, Transform? parent = null)
    {
        ArgumentNullException.ThrowIfNull(world);
        var view = new UIView(world);
        var root = world.CreateUIObject(Name, parent, active: false);
        root.AddComponent<Canvas>().SortingOrder = UILayers.Panels;
        var ui = root.AddComponent<GameUIManager>();
        var panels = view.Fill("Panels", root.Transform);
        ui.playerUI = HudView.Build(world, panels);
        ui.shuXingXinXiUI = PanelViews.Placeholder<ShuXingUI>(world, panels, "ShuXingUI");
        ui.jiNengUI = PanelViews.Placeholder<JiNengUI>(world, panels, "JiNengUI");
        ui.kaPianUI = PanelViews.Placeholder<KaPianUI>(world, panels, "KaPianUI");
        ui.mapUI = PanelViews.Placeholder<MaxMapUI>(world, panels, "MapUI");
        ui.beiBaoUI = PanelViews.Placeholder<BeiBaoUI>(world, panels, "BeiBaoUI");
        ui.jiaoHuUI = PanelViews.Placeholder<JiaoHuUI>(world, panels, "JiaoHuUI");
        ui.paiMingUI = PanelViews.Placeholder<PaiHangBangUI>(world, panels, "PaiMingUI");
        ui.sheZhiUI = PanelViews.Placeholder<SheZhiUI>(world, panels, "SheZhiUI");
        ui.kaiShiUI = StartView.Build(world, panels);
        ui.setZhiYuYanUI = PanelViews.Placeholder<SheZhiYuYanUI>(world, panels, "SetYuYanUI");
        ui.loadingUI = LoadingView.Build(world, root.Transform);
        TiShiView.Build(world, root.Transform);
        root.SetActive(true);
        return ui;
    }
}
