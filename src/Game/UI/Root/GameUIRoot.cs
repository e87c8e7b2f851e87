using Cindervale.Engine;
using Cindervale.Engine.UI;

namespace Cindervale.Game.UI;

/// <summary>
/// Builds the UI root into a world in one call: the screen canvas "UIRoot" with the <see cref="GameUIManager"/>,
/// every panel (the HUD first, the front-end screens last, so they draw over the game's panels; the start
/// screen over the language screen), the black screen, the loading screen and the tip manager with its layers. Every panel
/// starts hidden; the first scene shows the one the game starts on. Called inside the first scene's build
/// (<c>World.Scenes.BuildPersistent(_ =&gt; GameUIRoot.Build(world))</c>) the root goes under the
/// persistent scene; given a parent it goes there. The world's game must be built first (the root binds the
/// screens port of its game when it wakes).
/// </summary>
public static class GameUIRoot
{
    public const string Name = "UIRoot";

    /// <summary>Builds the root, its panels and layers, and returns it (awake unless built inside an inactive parent).</summary>
    public static GameUIManager Build(World world, Transform? parent = null) => Build(world, out _, parent);

    /// <summary>
    /// As <see cref="Build(World, Transform?)"/>, answering the tip manager too; <paramref name="root"/> and
    /// <paramref name="tips"/> add the root's and the tip manager's components (a subclass a test records
    /// with), the game's own classes when none is given.
    /// </summary>
    public static GameUIManager Build(World world, out TiShiManager tipManager, Transform? parent = null,
        Func<GameObject, GameUIManager>? root = null, Func<GameObject, TiShiManager>? tips = null)
    {
        ArgumentNullException.ThrowIfNull(world);
        var view = new UIView(world);
        var rootObject = world.CreateUIObject(Name, parent, active: false);
        rootObject.AddComponent<Canvas>().SortingOrder = UILayers.Panels;
        var ui = (root ?? (g => g.AddComponent<GameUIManager>()))(rootObject);
        var panels = view.Fill("Panels", rootObject.Transform);
        ui.playerUI = HudView.Build(world, panels);
        ui.bianJiNameUI = RenameView.Build(world, rootObject.Transform);
        ui.beiBaoUI = BagView.Build(world, panels, ui.bianJiNameUI);
        ui.shuXingXinXiUI = ShuXingView.Build(world, panels, ui.bianJiNameUI);
        ui.jiNengUI = JiNengView.Build(world, panels, ui.bianJiNameUI);
        ui.kaPianUI = KaPianView.Build(world, panels);
        ui.mapUI = MaxMapView.Build(world, panels);
        ui.jiaoHuUI = JiaoHuView.Build(world, panels);
        ui.paiMingUI = PaiHangBangView.Build(world, panels);
        var blackScreen = HeiPingView.Build(world, rootObject.Transform);
        ui.sheZhiUI = SheZhiView.Build(world, panels, blackScreen);
        ui.setZhiYuYanUI = SheZhiYuYanView.Build(world, panels);
        ui.kaiShiUI = KaiShiView.Build(world, panels);
        ui.loadingUI = LoadingView.Build(world, rootObject.Transform);
        tipManager = TiShiView.Build(world, rootObject.Transform, tips);
        rootObject.SetActive(true);
        return ui;
    }
}
