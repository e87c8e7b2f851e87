using Cindervale.Engine;

namespace Cindervale.Game.UI;

/// <summary>
/// The frame every panel's view starts from: a hidden rectangle over the whole canvas named after the panel,
/// carrying the panel's component, which the panel's own view builder then fills (a test's recording panel is
/// made the same way).
/// </summary>
public static class PanelViews
{
    /// <summary>Builds the hidden full-canvas frame of panel <typeparamref name="T"/> under the parent.</summary>
    public static T Placeholder<T>(World world, Transform parent, string name)
        where T : Behaviour, new()
    {
        var rt = new UIView(world).Fill(name, parent);
        rt.GameObject.SetActive(false);
        return rt.GameObject.AddComponent<T>();
    }
}
