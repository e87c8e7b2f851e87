using Cindervale.Engine;
using Cindervale.Engine.Mathematics;
using Cindervale.Engine.UI;

namespace Cindervale.Game.UI;

/// <summary>
/// The frame the three character panels share: a hidden full-screen root with a veil that takes the
/// pointer, a framed window in its middle, the panel's component on the root and a close button at the
/// window's top right.
/// </summary>
public static class CharacterWindow
{
    /// <summary>The default window size.</summary>
    public static readonly Vector2 Size = new(1500f, 960f);

    /// <summary>Builds the root and window for panel <typeparamref name="T"/>; answers the panel, its window and its close button.</summary>
    public static (T Panel, Transform Window, Button Close) Build<T>(UIView view, Transform parent, string name, Vector2? size = null)
        where T : Behaviour, new()
    {
        ArgumentNullException.ThrowIfNull(view);
        var root = view.Fill(name, parent);
        root.GameObject.SetActive(false);
        view.FillImage("ZheZhao", root, UIColors.Veil, catchesPointer: true);
        var window = view.Frame("Kuang", root, UIView.Centre, Vector2.zero, size ?? Size);
        var panel = root.GameObject.AddComponent<T>();
        var close = view.Button("GuanBiButton", window, UIView.TopRight, new Vector2(-50f, -50f), new Vector2(70f, 70f), out var x, 36);
        x.Content = "X";
        return (panel, window, close);
    }
}
