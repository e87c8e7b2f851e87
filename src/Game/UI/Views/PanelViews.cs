using Cindervale.Engine;

namespace Cindervale.Game.UI;

/// <summary>
/// The view of a panel whose screen is still to be built: a hidden rectangle over the whole canvas named
/// after the panel, carrying the panel's component, so the UI root can open, redraw and close it.
/// </summary>
public static class PanelViews
{
    /// <summary>Builds the placeholder of panel <typeparamref name="T"/> under the parent, hidden.</summary>
    public static T Placeholder<T>(World world, Transform parent, string name)
        where T : Behaviour, new()
    {
        var rt = new UIView(world).Fill(name, parent);
        rt.GameObject.SetActive(false);
        return rt.GameObject.AddComponent<T>();
    }
}
