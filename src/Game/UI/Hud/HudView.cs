using Cindervale.Engine;

namespace Cindervale.Game.UI;

/// <summary>
/// The view of the HUD: for now the hidden HUD object over the whole canvas with its durability warning
/// figure, the two parts the models already push to; the bars, buttons and meters come with the HUD.
/// </summary>
public static class HudView
{
    public const string Name = "PlayerUI";

    /// <summary>Builds the HUD under the parent, hidden.</summary>
    public static PlayerUIXinXi Build(World world, Transform parent)
    {
        var hud = PanelViews.Placeholder<PlayerUIXinXi>(world, parent, Name);
        hud.NaiJiuUI = new UIView(world).Fill("NaiJiuUI", hud.Transform).GameObject.AddComponent<NaiJiuTiShi>();
        return hud;
    }
}
